/*
 * Shows one gold offer with its diamond price and passes a press to ShopCellPurchases.BuyGold,
 * which spends the diamonds before granting gold.
 */
using System.Globalization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>Gold sold for diamonds.</summary>
public sealed class ShopGoldCell : Component
{
    public GoldCell Cell { get; set; } = ShopCellPurchases.GoldCells[0];

    public Text? GoldTxt { get; set; }

    public Text? DiamondTxt { get; set; }

    public void RefreshView()
    {
        if (GoldTxt != null)
        {
            // Thousands are grouped with commas in every language: 10000 reads "10,000".
            GoldTxt.Value = Cell.Gold.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (DiamondTxt != null)
        {
            DiamondTxt.Value = Cell.Diamond.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClick() => ShopCellPurchases.BuyGold(Cell);
}
