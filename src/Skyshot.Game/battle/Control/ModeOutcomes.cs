using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Battle.Control;

/// <summary>
/// Hands each mode's outcome to its manager: the ladder's result rules, the PvE run (victory screen,
/// keys and the next level) and the event run. The managers show their result screens through their
/// events. Installing again replaces what a quick battle put there.
/// </summary>
public static class ModeOutcomes
{
    public const int GuideStateAfterWin = 6;
    public const int GuideStateAfterLoss = 5;

    public static void Install(GameControl control)
    {
        if (control.PvpControl != null)
        {
            control.PvpControl.Outcome = Pvp;
        }

        if (control.PveControl != null)
        {
            control.PveControl.Outcome = Pve;
        }

        if (control.ActiveControl != null)
        {
            control.ActiveControl.Outcome = Active;
        }

        PveProgress.KeyCount = static () => PveDataManager.Instance.KeyCount;
        PveProgress.Level = static () => PveDataManager.Instance.Level;
        PveDataManager.Instance.NextLevelLoader ??= new PveNextLevelPreload();
    }

    public static void Pvp(bool won)
    {
        var firstRun = DataManager.Instance.PlayerSaveData.IsFirstGetIn;
        var tasks = DailyTaskDataManager.Instance;
        if (won)
        {
            PvpResultManager.Instance.Success();
            tasks.StatDailyTask(DailyTaskEnum.Pvp, -1);
            tasks.StatDailyTask(DailyTaskEnum.PvpWin, -1);
        }
        else
        {
            PvpResultManager.Instance.Fail();
            tasks.StatDailyTask(DailyTaskEnum.Pvp, -1);
        }

        if (firstRun && GuideInUIView.Instance is { } guide)
        {
            // A second loss goes on too: the guide never holds a new player on a battle they cannot win.
            guide.State = won || guide.State == GuideStateAfterLoss ? GuideStateAfterWin : GuideStateAfterLoss;
            guide.RefreshView();
        }
    }

    /// <summary>A victory shows the keys of the level just won before the run moves to the next level.</summary>
    public static void Pve(bool won)
    {
        PlayView.AfterResultBanner(() => ResultViewPve.Instance?.Show(won));
        if (won)
        {
            PveDataManager.Instance.Success();
        }
    }

    public static void Active(bool won)
    {
        if (won)
        {
            ActiveResuleManager.Instance.Success();
        }
        else
        {
            ActiveResuleManager.Instance.Fail();
        }
    }
}
