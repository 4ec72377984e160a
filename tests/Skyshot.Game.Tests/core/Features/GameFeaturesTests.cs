/*
 * Checks that features declare their start-up, new-day and per-frame steps in the designed order,
 * and that clashing declarations are refused. The three Designed lists pair each enum place with
 * the call expected there, and AssertDesignedOrder holds the declared steps against them. The
 * remaining tests build a GameFeatures from FakeFeature objects, whose declarations are lambdas,
 * to look at sorting and clashes apart from the real features. Adding a place to one of the enums
 * means adding it to its list here, at the same position.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Tests.Core;

public sealed class GameFeaturesTests
{
    // The player-data start-up, one manager per place, as the game is designed to run it.
    private static readonly (StartupStep Place, string Call)[] DesignedStartup =
    [
        (StartupStep.Language, "LanguageStrManager.Init"),
        (StartupStep.SystemConfig, "SystemConfigDataManager.Init"),
        (StartupStep.PvpScoreReward, "PvpScoreRewardDataManager.Init"),
        (StartupStep.SystemData, "SystemDataManager.Init"),
        (StartupStep.Roster, "RoleDataManager.Init"),
        (StartupStep.AiAction, "AiActionManager.Init"),
        (StartupStep.Pvp, "PvpDataManager.Init"),
        (StartupStep.Active, "ActiveDataManager.Init"),
        (StartupStep.ActiveReward, "ActiveRewardDataManager.Init"),
        (StartupStep.Pve, "PveDataManager.Init"),
        (StartupStep.MonthCard, "MonthCardDataManager.Init"),
        (StartupStep.DailySuperSale, "DailySuperSaleManager.Init"),
        (StartupStep.DailyTasks, "DailyTaskDataManager.Init"),
        (StartupStep.SignIn, "SignInDataManager.Init"),
        (StartupStep.ShopChest, "ShopChestDataManager.Init"),
        (StartupStep.Shop, "ShopDataManager.Init"),
        (StartupStep.CumuReward, "CumuRewardDataManager.Init"),
        (StartupStep.Mail, "EmailDataManager.Init"),
        (StartupStep.Vibration, "VibrationController.Init"),
    ];

    private static readonly (NewDayStep Place, string Call)[] DesignedNewDay =
    [
        (NewDayStep.DailySuperSale, "DailySuperSaleManager.ResetData"),
        (NewDayStep.DailyTasks, "DailyTaskDataManager.ResetData"),
        (NewDayStep.SignIn, "SignInDataManager.SetNewDayCanGet"),
        (NewDayStep.SignInScreen, "SignInDataManager.RequestViewIfClaimable"),
    ];

    private static readonly (FrameStep Place, string Call)[] DesignedFrame =
    [
        (FrameStep.PvpScoreReward, "PvpScoreRewardDataManager.FrameUpdate"),
        (FrameStep.Shop, "ShopDataManager.FrameUpdate"),
        (FrameStep.MonthCard, "MonthCardDataManager.FrameUpdate"),
    ];

    [Fact]
    public void The_start_up_runs_the_declared_managers_in_their_designed_places()
    {
        AssertDesignedOrder(DesignedStartup, GameFeatures.Declared.Startup);
        // AssertDesignedOrder looks only at steps that were declared, so a place nobody claimed
        // would pass it. This full list is what catches a missing start-up step.
        Assert.Equal(
            [StartupStep.Language, StartupStep.SystemConfig, StartupStep.PvpScoreReward, StartupStep.SystemData, StartupStep.Roster,
             StartupStep.AiAction, StartupStep.Pvp, StartupStep.Active, StartupStep.ActiveReward, StartupStep.Pve, StartupStep.MonthCard,
             StartupStep.DailySuperSale, StartupStep.DailyTasks, StartupStep.SignIn, StartupStep.ShopChest, StartupStep.Shop,
             StartupStep.CumuReward, StartupStep.Mail, StartupStep.Vibration],
            GameFeatures.Declared.Startup.Select(s => s.Place));
    }

    [Fact]
    public void The_day_resets_and_the_frame_tick_run_the_declared_steps_in_their_designed_places()
    {
        AssertDesignedOrder(DesignedNewDay, GameFeatures.Declared.NewDay);
        // Comparing with all enum values demands that every new-day place is claimed, in enum
        // order; the frame places are held to the same below.
        Assert.Equal(Enum.GetValues<NewDayStep>(), GameFeatures.Declared.NewDay.Select(s => s.Place));

        AssertDesignedOrder(DesignedFrame, GameFeatures.Declared.Frame);
        Assert.Equal(Enum.GetValues<FrameStep>(), GameFeatures.Declared.Frame.Select(s => s.Place));
    }

    [Fact]
    public void Steps_run_by_place_and_tables_follow_the_first_start_up_place_whatever_order_features_are_found_in()
    {
        var ran = new List<string>();
        // This feature is handed over first, but its earliest place is Shop. The other one also
        // claims Language, which comes before Shop, so its table must be listed first.
        var late = new FakeFeature(f =>
        {
            f.Startup(StartupStep.Shop, () => ran.Add("shop"));
            f.Table(Table("late"));
        });
        // Vibration is declared before Language on purpose: the steps must run by place, not in
        // the order they were declared.
        var early = new FakeFeature(f =>
        {
            f.Table(Table("early"));
            f.Startup(StartupStep.Vibration, () => ran.Add("vibration"));
            f.Startup(StartupStep.Language, () => ran.Add("language"));
        });

        var features = new GameFeatures([late, early]);
        GameFeatures.Run(features.Startup);

        Assert.Equal(["language", "shop", "vibration"], ran);
        Assert.Equal(["early", "late"], features.ConfigTables.Select(t => t.Name));
    }

    /// <summary>
    /// Each row gives two features that claim the same thing. The save-file row shows that names
    /// are compared without regard to case, since "Hero.save" and "hero.SAVE" clash, and that the
    /// message quotes the second spelling.
    /// </summary>
    public static TheoryData<string, Action<GameFeatureBuilder>, Action<GameFeatureBuilder>, string> Clashes => new()
    {
        { "start-up place", f => f.Startup(StartupStep.SignIn, () => { }), f => f.Startup(StartupStep.SignIn, () => { }), "StartupStep.SignIn is claimed twice" },
        { "day reset place", f => f.NewDay(NewDayStep.DailyTasks, () => { }), f => f.NewDay(NewDayStep.DailyTasks, () => { }), "NewDayStep.DailyTasks is claimed twice" },
        { "frame place", f => f.EveryFrame(FrameStep.Shop, () => { }), f => f.EveryFrame(FrameStep.Shop, () => { }), "FrameStep.Shop is claimed twice" },
        { "table name", f => f.Table(Table("hero")), f => f.Table(Table("hero")), "the table \"hero\" is declared twice" },
        { "save file", f => f.SaveFile("Hero.save"), f => f.SaveFile("hero.SAVE"), "the save file \"hero.SAVE\" is declared twice" },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void Two_features_claiming_one_place_are_refused_when_the_set_is_built(
        string what, Action<GameFeatureBuilder> first, Action<GameFeatureBuilder> second, string expected)
    {
        // The label only tells the rows apart in the test output; the discard marks it as used.
        _ = what;
        // The exception must come from the constructor, before any step has run.
        var error = Assert.Throws<InvalidOperationException>(() => new GameFeatures([new FakeFeature(first), new FakeFeature(second)]));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Compares the declared steps with a designed list in three ways: the list covers each enum
    /// value in order, each declared step's call text contains the call designed for its place, and
    /// the declared steps are already sorted by place. It does not demand that every place is
    /// declared; the callers check that.
    /// </summary>
    private static void AssertDesignedOrder<TPlace>((TPlace Place, string Call)[] designed, IReadOnlyList<FeatureStep<TPlace>> declared)
        where TPlace : struct, Enum
    {
        Assert.Equal(designed.Select(d => d.Place), Enum.GetValues<TPlace>());
        foreach (var step in declared)
        {
            // The way a manager is reached is cut out, so "ShopDataManager.Instance.Init" can
            // match the designed "ShopDataManager.Init".
            var call = step.Call.Replace(".Instance", "", StringComparison.Ordinal).Replace(".instance?", "", StringComparison.Ordinal);
            // Contains allows other text around the call, and Single fails if the place is listed
            // twice.
            Assert.Contains(designed.Single(d => d.Place.Equals(step.Place)).Call, call, StringComparison.Ordinal);
        }

        Assert.Equal(declared.Select(s => s.Place).Order(), declared.Select(s => s.Place));
    }

    /// <summary>
    /// The system record types only serve to satisfy the type parameters. These tests look at the
    /// name alone and load no data.
    /// </summary>
    private static ConfigTable Table(string name) =>
        new IntKeyedConfigTable<SystemConfigDataSave, SystemConfigData>(name, s => s.Dic, (s, d) => s.Dic = d);

    private sealed class FakeFeature(Action<GameFeatureBuilder> declare) : IGameFeature
    {
        public void Declare(GameFeatureBuilder feature) => declare(feature);
    }
}
