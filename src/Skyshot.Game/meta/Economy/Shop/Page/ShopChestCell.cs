/*
 * Draws one chest's price and name from its config row and hands a press to ShopScreens, which
 * opens the chest screen or, while that view is missing, buys the chest at once.
 */
using System.Globalization;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>A chest sold for diamonds: shows its price; pressing it opens the chest screen to buy it.</summary>
public sealed class ShopChestCell : Component
{
    public ChestEnum ChestEnum { get; set; }

    public Text? PriceTxt { get; set; }

    public Text? NameTxt { get; set; }

    public void RefreshView()
    {
        var row = ShopChestDataManager.Instance.GetChestConfigData((int)ChestEnum);
        if (PriceTxt != null)
        {
            PriceTxt.Value = row?.Diamond.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        }

        // Without a config row the price is blanked above, but the name keeps its last text.
        if (NameTxt != null && row != null)
        {
            NameTxt.Value = Core.Localization.LanguageStrManager.GetStrByKey(row.Name, string.Empty);
        }
    }

    public void OnClick() => ShopScreens.OpenChest((int)ChestEnum);
}
