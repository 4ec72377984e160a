/*
 * Checks how UIManager loads screens in waves and how the registry refuses faulty declarations, on
 * a small test engine instead of the whole game. A test registers builders for the screens it
 * needs, gets a manager with empty layers from MakeManager, starts one wave and steps the engine
 * until the wave is done. The layer objects then show which screens were built, where and in what
 * order. Screens without a builder, or with one that throws, are part of the setup, since loading
 * has to finish in spite of them.
 */
using Skyshot.Content.Screens;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class ScreenWaveTests
{
    /// <summary>
    /// Builds the manager by hand. The screens are declared and every layer is added before Init,
    /// and the layers go in by rising number, so that an index into ContentParentTransList is the
    /// layer's number.
    /// </summary>
    private static UIManager MakeManager(AppTestEngine test)
    {
        ScreenCatalog.DeclareScreens();
        var root = new GameObject("UIRoot");
        var manager = root.AddComponent<UIManager>();
        for (var i = 0; i < UIManager.LayerCount; i++)
        {
            var layer = new GameObject($"Layer{i}", root.Transform);
            manager.ContentParentTransList.Add(layer.Transform);
        }

        manager.Init();
        return manager;
    }

    private static GameObject Screen(Transform? parent, string name) => new(name, parent);

    [Fact]
    public void The_fourteen_counted_screens_bring_the_progress_to_exactly_one()
    {
        using var test = new AppTestEngine();
        // The main screen and three pages exist; one page's builder fails; the rest are not built yet.
        test.Catalog.RegisterPrefab(ScreenAddresses.MainView, parent =>
        {
            var go = new GameObject("MainView", parent);
            go.AddComponent<MainView>();
            return go;
        });
        test.Catalog.RegisterPrefab(ScreenAddresses.ChangeNameView, p => Screen(p, "ChangeNameView"));
        foreach (var page in MainView.PageAddresses.Take(3))
        {
            test.Catalog.RegisterPrefab(page, p => Screen(p, page));
        }

        // A builder that throws must count as finished too; otherwise the count would stop short
        // of 14 and loading would never complete.
        test.Catalog.RegisterPrefab(MainView.PageAddresses[3], _ => throw new InvalidOperationException("broken page"));
        var manager = MakeManager(test);

        Assert.Equal(14, manager.TotalLoadCount);
        manager.StartLoad();
        var progress = new List<float>();
        // The condition runs once per check, so it doubles as a probe that records the progress on
        // the way, including the last reading.
        test.StepUntil(() =>
        {
            progress.Add(manager.LoadProgress);
            return manager.IsLoadComplete;
        });

        Assert.Equal(1.0f, manager.LoadProgress);
        Assert.Equal(14, manager.CurLoadCount);
        // Pairs each reading with the next one. Equal neighbours are allowed, a drop is not, and
        // the check on the first reading rules out a bar that is full from the start.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First), "progress never goes back");
        Assert.True(progress[0] < 1f);
        // The position in the list shows the layer: the main view belongs in layer 0 and the name
        // screen in layer 3.
        Assert.NotNull(manager.ContentParentTransList[0].Find("MainView"));
        Assert.NotNull(manager.ContentParentTransList[3].Find("ChangeNameView"));
        // A screen that has no builder is reported in the log by name and is not treated as an
        // error that stops the wave.
        Assert.Contains(test.Log.Lines, l => l.Message.Contains("not built yet") && l.Message.Contains("CurrencyView"));
    }

    [Fact]
    public void A_main_screen_that_fails_still_lets_loading_finish()
    {
        using var test = new AppTestEngine();
        // Here the main view's own builder throws and no other screen has one, so the progress can
        // reach 1 only if failed and missing screens are counted as done.
        test.Catalog.RegisterPrefab(ScreenAddresses.MainView, _ => throw new InvalidOperationException("no main screen"));
        var manager = MakeManager(test);

        manager.StartLoad();
        test.StepUntil(() => manager.IsLoadComplete, 10);

        Assert.Equal(1.0f, manager.LoadProgress);
    }

    [Fact]
    public void The_first_wave_completes_when_both_screens_are_done_and_goes_under_layer_four()
    {
        using var test = new AppTestEngine();
        test.Catalog.RegisterPrefab(ScreenAddresses.PromptView, p => Screen(p, "PromptView"));
        test.Catalog.RegisterPrefab(ScreenAddresses.ResLoadView, p => Screen(p, "ResLoadView"));
        var manager = MakeManager(test);

        manager.FirstLoad();
        // Starting the wave does not finish it on the spot; the engine has to be stepped before
        // the two screens are there.
        Assert.False(manager.IsFirstLoadComplete);
        test.StepUntil(() => manager.IsFirstLoadComplete, 5);

        Assert.Equal(2, manager.ContentParentTransList[4].ChildCount);
    }

    [Fact]
    public void The_background_wave_instantiates_in_order_and_logs_its_start()
    {
        using var test = new AppTestEngine();
        foreach (var entry in ScreenWaves.Background)
        {
            test.Catalog.RegisterPrefab(entry.Address, p => Screen(p, Path.GetFileNameWithoutExtension(entry.Address)));
        }

        var manager = MakeManager(test);
        manager.StartPreLoad();
        test.Step(2);

        Assert.Equal(32, ScreenWaves.Background.Count);
        Assert.Contains(test.Log.Lines, l => l.Message == "jiazai ");
        // Children keep the order in which they were added. The first three in layer 2 and the
        // last two in layer 3 therefore show that the wave follows its declared places.
        var layer2 = manager.ContentParentTransList[2].Children.Select(c => c.GameObject.Name).ToArray();
        Assert.Equal(["CumulativeRechargeView", "GuideInBattleView", "MatchView"], layer2.Take(3));
        Assert.Equal(["FCMView", "SeasonEndView"], manager.ContentParentTransList[3].Children.TakeLast(2).Select(c => c.GameObject.Name));
    }

    /// <summary>
    /// Three refusals: the same name twice, even with different layers; two screens claiming one
    /// place in the same wave; and a layer equal to LayerCount, which is one past the last, as
    /// layers count from 0. The text is the part of the message that must appear.
    /// </summary>
    public static TheoryData<string, ScreenDeclaration[]> BadDeclarations => new()
    {
        { "declared twice", [new("A", Empty), new("A", Empty) { Layer = 2 }] },
        { "place 3 of the Background wave is claimed twice: by A and by B",
            [new("A", Empty) { Wave = ScreenWave.Background, Place = 3 }, new("B", Empty) { Wave = ScreenWave.Background, Place = 3 }] },
        { "layer 5, which does not exist", [new("A", Empty) { Layer = UIManager.LayerCount }] },
    };

    [Theory]
    [MemberData(nameof(BadDeclarations))]
    public void Screens_that_collide_or_name_no_layer_are_refused_and_the_declared_ones_stay(string expected, ScreenDeclaration[] screens)
    {
        ScreenCatalog.DeclareScreens();
        // The catalogue is declared first, so there is a real set to protect. The comparison at
        // the end is by reference: a refused call must leave the very same collection in place,
        // not a rebuilt one.
        var before = ScreenRegistry.All;

        var error = Assert.Throws<InvalidOperationException>(() => ScreenRegistry.Declare(screens));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Same(before, ScreenRegistry.All);
    }

    private static GameObject Empty(Transform? parent) => new("Empty", parent);
}
