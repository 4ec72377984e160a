/*
 * Runs the whole game without a window, starts ladder and dungeon battles from the battle page,
 * and follows them through the result screens back to the hub. StartAtHub brings the game up to
 * the point where the screens exist, a click starts a battle, and RunUntil steps frames until
 * GameControl reports the start. Tests then force the outcome with Success, Fail or a surrender,
 * and PastTheOutcomeBanner carries them to the result screen. AssertCleanHub checks that nothing
 * of the battle is left in view. The screens are reached through static Instance properties, so
 * they may be used only after StartAtHub has waited for them.
 */
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Tests.App;

namespace Skyshot.Game.Tests.Battle.Entry;

/// <summary>
/// Battles started from the battle page of the whole game in the headless host, decided at once, and
/// left through their result screens: every way back ends on a clean hub.
/// </summary>
public sealed class BattleHubFlowTests : IDisposable
{
    /// <summary>
    /// Handed to HomeRun.Start as the game's folder. xUnit builds a new instance of the class for
    /// each test, so every test begins with a folder of its own.
    /// </summary>
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_match_screen_shows_the_opponent_found_for_a_moment_and_a_loss_names_the_same_opponent()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        BattleView.Instance!.OnClickStartPvp();
        var match = MatchView.Instance!;
        Assert.True(match.IsOpponentShown);
        Assert.False(string.IsNullOrEmpty(match.OpponentName!.Value));
        Assert.Matches(@"\d+%", match.OpponentWinRate!.Value);
        Assert.Equal(5, match.OpponentHeads.Count(h => h.ShownId > 0));
        // Name and rate are kept as strings now, to be compared with what the result screen shows
        // once the battle is lost.
        var name = match.OpponentName.Value;
        var rate = match.OpponentWinRate.Value;

        var shownAt = run.Engine.Clock.UnscaledTime;
        run.RunUntil(() => control.IsStart);
        // The clock was read after the click had already shown the opponent, so the measured wait
        // can come out slightly short; 0.05 s of slack allows for that.
        Assert.True(run.Engine.Clock.UnscaledTime - shownAt >= MatchView.OpponentSeconds - 0.05f, "the opponent stays in view a moment");
        // Intersect works on distinct ids, so a count of five needs five different heroes that are
        // both shown on the match screen and fielded by the computer's team. A duplicated head
        // would make the count fall short.
        Assert.Equal(5, Skyshot.Game.Battle.Team.AIMgr.Instance.StartFightRoleList.Select(r => r.RoleData!.Id)
            .Intersect(match.OpponentHeads.Select(h => h.ShownId)).Count());

