using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.HangUp;

/// <summary>
/// The idle reward: 2 gold for every whole minute away, up to 720 (1440 with an active month card),
/// counted each time the idle reward screen opens and collected plainly or doubled for an advertisement.
/// Every way of leaving the screen except a collect press with nothing stored moves <c>Time</c> to now,
/// so the same minutes are never counted twice.
/// </summary>
public sealed class HangUpRewardDataManager : Singleton<HangUpRewardDataManager>
{
    public const int GoldPerMinute = 2;
    public const int CapGold = 720;
    public const int MonthCardCapGold = 1440;
    public const string CapDuration = "6:00:00";
    public const string MonthCardCapDuration = "12:00:00";

    /// <summary>The battle page's top bar should refresh its idle button, full mark and badge.</summary>
    public static event Action? TopBarRefreshRequested;

    private static PlayerSaveData Player => DataManager.Instance.PlayerSaveData;

    public static bool HasMonthCard => MonthCardDataManager.Instance.Data.IsHasBought;

    /// <summary>The most gold the idle reward holds: 720, or 1440 while the month card is active.</summary>
    public static int Cap => HasMonthCard ? MonthCardCapGold : CapGold;

    /// <summary>How long the cap takes to fill, as the screen shows it.</summary>
    public static string CapDurationText => HasMonthCard ? MonthCardCapDuration : CapDuration;

    public static int GoldNum => Player.goldNum;

    public static bool CanShowHangUp => Player.CanShowHangUp;

    /// <summary>The idle gold has reached its cap (the idle button's full mark).</summary>
    public static bool IsFull => Player.goldNum >= Cap;

    /// <summary>
    /// Adds the gold of the whole minutes since <c>Time</c>, up to the cap, and saves. A <c>Time</c> in
    /// the future (the clock was moved back) counts as no time and is moved to now, so those minutes are
    /// neither negative nor paid again once the clock catches up. Gold already stored above the cap
    /// (gathered while a month card was active) is kept.
    /// </summary>
    public int TimeCalu()
    {
        var player = Player;
        var now = WallClock.Now;
        if (player.Time > now)
        {
            player.Time = now;
        }

        var minutes = (long)Math.Floor((now - player.Time).TotalMinutes);
        // Gold stored under a month card that has since ended stays; it only stops growing.
        var grown = Math.Min(player.goldNum + minutes * GoldPerMinute, Cap);
        player.goldNum = (int)Math.Max(grown, player.goldNum);
        DataManager.Instance.SaveData();
        return player.goldNum;
    }

    /// <summary>Collects the stored gold (the award screen shows it); false with nothing stored, which changes nothing.</summary>
    public bool Collect() => Collect(1);

    /// <summary>Collects twice the stored gold after a rewarded advertisement; false with nothing stored or without the reward.</summary>
    public bool CollectDouble()
    {
        using var commit = ClaimCommit.Begin();
        if (Player.goldNum <= 0)
        {
            return false;
        }

        var paid = false;
        AdsManager.Request(isReward => paid = DoubleGetCallback(isReward), AdsManager.HangUpDoubleType);
        return paid;
    }

    /// <summary>The advertisement's answer for the double collection.</summary>
    public bool DoubleGetCallback(bool isReward) => isReward && Collect(2);

    /// <summary>Leaves the screen without collecting: the gold stays, the minutes up to now are counted.</summary>
    public void Dismiss()
    {
        Player.Time = WallClock.Now;
        DataManager.Instance.SaveData();
        TopBarRefreshRequested?.Invoke();
    }

    /// <summary>The do-not-show tick; saved with the next save.</summary>
    public bool FlipTick()
    {
        Player.CanShowHangUp = !Player.CanShowHangUp;
        return Player.CanShowHangUp;
    }

    private static bool Collect(int times)
    {
        using var commit = ClaimCommit.Begin();
        var player = Player;
        if (player.goldNum <= 0)
        {
            return false;
        }

        var gold = (int)Math.Min((long)player.goldNum * times, int.MaxValue);
        player.goldNum = 0;
        player.Time = WallClock.Now;
        // One save pays the gold and empties the store together.
        AwardDataManager.Instance.Grant(GetAwardData.CreateAwardDataCurrency(gold, 0));
        TopBarRefreshRequested?.Invoke();
        return true;
    }
}
