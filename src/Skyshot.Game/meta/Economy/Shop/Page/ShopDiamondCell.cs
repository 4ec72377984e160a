/*
 * Draws one diamond pack of the shop page and sells it: RefreshView fills the cell from Pack, and
 * a click buys and then redraws.
 */
using System.Globalization;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>A diamond pack bought with money; its first-purchase tip (twice the diamonds) shows until it is bought once.</summary>
public sealed class ShopDiamondCell : Component
{
    /// <summary>
    /// Setting another pack does not redraw the cell; RefreshView must follow.
    /// </summary>
    public DiamondPack Pack { get; set; } = ShopCellPurchases.DiamondPacks[0];

    public Text? DiamondTxt { get; set; }

    public Text? MoneyTxt { get; set; }

    public GameObject? FirstTipObj { get; set; }

    public void RefreshView()
    {
        if (DiamondTxt != null)
        {
            DiamondTxt.Value = Pack.Diamond.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (MoneyTxt != null)
        {
            MoneyTxt.Value = PriceFormat.Format(Pack.Money);
        }

        FirstTipObj?.SetActive(!ShopCellPurchases.IsDiamondPackBought(Pack.Index));
    }

    public void OnClickBuy()
    {
        ShopCellPurchases.BuyDiamondPack(Pack);
        // Redrawn after the purchase so that the first-purchase tip goes once the pack counts as
        // bought.
        RefreshView();
    }
}
