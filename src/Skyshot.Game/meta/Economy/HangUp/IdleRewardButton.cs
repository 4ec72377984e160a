using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Platform;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Economy.HangUp;

/// <summary>
/// What the battle page's top bar shows for the idle reward: its button (only once the first-recharge
/// pack is bought; the pack's own button stands there before), the full mark, and the badge for full
/// idle gold or a claimable cumulative tier. The top bar refreshes on <see cref="HangUpRewardDataManager.TopBarRefreshRequested"/>.
/// </summary>
public static class IdleRewardButton
{

    public static bool IsShown => DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge;

    public static bool ShowFullMark => HangUpRewardDataManager.IsFull;

    public static bool ShowBadge => HangUpRewardDataManager.IsFull || CumuRewardDataManager.Instance.HasRewardCanGet();

    /// <summary>The button's press: opens the idle reward screen (which counts the minutes away); false when it is not loaded.</summary>
    public static bool Open()
    {
        using var commit = ClaimCommit.Begin();
        if (LuaCommonView.GetInstance(ScreenNames.HangUpRewardView) is not { } view)
        {
            Log.Warning($"{ScreenNames.HangUpRewardView} is not loaded; the idle reward cannot open");
            return false;
        }

        view.Show();
        return true;
    }
}
