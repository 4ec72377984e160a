using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>
/// One time-limited hero offer: its rarity background, the hero's head, the pieces, the price in gold
/// or diamonds and, once bought, the marker that covers the cell until the next reroll.
/// </summary>
public sealed class ShopTimeLimitCell : Component
{
    /// <summary>The slot shown, in display order.</summary>
    public int Index { get; set; }

    /// <summary>The four rarity backgrounds (normal .. legendary); the offer's is shown.</summary>
    public List<GameObject> RareBgList { get; } = [];

    public HeadPic? HeadPic { get; set; }

    public Text? CountTxt { get; set; }

    public GameObject? GoldIcon { get; set; }

    public GameObject? DiamondIcon { get; set; }

    public Text? PriceTxt { get; set; }

    public GameObject? BoughtObj { get; set; }

    public Button? BuyButton { get; set; }

    public ShopTimeLimitData? Data { get; private set; }

    public void SetData(ShopTimeLimitData? data)
    {
        Data = data;
        var row = data?.ConfigData;
        GameObject.SetActive(row != null);
        if (data == null || row == null)
        {
            return;
        }

        for (var i = 0; i < RareBgList.Count; i++)
        {
            RareBgList[i].SetActive(i == Math.Clamp(row.Rare, 1, RareBgList.Count) - 1);
        }

        HeadPic?.SetData(data.HeroId);
        if (CountTxt != null)
        {
            CountTxt.Value = "x" + row.Count;
        }

        GoldIcon?.SetActive(row.IsPricedInGold);
        DiamondIcon?.SetActive(!row.IsPricedInGold);
        if (PriceTxt != null)
        {
            PriceTxt.Value = row.CurrencyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        BoughtObj?.SetActive(data.IsBuy);
        if (BuyButton != null)
        {
            BuyButton.Interactable = !data.IsBuy;
        }
    }

    /// <summary>Buys the offer (refused in code too once bought) and redraws the cell.</summary>
    public void OnClick()
    {
        ShopDataManager.Instance.BuyTimeLimit(Index);
        var slots = ShopDataManager.Instance.TimeLimitDataSave.DataList;
        SetData(Index < slots.Count ? slots[Index] : null);
    }
}
