/*
 * Covers a PvE run from the attempt it costs to the keys it leaves behind. TryStartRun spends an
 * attempt, Success pays the current level's keys and moves up one level, and ResetPlayData returns
 * the run to level 1 while the saved totals stay. The manager is a singleton that ModesWorld
 * resets, so each test opens a world before touching it. Tests that check sums replace the shipped
 * table through Init with small rows from Levels.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Modes.Pve;

namespace Skyshot.Game.Tests.Meta.Modes.Pve;

public sealed class PveRunTests
{
    /// <summary>
    /// Doubling comes before halving and truncation: 3 keys with the card at stage 2 become 6, then
    /// 3, whereas halving first would give 1 and then 2. Without the card 3 halves to 1.5 and pays
    /// 1. Stage 1 also pays half, and stage 0 nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, 5, 1)]
    [InlineData(1, true, 5, 2)]
    [InlineData(3, false, 2, 1)]
    [InlineData(3, true, 2, 3)]
    [InlineData(3, true, 1, 3)]
    [InlineData(3, true, 0, 0)]
    public void A_level_pays_its_keys_doubled_by_the_month_card_and_scaled_by_the_play_time_stage(int key, bool monthCard, int playTimeStage, int paid)
    {
        using var world = new ModesWorld();
        ModesWorld.Pve.Init(Levels((1, key)));
        MonthCardDataManager.Instance.Data.IsHasBought = monthCard;
        world.Record.OnLineHoursCount = playTimeStage;

        Assert.Equal(paid, ModesWorld.Pve.GetKeyCountCurLevel());
    }

    [Fact]
    public void Winning_level_1_with_the_month_card_pays_double_raises_the_best_level_to_2_and_counts_the_daily_task()
    {
        using var world = new ModesWorld();
        MonthCardDataManager.Instance.Data.IsHasBought = true;
        // Read from the shipped table before the win, so the expected sum follows the table when
        // its numbers change.
        var key = ModesWorld.Pve.GetLevelConfigDataByLevel(1).Key;

        ModesWorld.Pve.Success();

        Assert.Equal((2, 2 * key), (ModesWorld.Pve.Level, ModesWorld.Pve.KeyCount));
        var stored = world.Stored().PveData;
        Assert.Equal((2, 2 * key), (stored.MaxLevel, stored.KeyCount));
        // The count reads 2 after a single win, the same number as the level now reached, so it
        // does not simply add one per win.
        Assert.Equal(2, ModesWorld.DailyCount(DailyTaskEnum.PveOnceLevel));
    }

    [Fact]
    public void A_run_lost_at_level_4_shows_level_4_with_the_keys_of_levels_1_to_3_and_the_battle_end_resets_it()
    {
        using var world = new ModesWorld();
        // With keys 1, 2, 4 and 8 each set of paid levels has its own sum, so 7 can only mean
        // levels 1 to 3.
        ModesWorld.Pve.Init(Levels((1, 1), (2, 2), (3, 4), (4, 8)));
        Assert.True(ModesWorld.Pve.TryStartRun());
        for (var level = 1; level <= 3; level++)
        {
            ModesWorld.Pve.PreLoadNextLevelRes();
            ModesWorld.Pve.Success();
        }

        Assert.Equal((4, 7), (ModesWorld.Pve.Level, ModesWorld.Pve.KeyCount));
        // One attempt of 5 went at the start of the run; the three wins cost no more.
        Assert.Equal((7, 4, 4), (world.PveRecord.KeyCount, world.PveRecord.MaxLevel, world.PveRecord.RestCount));

        ModesWorld.Pve.ResetPlayData();
        Assert.Equal((1, 0), (ModesWorld.Pve.Level, ModesWorld.Pve.KeyCount));
        Assert.Equal(7, world.Stored().PveData.KeyCount);
    }

    [Fact]
    public void With_no_attempt_left_the_start_is_refused_with_the_prompt_and_nothing_is_spent()
    {
        using var world = new ModesWorld();
        world.PveRecord.RestCount = 0;

        Assert.False(ModesWorld.Pve.TryStartRun());

        // The text arrives through the PromptRequested handler that ModesWorld attaches at each
        // start. Assert.Single returns the entry and would fail on a second prompt.
        Assert.Equal("No attempts left today", Assert.Single(world.Prompts));
        Assert.Equal(0, world.PveRecord.RestCount);
    }

    [Fact]
    public void The_advertisement_adds_an_attempt_only_while_the_attempts_are_not_full()
    {
        using var world = new ModesWorld();
        Assert.True(world.PveRecord.IsFullCount);
        ModesWorld.Pve.AddAttemptForAdvertisement();
        Assert.Equal("5/5", world.PveRecord.RestCountStr);

        // Starting a run takes the count from 5 to 4, which makes room for the advertisement to
        // bring it back to 5.
        Assert.True(ModesWorld.Pve.TryStartRun());
        Assert.False(world.PveRecord.IsFullCount);
        ModesWorld.Pve.AddAttemptForAdvertisement();
        Assert.Equal(5, world.Stored().PveData.RestCount);
    }

    [Fact]
    public void Beyond_the_last_level_every_win_fights_and_pays_the_last_row_again()
    {
        using var world = new ModesWorld();
        ModesWorld.Pve.Init(Levels((1, 1), (2, 2), (3, 5)));
        for (var i = 0; i < 4; i++)
        {
            ModesWorld.Pve.Success();
        }

        // The level number keeps rising past the table, 1 + 4 wins = 5, while heroes and keys come
        // from row 3.
        Assert.Equal(5, ModesWorld.Pve.Level);
        Assert.Equal(ModesWorld.Pve.GetLevelConfigDataByLevel(3).HeroIdList, ModesWorld.Pve.GetCurLevelRoleDataList().Select(r => r.Id));
        Assert.Equal(1 + 2 + 5 + 5, ModesWorld.Pve.KeyCount);
        Assert.Equal(5, ModesWorld.Pve.GetKeyCountCurLevel());
    }

    [Fact]
    public void The_next_level_counts_as_loaded_only_when_the_loader_calls_back_with_its_heroes()
    {
        using var world = new ModesWorld();
        var loader = new HeldLoader();
        ModesWorld.Pve.NextLevelLoader = loader;

        ModesWorld.Pve.PreLoadNextLevelRes();
        Assert.False(ModesWorld.Pve.IsLoadNextLevelComplete);
        // A fresh run stands at level 1, so the level to preload is 2.
        Assert.Equal(ModesWorld.Pve.GetHeroIdListByLevel(2), loader.HeroIds);

        loader.Done!();
        Assert.True(ModesWorld.Pve.IsLoadNextLevelComplete);
    }

    [Fact]
    public void The_shipped_levels_number_at_least_30_and_get_harder()
    {
        using var world = new ModesWorld();
        var levels = ModesWorld.Pve.ConfigList;

        Assert.True(levels.Count >= 30);
        // Attack times health, summed over the line-up; the cast makes the product a
        // floating-point one, so large values cannot wrap around.
        static double Strength(PveLevelConfigData row) => row.LineUp.CreateRoleDataList().Sum(r => r.Attack * (double)r.Hp);
        Assert.True(Strength(levels[^1]) > 4 * Strength(levels[0]));
        // Averages of ten levels are compared, so a single level may be easier than the one before
        // it.
        Assert.True(levels.Take(10).Average(Strength) < levels.Skip(10).Take(10).Average(Strength));
    }

    /// <summary>
    /// Builds a table keyed by level. Hero1 takes the level as its id, which gives each row a
    /// line-up of its own; levels 8, 18, 19 and 23 would repeat a hero already in the row.
    /// </summary>
    private static Dictionary<int, PveLevelConfigData> Levels(params (int Level, int Key)[] levels)
    {
        var rows = new Dictionary<int, PveLevelConfigData>();
        foreach (var (level, key) in levels)
        {
            var row = new PveLevelConfigData { Id = level, Level = level, Key = key, Ai = 1, Hero1 = $"{level},1", Hero2 = "8,1", Hero3 = "18,1", Hero4 = "19,1", Hero5 = "23,1" };
            row.OnDeserialization(null);
            rows[level] = row;
        }

        return rows;
    }

    /// <summary>
    /// Keeps the callback instead of running it, so the test can look at the state between the
    /// request and the end of loading.
    /// </summary>
    private sealed class HeldLoader : IPveNextLevelLoader
    {
        public IReadOnlyList<int>? HeroIds { get; private set; }

        public Action? Done { get; private set; }

        public void Load(IReadOnlyList<int> heroIds, Action onLoaded) => (HeroIds, Done) = (heroIds, onLoaded);
    }
}
