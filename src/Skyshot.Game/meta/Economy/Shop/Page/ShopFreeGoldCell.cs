using System.Globalization;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>Free gold for an advertisement: today's uses left in brackets, sold out at 0.</summary>
public sealed class ShopFreeGoldCell : Component
{
    private int _shownCount = int.MinValue;

    public Text? CountTxt { get; set; }

    public GameObject? SoldOutObj { get; set; }

    public Button? BuyButton { get; set; }

    /// <summary>Redraws only when the count changed (a new day refills it while the page is open).</summary>
    public void RefreshView()
    {
        var count = DataManager.Instance.PlayerSaveData.GoldCount;
        if (count == _shownCount)
        {
            return;
        }

        _shownCount = count;
        if (CountTxt != null)
        {
            CountTxt.Value = "(" + count.ToString(CultureInfo.InvariantCulture) + ")";
        }

        SoldOutObj?.SetActive(count <= 0);
        if (BuyButton != null)
        {
            BuyButton.Interactable = count > 0;
        }
    }

    public void OnClick()
    {
        ShopCellPurchases.GetFreeGold();
        RefreshView();
    }
}
