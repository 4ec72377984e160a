/*
 * Plays a new player's guided first run and checks the step order, the saved progress, the popups
 * held back until the end and the placement of each step's overlay. PilotedRun advances the game
 * while its pilot presses what the guide asks for, and it records the logged steps, which most
 * checks read. Tests about restarting dispose one run and start another on the same temporary
 * folder, so the save on disk is all that passes between them. The table test switches the pilot
 * off, sets the guide's state itself and triggers single events through Happen. Screens and
 * managers are reached through static instances that belong to the current run.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App.Screens;

/// <summary>
/// The first run of a new player in the headless host, played through the real pointer by the game's own
/// pilot: its two ways through the tutorial battle, a quit at every step, what the next start shows, and
/// which one step is on screen after each event.
/// </summary>
public sealed class FirstRunGuideTests : IDisposable
{
    /// <summary>
    /// The steps of a run whose tutorial battle is won. Step 5 is missing because the guide enters
    /// it only after a lost battle.
    /// </summary>
    private static readonly int[] WinPath = [1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_won_tutorial_leads_through_every_step_to_the_end_and_then_the_held_popups_open_once_in_order()
    {
        using (var run = new PilotedRun(_temp.Path))
        {
            run.PlayUntil(() => run.IsFinished);
            Assert.Equal(WinPath, run.StepsLogged);
            Assert.Single(run.Run.Log.Lines, l => l.Message == GuideInUIView.FinishedLog);
            // Reads the record back from the save file, so it proves that the end of the first run
            // was stored and not just held in memory.
            Assert.False(SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).IsFirstGetIn);

            // Nothing of the chain opened while the guide led; right after it the offer comes first, then the calendar.
            var lines = run.Run.Log.Lines.Select(l => l.Message).ToList();
            // Splits the log at the line that marks the guide's end: everything before this index
            // belongs to the guided part, where no popup may have logged its Show line.
            var end = lines.IndexOf(GuideInUIView.FinishedLog);
            var popups = FirstRunHold.Order.Append("GetAwardView").Select(v => v + ".Show").ToList();
            Assert.DoesNotContain(lines.Take(end), popups.Contains);
            // Just after the end only the offer is open. The calendar must still be closed, as it
            // waits until the offer has been dismissed.
            Assert.True(Shown(ScreenNames.FirstRechargeView));
            Assert.False(Shown(ScreenNames.SignInView));
            Assert.False(GuideInUIView.Instance!.IsShown);

            // Closing the offer is what lets the calendar follow, within 120 frames.
            Press(run, ScreenNames.FirstRechargeView, "CloseButton");
            run.PlayUntil(() => Shown(ScreenNames.SignInView), 120);
            // Index 0 is the first entry of the calendar, and it is still open to claim. After the
            // press the test waits for the stored state of that same entry to become Claimed.
            Assert.Equal(0, SignInDataManager.Instance.GetOldestIndexCanGet());
            Press(run, ScreenNames.SignInView, "ClaimButton");
            run.PlayUntil(() => SignInDataManager.Instance.SignInSaveData.DataList[0] == SignInSaveData.Claimed, 120);
        }

        // The second start reads the save left by the first. The guide must stay silent, the offer
        // opens once more, and the calendar does not, since its entry was claimed above.
        using var again = new PilotedRun(_temp.Path);
        again.PlayUntil(() => Shown(ScreenNames.FirstRechargeView), 60 * 15);
        // Runs on for 120 frames after the offer appears, so that a late guide step or calendar
        // would have time to show up and fail the checks.
        again.Frames(120);
        Assert.Empty(again.StepsLogged);
        Assert.False(GuideInUIView.Instance!.IsShown);
        Assert.DoesNotContain(GuideInUIView.Instance.Steps, s => s.Overlay.ActiveSelf);
        Assert.Single(again.Run.Log.Lines, l => l.Message == "FirstRechargeView.Show");
        Assert.DoesNotContain(again.Run.Log.Lines, l => l.Message == "SignInView.Show");
    }

    [Fact]
    public void A_calendar_or_an_award_asked_for_during_the_first_run_waits_for_its_end_and_opens_once()
    {
        using var run = new PilotedRun(_temp.Path);
        // State and LoggedStep must both be 3: the first says which step the guide is at, the
        // second that this step has also been logged.
        run.PlayUntil(() => GuideInUIView.Instance is { State: 3, LoggedStep: 3 });
        // Asked for twice on purpose: the held requests must collapse into one, which the single
        // Show line at the end of the test confirms.
        SignInDataManager.Instance.RequestViewIfClaimable();
        SignInDataManager.Instance.RequestViewIfClaimable();
        Skyshot.Game.Meta.Economy.Awards.GetAwardView.ShowCurrency(10, 0);
        run.Frames(5);
        Assert.False(Shown(ScreenNames.SignInView));
        Assert.False(Shown("GetAwardView"));

        // Finishing the guide releases what was held. Five frames later both screens are open
        // without having been asked for again.
        run.PlayUntil(() => run.IsFinished);
        run.Frames(5);
        Assert.True(Shown(ScreenNames.SignInView));
        Assert.True(Shown("GetAwardView"));
        Assert.Single(run.Run.Log.Lines, l => l.Message == "SignInView.Show");
    }

    [Fact]
    public void A_lost_tutorial_asks_for_one_more_try_and_a_second_loss_still_goes_on_to_the_end()
    {
        // Gives up two battles. The first loss leads to step 5, the second try, and the second
        // loss goes on to step 6 just as a win would, so all fifteen steps are logged.
        using var run = new PilotedRun(_temp.Path) { BattlesToGiveUp = 2 };
        run.PlayUntil(() => run.IsFinished);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15], run.StepsLogged);
        Assert.Equal(2, run.Run.Log.Lines.Count(l => l.Message.StartsWith("battle result: mode pvp, winner computer", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row pairs the step at which the game is quit with the step the next start shows.
    /// Several steps share a resume point: 7 falls back to 6, 9 to 12 fall back to 8, and 13 and 14
    /// move forward to 15.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(8, 8)]
    [InlineData(9, 8)]
    [InlineData(10, 8)]
    [InlineData(11, 8)]
    [InlineData(12, 8)]
    [InlineData(13, 15)]
    [InlineData(14, 15)]
    [InlineData(15, 15)]
    public void Quitting_at_any_step_resumes_at_its_point_and_the_first_run_still_ends(int quitAt, int resumeAt)
    {
        // Step 5 is reached only through a loss, so that row gives up one battle; the others win.
        // The block disposes the first run before the second opens the same folder.
        using (var first = new PilotedRun(_temp.Path) { BattlesToGiveUp = quitAt == 5 ? 1 : 0 })
        {
            first.PlayUntil(() => GuideInUIView.Instance is { } guide && guide.State == quitAt && guide.LoggedStep == quitAt);
        }

        using var second = new PilotedRun(_temp.Path);
        second.PlayUntil(() => second.StepsLogged.Count > 0, 60 * 20);
        // The first step logged by the new run is the point at which it resumed. The run is then
        // played to its end to show that no resume point leaves the player stuck.
        Assert.Equal(resumeAt, second.StepsLogged[0]);
        second.PlayUntil(() => second.IsFinished);
        Assert.False(SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).IsFirstGetIn);
    }

    /// <summary>
    /// The saved step is overwritten with 0, -7 or 1 although the player already has a name. All
    /// three must resume at 2, the step after the name.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-7, 2)]
    [InlineData(1, 2)]
    public void A_named_player_whose_save_holds_no_step_after_the_name_resumes_after_it(int saved, int resumeAt)
    {
        // Playing as far as step 3 leaves a save that holds a name. The run is disposed before the
        // record is edited, so it cannot write over the change.
        using (var first = new PilotedRun(_temp.Path))
        {
            first.PlayUntil(() => GuideInUIView.Instance is { State: 3, LoggedStep: 3 });
        }

        var record = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        record.GuideState = saved;
        SaveDataManager.SaveData(record, SaveDataManager.PlayerSaveFileName);

        using var second = new PilotedRun(_temp.Path);
        second.PlayUntil(() => second.StepsLogged.Count > 0, 60 * 20);
        Assert.Equal(resumeAt, second.StepsLogged[0]);
        // Only values below 1 are logged as being no step. A saved 1 is a real step that the
        // existing name has made obsolete, so it is passed over without that message.
        Assert.Equal(saved < 1, second.Run.Log.Contains("is no step"));
    }

    /// <summary>An event at a step: a press of a control the guide knows, a battle result, or a jump straight to a step.</summary>
    public static TheoryData<int, string, int, string?> Events => new()
    {
        { 2, "BattleTab", 3, "PvpBuff" },
        { 2, "HeroTab", 2, "Tab2" },
        { 2, "Next", 2, "Tab2" },
        { 3, "PvpBuff", 4, "StartPvp" },
        { 3, "PvpScore", 3, "PvpBuff" },
        { 4, "won", 6, "ScoreBadge" },
        { 4, "lost", 5, "StartPvp" },
        { 5, "won", 6, "ScoreBadge" },
        { 5, "lost", 6, "ScoreBadge" },
        { 6, "PvpScore", 7, "Next" },
        { 7, "Next", 8, "Tab1" },
        { 7, "BattleTab", 7, "Next" },
        { 8, "HeroTab", 9, "LineUpPanel" },
        { 8, "BattleTab", 8, "Tab1" },
        { 9, "LineUp", 10, "Next" },
        { 9, "BattleTab", 9, "LineUpPanel" },
        { 10, "Next", 11, "Next" },
        { 11, "Next", 12, "Tab2" },
        { 12, "BattleTab", 13, "DailyTask" },
        { 13, "DailyTask", 14, "Next" },
        { 14, "Next", 15, "Next" },
        { 4, "jump 6", 6, "ScoreBadge" },
        { 4, "jump 11", 11, "Next" },
        { 2, "jump 15", 15, "Next" },
        { 12, "jump 5", 5, "StartPvp" },
        { 15, "Next", 0, null },
    };

    /// <summary>
    /// Runs the whole event table in an upright and in a wide window, since where the overlay and
    /// its card are placed depends on the window's shape.
    /// </summary>
    [Fact]
    public void After_each_event_exactly_one_step_is_on_screen_with_its_window_over_its_control_and_its_card_beside_it()
    {
        foreach (var window in new[] { (540, 960), (1280, 720) })
        {
            using var temp = new TempFolder();
            using var run = new PilotedRun(temp.Path, window);
            run.PlayUntil(() => GuideInUIView.Instance is { State: 2, LoggedStep: 2 });
            // The pilot must stop here; otherwise it would go on pressing controls and move the
            // guide away from the state each row sets.
            run.Piloting = false;
            var guide = GuideInUIView.Instance!;
            foreach (var row in Events)
            {
                var (from, happening, to, target) = ((int)row[0], (string)row[1], (int)row[2], (string?)row[3]);
                var label = $"{window}: step {from}, {happening}";
                // Every row sets its own starting step, so it does not depend on where the row
                // before it ended. The one row that finishes the guide stands last in the table.
                guide.State = from;
                guide.RefreshView();
                run.Frames(2);
                Happen(guide, happening);
                run.Frames(40);
                // A won or lost row can leave the battle result on screen, where it would cover
                // the controls checked below and those of the next row.
                ResultViewPvp.Instance?.Hide();

                // Steps are numbered from 1 while the list starts at 0, hence the s - 1.
                // Collecting every active overlay catches two steps shown at once as well as a
                // wrong one.
                var visible = Enumerable.Range(1, GuideInUIView.StepCount).Where(s => guide.Steps[s - 1].Overlay.ActiveSelf).ToList();
                Assert.True(to == 0 ? visible.Count == 0 : visible.SequenceEqual([to]), $"{label}: steps on screen {string.Join(",", visible)}, not {to}");
                // A target step of 0 stands for the end of the guide: no overlay is left, the
                // first run is marked as over, and there is no control to check.
                if (to == 0)
                {
                    Assert.False(DataManager.Instance.PlayerSaveData.IsFirstGetIn, label);
                    continue;
                }

                var step = guide.Steps[to - 1];
                Assert.Equal(target, step.TargetName);
                var control = guide.CurrentTarget();
                Assert.True(control != null, $"{label}: {target} is not on screen");
                // A step without a hole has no window or card position to check. With one, the
                // hole must contain the control's centre and the card must not overlap the
                // control, both measured in the same design frame.
                if (step.Hole is { } hole)
                {
                    Assert.True(DesignFrame.Of(hole)!.Value.Contains(control!.Value.Center), $"{label}: the window {DesignFrame.Of(hole)} misses {target} at {control}");
                    Assert.False(DesignFrame.Of(step.Card!)!.Value.Overlaps(control.Value), $"{label}: the card covers {target}");
                }
            }
        }
    }

    [Fact]
    public void A_blank_name_sends_the_guide_back_to_the_name_step()
    {
        using var run = new PilotedRun(_temp.Path);
        // Both the name screen and the guide must exist before the name is entered; the 20 frames
        // after that let the screen settle.
        run.Run.RunUntil(() => LuaCommonView.GetInstance("ChangeNameView") is { GameObject.ActiveInHierarchy: true } && GuideInUIView.Instance != null, 60 * 12);
        run.Frames(20);
        var name = LuaCommonView.GetInstance("ChangeNameView")!;
        // Three spaces are not an empty string, so this also shows that a name made only of blanks
        // is rejected.
        name.Transform.FindDeep("NameInput")!.GameObject.GetComponent<InputField>()!.Text = "   ";
        name.Transform.FindDeep("ConfirmButton")!.GameObject.GetComponent<Button>()!.Press();
        run.Run.Frame();

        var guide = GuideInUIView.Instance!;
        Assert.Equal(GuideInUIView.NameStep, guide.State);
        // Index 0 is the overlay of step 1, the name step.
        Assert.True(guide.Steps[0].Overlay.ActiveSelf);
        Assert.True(run.Run.Log.Contains("有点击2"));
    }

    /// <summary>
    /// Turns the middle column of the event table into an action. "jump 11" sets the state to the
    /// number after the five characters of "jump ", "won" and "lost" report a battle result, and
    /// any other text is parsed as a GuideControl, so a misspelt name throws instead of passing
    /// unnoticed.
    /// </summary>
    private static void Happen(GuideInUIView guide, string happening)
    {
        if (happening.StartsWith("jump ", StringComparison.Ordinal))
        {
            guide.State = int.Parse(happening[5..], System.Globalization.CultureInfo.InvariantCulture);
            guide.RefreshView();
        }
        else if (happening is "won" or "lost")
        {
            // The ladder battle that ends here was fought against a generated opponent (a fresh run has none yet).
            if (PvpAIHeroGenerate.Instance.LevelConfig == null)
            {
                PvpAIHeroGenerate.Instance.Generate();
            }

            ModeOutcomes.Pvp(happening == "won");
        }
        else
        {
            guide.Press(Enum.Parse<GuideControl>(happening));
        }
    }

    /// <summary>
    /// Gives false both when the screen has not been created and when it or one of its parents is
    /// inactive, so it can be polled before the screen exists.
    /// </summary>
    private static bool Shown(string view) => LuaCommonView.GetInstance(view) is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// Goes through the pilot's pointer instead of calling the button directly, so a control that
    /// cannot be reached on screen fails the test. The frames before and after let the screen
    /// finish opening and then react.
    /// </summary>
    private static void Press(PilotedRun run, string view, string control)
    {
        run.Frames(30);
        var button = (RectTransform)LuaCommonView.GetInstance(view)!.Transform.FindDeep(control)!;
        Assert.True(run.Pilot.Press(button), $"{view}.{control} is not on screen");
        run.Frames(20);
    }
}
