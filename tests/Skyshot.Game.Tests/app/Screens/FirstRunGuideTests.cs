/*
 * Plays the first-run guide through the real screens, with each test calling the click handlers a
 * player would trigger and reading the guide's step after it. The step number lives in the
 * player's save, so it survives from one run to the next through the shared folder. Step numbers
 * start at 1 while the States array starts at 0, so the object for step n is States[n - 1]. Start
 * must return before a test touches a view, because it waits until their instances exist.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App.Screens;

/// <summary>The first-run guide of the whole game in the headless host: its steps, its resume points and the whole first run.</summary>
public sealed class FirstRunGuideTests : IDisposable
{
    /// <summary>
    /// The name is unique to each test instance, yet two runs within one test share it, which is
    /// what lets the second run find the first one's save.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyshot-firstrun", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The autoplayer is detached through a static call, so one left attached would reach into
        // later tests.
        AutoPlayer.Detach();
        try
        {
            // A folder that was never created or is still in use raises an IOException, which is
            // swallowed so that cleanup does not fail the test.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_new_player_names_the_hero_follows_the_guide_wins_the_tutorial_battle_and_ends_the_first_run()
    {
        using var run = Start();
        var guide = GuideInUIView.Instance!;
        var view = BattleView.Instance!;
        Assert.Equal(2, guide.State);
        Assert.True(guide.States[1]!.ActiveSelf);
        Assert.False(guide.States[0]!.ActiveSelf);

        MainView.Instance!.OnClickBottomBtn(MainView.BattlePage);
        Assert.Equal(3, guide.State);
        view.OnClickPvpBuff();
        Assert.Equal(4, guide.State);
        Assert.True(DataManager.Instance.PlayerSaveData.PvpData.IsHasExtraBuff);

        // The tutorial battle: the battle guide leads into it and the autoplay behaviour plays it; a loss sends the guide to 5 and the player tries again.
        new AutoPlayer(BattleLaunchOptions.DefaultPlayerAi).Attach();
        // A loss leaves the guide short of the winning step, so the loop starts another battle.
        // Attempts 0, 1 and 2 may run, and the assertion stops a fourth.
        for (var attempt = 0; guide.State != ModeOutcomes.GuideStateAfterWin; attempt++)
        {
            Assert.True(attempt < 3, "the tutorial battle was not won in three attempts");
            view.OnClickStartPvp();
            // The battle guide may be absent or hidden on a later attempt, so its clicks are
            // conditional. Each click gets a frame of its own before IsShown is read again.
            if (GuideInBattleView.Instance is { IsShown: true } battleGuide)
            {
                Assert.False(guide.IsShown);
                while (battleGuide.IsShown)
                {
                    battleGuide.OnClickBg();
                    run.Frame();
                }
            }

            // IsStart turns true only once the battle is under way. Without this wait the next
            // loop would see false and end at once.
            run.RunUntil(() => GameControl.Instance!.IsStart, maxFrames: 120);
            // The cap is 18,000 frames of 0.04 seconds, or 720 seconds of game time, so a battle
            // that never ends fails at the result check and does not hang.
            for (var i = 0; i < 60 * 300 && GameControl.Instance!.IsStart; i++)
            {
                run.Host.Frame(0.04f);
            }

            Assert.True(ResultViewPvp.Instance!.IsShown);
            ResultViewPvp.Instance.OnClickBtn();
            run.Frame();
            Assert.True(guide.IsShown);
        }

        view.OnClickPvpScore();
        Assert.Equal(7, guide.State);
        guide.OnClickNext();
        MainView.Instance.OnClickBottomBtn(MainView.HeroPage);
        Assert.Equal(9, guide.State);
        // StateChange and OnClickNext together carry the guide from step 9 to 11. The two checks
        // after that make sure the objects of steps 10 and 8 were not left on.
        guide.StateChange();
        guide.OnClickNext();
        Assert.Equal(11, guide.State);
        Assert.False(guide.States[9]!.ActiveSelf);
        Assert.False(guide.States[7]!.ActiveSelf);
        // This and the two clicks after it each belong to one step, taking the guide from 11 to
        // 14.
        guide.OnClickNext();
        MainView.Instance.OnClickBottomBtn(MainView.BattlePage);
        view.OnClickDailyTask();
        Assert.Equal(14, guide.State);
        guide.OnClickNext();
        // IsFirstGetIn stays true through the last step and drops only when that step itself is
        // confirmed.
        Assert.True(DataManager.Instance.PlayerSaveData.IsFirstGetIn);
        guide.OnClickNext();

        Assert.False(DataManager.Instance.PlayerSaveData.IsFirstGetIn);
        // Loading the file again proves the change was written to disk and not just made in
        // memory.
        Assert.False(SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).IsFirstGetIn);
        Assert.True(run.Log.Contains("default16"));
        Assert.True(GameManager.Instance!.LoginScreen!.CompanyBtn!.ActiveSelf);
        Assert.False(guide.IsShown);
    }

    /// <summary>
    /// A resume point can lie on either side of the step: 9 goes back to 8 and 7 to 6, but 14 goes
    /// on to 15.
    /// </summary>
    [Theory]
    [InlineData(9, 8)]
    [InlineData(14, 15)]
    [InlineData(7, 6)]
    public void Quitting_at_a_step_resumes_at_its_resume_point(int quitAt, int resumeAt)
    {
        using (var first = Start())
        {
            // The step is set directly to skip the screens before it. Leaving this block ends the
            // first run, so the second can learn the step only from the saved data.
            GuideInUIView.Instance!.State = quitAt;
            GuideInUIView.Instance.RefreshView();
        }

        using var second = new GameRun(_folder, "0.5  key Enter");
        second.RunUntil(() => GuideInUIView.Instance != null && GameManager.Instance?.IsLoadComplete == true, maxFrames: 60 * 12);
        var guide = GuideInUIView.Instance!;
        Assert.Equal(resumeAt, guide.State);
        Assert.True(guide.States[resumeAt - 1]!.ActiveSelf);
        // Only the row that resumes at 15 gets here, where a single confirmation finishes the
        // first run.
        if (resumeAt == GuideInUIView.StepCount)
        {
            guide.OnClickNext();
            Assert.False(DataManager.Instance.PlayerSaveData.IsFirstGetIn);
        }
    }

    [Fact]
    public void Confirming_a_blank_name_sends_the_guide_back_to_step_one()
    {
        using var run = Start();
        var guide = GuideInUIView.Instance!;
        var name = LuaCommonView.GetInstance("ChangeNameView")!;
        // A fresh run stands at step 2, so the save is put back to 1 before the name view opens.
        DataManager.Instance.PlayerSaveData.GuideState = 1;
        name.Show();
        run.Frame();
        var button = name.Transform.FindDeep("ConfirmButton")!.GameObject;
        // Three spaces are not an empty string, so this covers a name that is blank without being
        // empty.
        name.Transform.FindDeep("NameInput")!.GameObject.GetComponent<InputField>()!.Text = "   ";
        button.GetComponent<Button>()!.Press();

        Assert.Equal(1, guide.State);
        Assert.True(guide.States[0]!.ActiveSelf);
        Assert.True(run.Log.Contains("有点击2"));
    }

    private GameRun Start()
    {
        var run = HomeRun.Start(_folder, stayInFirstRun: true);
        // The tests use these four instances without null checks, so all of them must exist before
        // the run is handed over.
        run.RunUntil(() => GuideInUIView.Instance != null && BattleView.Instance != null && ResultViewPvp.Instance != null && GuideInBattleView.Instance != null);
        run.Frame();
        return run;
    }
}
