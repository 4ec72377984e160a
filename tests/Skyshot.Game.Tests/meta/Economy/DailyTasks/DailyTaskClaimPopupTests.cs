/*
 * Drives the daily task claim through real taps in a running home screen. The list row's button
 * opens a popup, and the popup's buttons make the claim. The first stage is claimed without the
 * score pass, the second with it, in one run, so the second half builds on the gold and claim
 * count left by the first.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Tests.App;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.Meta.Economy.DailyTasks;

public sealed class DailyTaskClaimPopupTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_task_claim_asks_in_its_popup_where_the_advertisement_doubles_and_a_pass_holder_sees_only_the_pass_double()
    {
        using var run = HomeRun.Start(_temp.Path);
        run.RunUntil(() => LuaCommonView.GetInstance("DailyTaskView") != null && LuaCommonView.GetInstance("DailyTaskAwardGetView") != null);
        var input = InputSystem.For(run.Engine);
        var tasks = DailyTaskDataManager.Instance;
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        // This single progress report makes both stages claimed below reachable; nothing more is
        // counted in between.
        tasks.StatDailyTask(DailyTaskEnum.Pvp, 3);
        var list = LuaCommonView.GetInstance("DailyTaskView")!;
        list.Show();
        Frames(run, 20);
        var popup = LuaCommonView.GetInstance("DailyTaskAwardGetView")!;

        // The first stage: a plain claim is offered beside the doubled one; the doubled one pays twice.
        var gold = currency.Gold;
        // Read before the claim, because CurGold follows the current stage and shows the next
        // stage's gold once this one is claimed.
        var stageGold = tasks.GetTaskData(1)!.CurGold;
        Tap(run, input, Centre(Row(list, 1).FindDeep("ClaimButton")!));
        Assert.True(popup.GameObject.ActiveSelf, "a claim opens the popup");
        // Opening the popup must not pay; gold moves only when one of its buttons is tapped.
        Assert.Equal(gold, currency.Gold);
        Frames(run, 20);
        Assert.True(Shown(popup, "ClaimButton") && Shown(popup, "AdsDoubleButton") && !Shown(popup, "PassDoubleButton"));
        Tap(run, input, Centre(popup.Transform.FindDeep("AdsDoubleButton")!));
        Assert.Equal(gold + 2 * stageGold, currency.Gold);
        Assert.Equal(1, tasks.GetTaskData(1)!.CountGetAward);
        Assert.False(popup.GameObject.ActiveSelf);

        // The second stage with the score pass (the award shown for the first one closed): only the pass's doubled claim.
        LuaCommonView.GetInstance("GetAwardView")?.Hide();
        // Set while the list is already open, so the popup has to pick its buttons from the pass
        // state at the time of the next claim.
        DataManager.Instance.PlayerSaveData.PvpData.IsBuyScore = true;
        gold = currency.Gold;
        // The first claim moved the task on, so the second stage's gold has to be read anew.
        stageGold = tasks.GetTaskData(1)!.CurGold;
        Frames(run, 5);
        Tap(run, input, Centre(Row(list, 1).FindDeep("ClaimButton")!));
        Frames(run, 20);
        Assert.True(!Shown(popup, "ClaimButton") && !Shown(popup, "AdsDoubleButton") && Shown(popup, "PassDoubleButton"));
        Tap(run, input, Centre(popup.Transform.FindDeep("PassDoubleButton")!));
        Assert.Equal(gold + 2 * stageGold, currency.Gold);
        Assert.Equal(2, tasks.GetTaskData(1)!.CountGetAward);
        Assert.Empty(run.Errors);
    }

    private static Skyshot.Platform.Transform Row(LuaCommonView list, int sort) => list.Transform.FindDeep("Task" + sort)!;

    /// <summary>
    /// Looks at the button's own active flag only, so it does not tell whether the popup around it
    /// is showing.
    /// </summary>
    private static bool Shown(LuaCommonView view, string name) => view.Transform.FindDeep(name)!.GameObject.ActiveSelf;
}
