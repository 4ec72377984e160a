using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Shop.Page;

/// <summary>The senior section: the month card with its days left, and the PvP score pass with its bought marker.</summary>
public sealed class ShopSeniorView : Component
{
    public const string MonthCardRestDayKey = "ShopSeniorViewMonthCardRestDay";

    private int _shownRestDay = -1;

    public Text? MonthCardTxt { get; set; }

    public GameObject? PvpScoreBoughtObj { get; set; }

    public Button? PvpScoreButton { get; set; }

    public void RefreshPvpScore()
    {
        var bought = DataManager.Instance.PlayerSaveData.PvpData.IsBuyScore;
        PvpScoreBoughtObj?.SetActive(bought);
        if (PvpScoreButton != null)
        {
            PvpScoreButton.Interactable = !bought;
        }
    }

    /// <summary>The month card text: its days left while active, empty otherwise; written only when the day count changes.</summary>
    public void FrameUpdate(bool force = false)
    {
        var card = MonthCardDataManager.Instance;
        var days = card.Data.IsHasBought ? card.GetRestDay() : 0;
        if (MonthCardTxt == null || (days == _shownRestDay && !force))
        {
            return;
        }

        _shownRestDay = days;
        MonthCardTxt.Value = days > 0 ? LanguageStrManager.GetStrByKey(MonthCardRestDayKey, days.ToString(System.Globalization.CultureInfo.InvariantCulture)) : string.Empty;
    }

    public void OnClickMonthCard()
    {
        MonthCardDataManager.Instance.Buy();
        FrameUpdate(true);
    }

    public void OnClickPvpScore()
    {
        DataManager.Instance.PlayerSaveData.PvpData.BuyPvpScore();
        RefreshPvpScore();
    }
}
