/*
 * Plays the diamond chest inside a running game and checks the moment between the tap on the open
 * button and the award screen. OpenDiamondChest brings both tests to the same point, with the
 * opening playing and the award still closed. One test then steps frames by hand at several rates
 * and records which card, ribbon and banner each frame shows. The other cuts the moment short
 * through Press, then starts a second game on the same temporary folder to see what was kept.
 * Copies reads the roster in memory and Saved reads the stored one, both with the same way of
 * counting, so their results can be compared directly.
 */
using Skyshot.Game.App.Screens;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Meta.Economy.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

/// <summary>A chest opened on its screen through the real pointer: it opens, its heroes come out one by one, and the award sums them up.</summary>
public sealed class ChestMomentTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Each_hero_comes_out_in_turn_at_the_same_times_at_any_frame_rate_then_the_summary_shows_the_whole_chest(int framesPerSecond)
    {
        using var run = HomeRun.Start(_temp.Path);
        var (opening, card) = OpenDiamondChest(run);
        var reveal = ShopChestDataManager.Instance.LastReveal;
        Assert.Same(reveal, opening.Timeline.Entries);
        Assert.True(reveal.Count >= 2 && reveal[^1].IsLegendary, "the diamond chest pays several heroes and a legendary one last");
        Assert.Contains(reveal, e => !e.IsNew);
        Assert.Contains(reveal, e => e.IsNew);

        var step = 1f / framesPerSecond;
        var shown = new List<int>();
        var ribbons = new HashSet<int>();
        var banner = new HashSet<int>();
        var ended = -1f;
        var start = opening.Elapsed; // the frames of the tap itself
        // The loop gives up after 20 simulated seconds. In that case `ended` stays at -1 and the
        // comparison with TotalSeconds below fails, so a moment that never finishes cannot hang
        // the test.
        for (var frame = 0; frame < framesPerSecond * 20 && ended < 0f; frame++)
        {
            run.Host.Frame(step);
            if (!opening.IsPlaying)
            {
                // `frame` counts from zero, so the time at the end of this frame uses frame + 1:
                // at 30 frames per second, the first pass ends at start + 0.033.
                ended = start + (frame + 1) * step;
                break;
            }

            // Where the moment stands follows the time alone, whatever the frame rate.
            var expected = opening.Timeline.CardAt(opening.Elapsed);
            // CardAt may give an index outside the list, and each such value is expected on the
            // card as -1, meaning that no hero is out.
            Assert.Equal(expected >= 0 && expected < reveal.Count ? expected : -1, card.ShownIndex);
            if (card.ShownIndex < 0)
            {
                continue;
            }

            // A card stays up for many frames, so an index is added only when it changes. A card
            // that came back later would be added again and break the match with 0, 1, 2 and so
            // on.
            if (shown.Count == 0 || shown[^1] != card.ShownIndex)
            {
                shown.Add(card.ShownIndex);
            }

            if (card.NewTag!.ActiveSelf)
            {
                ribbons.Add(card.ShownIndex);
            }

            if (card.LegendBanner!.ActiveSelf)
            {
                banner.Add(card.ShownIndex);
            }
        }

        run.Host.BuildDrawList();
        Assert.Equal(Enumerable.Range(0, reveal.Count), shown);
        Assert.Equal(Enumerable.Range(0, reveal.Count).Where(i => reveal[i].IsNew), ribbons.Order());
        Assert.Equal([reveal.Count - 1], banner);
        // The end is noticed only once a frame has finished, so it may be up to one step late:
        // 0.033 s at 30 frames per second but 0.007 s at 144. The extra 0.001 absorbs float
        // rounding.
        Assert.Equal(opening.Timeline.TotalSeconds, ended, step + 0.001f);
        Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the summary follows the last hero");
        Assert.Equal((int)ChestEnum.Dimaond, GetAwardView.ChestId);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Ways to skip, each turned into real input by Press. The controller is handled by the default
    /// branch there, so a value added here without its own case would press the controller button.
    /// </summary>
    public enum Skip
    {
        Tap,
        Enter,
        Escape,
        ControllerA,
    }

    [Theory]
    [InlineData(Skip.Tap)]
    [InlineData(Skip.Enter)]
    [InlineData(Skip.Escape)]
    [InlineData(Skip.ControllerA)]
    public void A_tap_or_key_skips_to_the_summary_and_a_restart_keeps_every_hero_the_chest_paid(Skip how)
    {
        Dictionary<int, int> expected;
        // This run must be disposed before the second one starts on the same folder; `expected` is
        // declared outside so that it outlives it.
        using (var run = HomeRun.Start(_temp.Path))
        {
            var input = InputSystem.For(run.Engine);
            var pad = new ManualControllerSource();
            pad.Connect();
            input.ControllerSource = pad;
            // Taken before the chest opens, because opening it already changes the roster.
            var before = Copies();
            var (opening, _) = OpenDiamondChest(run);
            var reveal = ShopChestDataManager.Instance.LastReveal;
            // Copies per hero after the chest: a hero not owned before starts from 0, and one
            // drawn twice with 3 and 2 copies ends at 5.
            expected = reveal.GroupBy(e => e.HeroId).ToDictionary(g => g.Key, g => before.GetValueOrDefault(g.Key) + g.Sum(e => e.Count));

            // A second press landing with the opening one is not a skip.
            Press(run, input, pad, how);
            Assert.True(opening.IsPlaying);

            new ScreenTaps(run).Seconds(ChestOpening.OpeningSeconds + 0.5f);
            Assert.True(opening.IsPlaying && opening.Card!.ShownIndex == 0, "the first hero is out");
            // Checked before the skip, which shows that the heroes were saved while the moment was
            // still playing and not by its end.
            Assert.Equal(expected, Saved(expected.Keys));
            Press(run, input, pad, how);

            Assert.False(opening.IsPlaying);
            Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
            Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "skipped straight to the summary");
            Assert.True(MainView.Instance!.GameObject.ActiveInHierarchy, "nothing beneath the chest was closed by the skip");
            // The award keeps its legendary outside HeroIdList, so that entry is dropped from the
            // reveal; the others must match in the same order.
            Assert.Equal(reveal.Where(e => !e.IsLegendary).Select(e => e.HeroId), GetAwardView.Data!.HeroIdList);
            Assert.Empty(run.Errors);
        }

        using var second = HomeRun.Start(_temp.Path, "0.5 key Enter\n");
        Assert.Equal(expected, Saved(expected.Keys));
        Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "nothing is shown or paid again");
    }

    // Opens the diamond chest (always a legendary, several heroes) on its screen with the advertisement button.
    private static (ChestOpening Opening, ChestRevealCard Card) OpenDiamondChest(GameRun run)
    {
        var taps = new ScreenTaps(run);
        // Both views have to exist before the chest is shown, since the tests look them up by name
        // straight afterwards.
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null && LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        ChestShowView.Show((int)ChestEnum.Dimaond, ChestShowView.AdsButton);
        taps.Frames(20);
        taps.Tap(ScreenNames.ChestShowView, "OpenButton");
        var opening = ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!;
        Assert.True(opening.IsPlaying);
        Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the summary waits for the moment");
        return (opening, opening.Card!);
    }

    /// <summary>
    /// Holds the input for one frame and releases it, then runs two more frames so that the release
    /// and whatever it triggers are handled before the caller asserts.
    /// </summary>
    private static void Press(GameRun run, InputSystem input, ManualControllerSource pad, Skip how)
    {
        switch (how)
        {
            case Skip.Tap:
                var centre = new Vector2(270f, 480f);
                input.QueuePointerDown(centre);
                run.Frame();
                input.QueuePointerUp(centre);
                break;
            case Skip.Enter or Skip.Escape:
                var key = how == Skip.Enter ? Key.Enter : Key.Escape;
                input.QueueKeyDown(key);
                run.Frame();
                input.QueueKeyUp(key);
                break;
            default:
                pad.Hold(ControllerButton.A);
                run.Frame();
                pad.Release(ControllerButton.A);
                break;
        }

        run.Frame();
        run.Frame();
    }

    /// <summary>
    /// A roster entry with Count 0 stands for one copy, hence the + 1; a hero not owned has no
    /// entry at all.
    /// </summary>
    private static Dictionary<int, int> Copies() =>
        RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.ToDictionary(r => r.Id, r => r.Count + 1);

    /// <summary>
    /// Loads the roster from the save instead of asking RoleDataManager, so a grant that was never
    /// written shows up. A hero missing from the save counts as 0.
    /// </summary>
    private static Dictionary<int, int> Saved(IEnumerable<int> heroes)
    {
        var stored = SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName).RoleDataDic;
        return heroes.ToDictionary(id => id, id => stored.TryGetValue(id, out var r) ? r.Count + 1 : 0);
    }
}