        control.Fail();
        PastTheOutcomeBanner(run);
        var result = ResultViewPvp.Instance!;
        Assert.Equal(name, result.SuccessInfo!.NameTxt!.Value);
        // The first argument is the text looked for and the second the text searched: the result
        // screen's rate has to occur within the match screen's, which may hold more around it.
        Assert.Contains(result.SuccessInfo.WinTxt!.Value, rate);
    }

    [Fact]
    public void A_ladder_win_shows_the_reward_and_its_button_returns_to_a_clean_hub()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        BattleView.Instance!.OnClickStartPvp();
        Assert.True(MatchView.Instance!.IsShown);
        run.RunUntil(() => control.IsStart);
        Assert.False(MatchView.Instance.IsShown);
        Assert.False(MainView.Instance!.GameObject.ActiveSelf);

        control.Success();
        PastTheOutcomeBanner(run);
        var result = ResultViewPvp.Instance!;
        Assert.True(result.IsShown);
        Assert.True(result.Reward!.GameObject.ActiveSelf);
        Assert.False(result.FailInfo!.GameObject.ActiveSelf);
        // Comparing the gain shown with the whole saved score works only because the ladder score
        // starts from zero in a new folder; with earlier points the two would differ.
        var score = DataManager.Instance.PlayerSaveData.PvpData.Score;
        Assert.Equal("+" + score, result.Reward.TotalScoreTxt!.Value);

        result.OnClickBtn();
        run.Frame();
        AssertCleanHub(control);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_ladder_reward_numbers_stand_under_their_column_icons_inside_the_panel_in_both_languages()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        BattleView.Instance!.OnClickStartPvp();
        run.RunUntil(() => control.IsStart);
        control.Success();
        PastTheOutcomeBanner(run);
        for (var frame = 0; frame < 40; frame++)
        {
            run.Frame(); // past the pop-in
        }

        var reward = ResultViewPvp.Instance!.Reward!;
        var header = reward.Transform.FindDeep("Header")!;
        // The icon centres are measured once, before the language loop, so the numbers of both
        // languages are held against the same three column positions.
        var columns = header.GetComponentsInChildren<Skyshot.Platform.UI.Image>().Select(i => Centre(i.RectTransform).X).ToList();
        var values = new[] { reward.NormalScoreTxt, reward.ExtraGoldTxt, reward.ExtraDiamondTxt, reward.TotalScoreTxt, reward.TotalGoldTxt, reward.TotalDiamondTxt };
        // Kept to count the diamond icons further down: in each language exactly one visible image
        // in the reward panel may use this sprite.
        var diamond = header.FindDeep("Diamond")!.GameObject.GetComponent<Skyshot.Platform.UI.Image>()!.Sprite;

        for (var language = 0; language < 2; language++)
        {
            Assert.Equal(3, columns.Count);
            var panel = Corners((Skyshot.Platform.UI.RectTransform)reward.Transform);
            // Positions are in world units, so the tolerance is a share of the panel's width and
            // not a fixed figure: a panel 900 units wide allows just under 1 unit, one 9 units
            // wide just under 0.01.
            var tolerance = (panel.Max.X - panel.Min.X) / 900f;
            foreach (var text in values)
            {
                var box = Corners(text!.RectTransform);
                Assert.InRange(box.Min.X, panel.Min.X, panel.Max.X);
                Assert.InRange(box.Max.X, panel.Min.X, panel.Max.X);
                Assert.Contains(columns, x => MathF.Abs(x - Centre(text.RectTransform).X) < tolerance);
            }

            Assert.Single(reward.GetComponentsInChildren<Skyshot.Platform.UI.Image>(), i => i.Sprite == diamond && i.GameObject.ActiveInHierarchy);
            Skyshot.Game.Core.Save.SystemDataManager.Instance.SystemSaveData!.SwitchLanguage();
            // The frame after the switch gives the texts a chance to be laid out in the new
            // language before the next pass measures them.
            run.Frame();
        }
    }

    [Fact]
    public void The_pve_stage_and_keys_never_cover_the_swipe_hint_and_follow_the_language()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        BattleView.Instance!.OnClickStartPve();
        run.RunUntil(() => control.IsStart);
        var corner = Skyshot.Game.Battle.Hud.PlayViewPve.Instance!;
        var hint = Skyshot.Game.Battle.Hud.PlayView.Instance!.Transform.FindDeep("SwipeHint")!.GameObject.GetComponentInChildren<Skyshot.Platform.UI.Text>()!;
        var settings = Skyshot.Game.Core.Save.SystemDataManager.Instance.SystemSaveData!;
        // An empty hint would have a box of no width, which the labels could hardly cover, so the
        // measuring waits until the hint has text.
        run.RunUntil(() => hint.Value.Length > 0);

        for (var language = 0; language < 2; language++)
        {
            var hintBox = TextBox(hint);
            foreach (var text in new[] { corner.LevelTxt!, corner.KeyTxt! })
            {
                var box = TextBox(text);
                // Two boxes are apart when a gap separates them on at least one axis. A label
                // spanning 0 to 100 in x and a hint spanning 120 to 200 pass whatever their
                // heights; edges that exactly touch do not count as apart.
                var apart = box.Max.X < hintBox.Min.X || box.Min.X > hintBox.Max.X || box.Max.Y < hintBox.Min.Y || box.Min.Y > hintBox.Max.Y;
                Assert.True(apart, $"\"{text.Value}\" covers the swipe hint \"{hint.Value}\"");
            }

            settings.SwitchLanguage();
            corner.RefreshView();
            run.Frame();
        }

        // Unlike in the loop, neither RefreshView nor a frame follows this switch, so the stage
        // label has to change by itself, within the switch.
        settings.SwitchLanguage();
        var stage = Skyshot.Game.Core.Localization.LanguageStrManager.GetStrByKey(
            Skyshot.Game.Battle.Hud.PlayViewPve.LevelKey, Skyshot.Game.Battle.Hud.PveProgress.Level().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(stage, corner.LevelTxt!.Value);
    }

    /// <summary>The box the text's glyphs take: its width as laid out, placed by its alignment within its rectangle.</summary>
    private static (Vector2 Min, Vector2 Max) TextBox(Skyshot.Platform.UI.Text text)
    {
        var (min, max) = Corners(text.RectTransform);
        // PreferredWidth is in the rectangle's own units while the corners are in world units, so
        // it is scaled by the ratio of the two widths. A text 80 wide in a rectangle 200 wide that
        // spans 100 world units takes 40.
        var width = text.PreferredWidth * (max.X - min.X) / text.RectTransform.Rect.Width;
        // Only the horizontal extent is narrowed; the box keeps the rectangle's full height. For a
        // rectangle from 0 to 100 and a text 40 wide, left alignment gives 0 to 40, right gives 60
        // to 100, and anything else is centred at 30 to 70.
        return text.HorizontalAlignment switch
        {
            Skyshot.Platform.Text.HorizontalTextAlignment.Left => (min, new Vector2(min.X + width, max.Y)),
            Skyshot.Platform.Text.HorizontalTextAlignment.Right => (new Vector2(max.X - width, min.Y), max),
            _ => (new Vector2((min.X + max.X - width) / 2f, min.Y), new Vector2((min.X + max.X + width) / 2f, max.Y)),
        };
    }

    private static (Vector2 Min, Vector2 Max) Corners(Skyshot.Platform.UI.RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are used as opposite ends of the rectangle, which is enough to bound it
        // while it is not rotated. Taking the minimum and maximum makes the result independent of
        // which of them is the lower left.
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    private static Vector2 Centre(Skyshot.Platform.UI.RectTransform rect)
    {
        var (min, max) = Corners(rect);
        return (min + max) / 2f;
    }

    [Fact]
    public void A_surrendered_ladder_battle_shows_both_sides_and_takes_score_away()
    {
        using var run = StartAtHub();
        // Gives the ladder score enough points for a loss to be taken in full, so the range
        // checked at the end is not cut off at zero.
        DataManager.Instance.PlayerSaveData.PvpData.AddScore(100);
        var control = GameControl.Instance!;
        BattleView.Instance!.OnClickStartPvp();
        run.RunUntil(() => control.IsStart);

        Skyshot.Game.Battle.Hud.PvpTipsView.Instance!.OnClickSurrender();
        PastTheOutcomeBanner(run);
        var result = ResultViewPvp.Instance!;
        Assert.True(result.FailInfo!.GameObject.ActiveSelf);
        Assert.False(result.Reward!.GameObject.ActiveSelf);
        Assert.Equal("-5", result.FailInfo.ExpTxt!.Value);
        var loss = PvpResultManager.LossScore.Read();
        // The loss is drawn from a range whose lower bound is element 0 and upper bound element 1,
        // so the bounds swap when subtracted: a range of 3 to 7 would leave a score between 93 and
        // 97.
        Assert.InRange(DataManager.Instance.PlayerSaveData.PvpData.Score, 100 - loss[1], 100 - loss[0]);

        result.OnClickBtn();
        run.Frame();
        AssertCleanHub(control);
    }

    [Fact]
    public void A_new_day_sign_in_asked_for_while_a_battle_loads_or_runs_opens_only_back_on_the_hub()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        var signIn = Skyshot.Game.App.Lua.LuaCommonView.GetInstance(ScreenNames.SignInView)!;
        var calendar = Skyshot.Game.Meta.Economy.SignIn.SignInDataManager.Instance;
        // Makes a sign-in claimable, without which both requests below would have nothing to open
        // and the test would prove nothing.
        calendar.SetNewDayCanGet();

        BattleView.Instance!.OnClickStartPvp();
        calendar.RequestViewIfClaimable(); // while the match loads
        run.RunUntil(() => control.IsStart);
        calendar.RequestViewIfClaimable(); // and again in the battle
        run.Frame();
        Assert.False(signIn.GameObject.ActiveSelf);

        control.Success();
        PastTheOutcomeBanner(run);
        Assert.False(signIn.GameObject.ActiveSelf);
        ResultViewPvp.Instance!.OnClickBtn();
        run.Frame();

        Assert.True(signIn.GameObject.ActiveSelf);
        // The deferred request must be used up by the opening; one left pending could bring the
        // screen up again later.
        Assert.False(SignInDeferral.IsPending);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_cancelled_match_never_starts_and_the_next_start_does()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        var view = BattleView.Instance!;
        view.OnClickStartPvp();
        MatchView.Instance!.OnClickCancel();
        // Two seconds' worth of frames at 60 per second lets the cancelled start finish its
        // loading. A cancel that only hid the match screen would let the battle begin in this
        // time.
        for (var i = 0; i < 120; i++)
        {
            run.Frame();
        }

        Assert.False(control.IsInGame);
        Assert.False(view.IsLoading);

        // The frame limit turns OpponentSeconds into frames at 60 per second and adds 30 spare. If
        // the showing took 1.5 s, the battle would have to start within 120 frames, which leaves
        // little room for loading everything again.
        view.OnClickStartPvp();
        // Cached by the cancelled start: it starts as soon as the opponent found has been in view a moment.
        run.RunUntil(() => control.IsStart, maxFrames: 30 + (int)(MatchView.OpponentSeconds * 60));
        Assert.False(MatchView.Instance.IsShown);
    }

    [Fact]
    public void A_pve_victory_waits_for_the_next_level_then_the_defeat_ends_the_run_at_the_hub()
    {
        using var run = StartAtHub();
        var control = GameControl.Instance!;
        var pve = PveDataManager.Instance;
        var attempts = DataManager.Instance.PlayerSaveData.PveData.RestCount;
        BattleView.Instance!.OnClickStartPve();
        run.RunUntil(() => control.IsStart);
        // The attempt is paid for when the run starts, not when it is lost.
        Assert.Equal(attempts - 1, DataManager.Instance.PlayerSaveData.PveData.RestCount);

        control.Success();
        PastTheOutcomeBanner(run);
        var result = ResultViewPve.Instance!;
        Assert.True(result.IsShown);
        // The level counter moves on with the victory itself, before the next level has finished
        // loading.
        Assert.Equal(2, pve.Level);
        // The load may already be complete by the time the banner has gone, so waiting is checked
        // only if it is still under way. In that state a confirm must leave the result screen
        // open.
        if (!pve.IsLoadNextLevelComplete)
        {
            Assert.True(result.WaitingObj!.ActiveSelf);
            result.OnClickConfirm();
            Assert.True(result.IsShown);
        }

        run.RunUntil(() => pve.IsLoadNextLevelComplete);
        result.OnClickConfirm();
        Assert.False(result.IsShown);
        // No frame is run after the confirm, so the next level has to start within that very call.
        Assert.True(control.IsStart);
        Assert.Equal("2", Skyshot.Game.Battle.Hud.PveProgress.Level().ToString(System.Globalization.CultureInfo.InvariantCulture));

        control.Fail();
        PastTheOutcomeBanner(run);
        Assert.True(result.IsShown);
        Assert.Equal("2", result.LevelTxt!.Value);
        result.OnClickConfirm();
        run.Frame();
        AssertCleanHub(control);
        // The defeat ends the run and resets its progress: the result screen still names level 2,
        // but the next run begins at level 1.
        Assert.Equal(1, pve.Level);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The screens read with "!" must exist, which StartAtHub has waited for. The guide and the
    /// battle HUD may not have been created, and a missing one counts as hidden.
    /// </summary>
    private static void AssertCleanHub(GameControl control)
    {
        Assert.False(control.IsInGame);
        Assert.True(MainView.Instance!.GameObject.ActiveSelf);
        Assert.False(ResultViewPvp.Instance!.IsShown);
        Assert.False(ResultViewPve.Instance!.IsShown);
        Assert.False(ResultViewActive.Instance!.IsShown);
        Assert.False(MatchView.Instance!.IsShown);
        Assert.False(GuideInUIView.Instance?.IsShown ?? false);
        Assert.False(Skyshot.Game.Battle.Hud.PlayView.Instance?.GameObject.ActiveSelf ?? false);
    }

    [Fact]
    public void A_dungeon_run_whose_loading_fails_gives_its_attempt_back()
    {
        using var run = StartAtHub();
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        var attempts = pve.RestCount;
        // A hero with no art: the first level cannot load.
        PveDataManager.Instance.ConfigList[0].HeroIdList[0] = 9999;

        BattleView.Instance!.OnClickStartPve();
        // The attempt is taken as soon as the button is clicked, before the load has failed;
        // without this check, an attempt never taken would look the same as one given back.
        Assert.Equal(attempts - 1, pve.RestCount);
        run.RunUntil(() => !BattleView.Instance.IsLoading);

        Assert.False(GameControl.Instance!.IsStart);
        Assert.Equal(attempts, pve.RestCount);
        // Loads the save again from storage, so the returned attempt must have been written out
        // and not only restored in memory.
        var saved = Skyshot.Game.Core.Save.SaveDataManager.LoadData<Skyshot.Game.Core.Save.PlayerSaveData>(Skyshot.Game.Core.Save.SaveDataManager.PlayerSaveFileName);
        Assert.Equal(attempts, saved.PveData.RestCount);
    }

    /// <summary>A decided battle first plays its Victory or Defeat banner over the field; the result screen follows.</summary>
    private static void PastTheOutcomeBanner(GameRun run)
    {
        var banner = Skyshot.Game.Battle.Hud.PlayView.Instance!.ResultBanner!;
        // The banner has to be up at the moment of the call, so this must directly follow the call
        // that decides the battle. A battle that was never decided fails here and not in a long
        // wait.
        Assert.True(banner.ActiveSelf);
        run.RunUntil(() => !banner.ActiveSelf);
        run.Frame();
    }

    private GameRun StartAtHub()
    {
        var run = HomeRun.Start(_folder);
        // The screens come into being over a number of frames. Waiting for each one used below
        // lets the tests dereference the instances; a test that needs another screen must add it
        // here or wait for it itself.
        run.RunUntil(() => BattleView.Instance != null && GameControl.Instance != null && MatchView.Instance != null
            && ResultViewPvp.Instance != null && ResultViewPve.Instance != null && ResultViewActive.Instance != null);
        run.Frame();
        return run;
    }
}
