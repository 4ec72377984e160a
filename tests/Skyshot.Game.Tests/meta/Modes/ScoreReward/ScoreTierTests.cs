/*
 * Checks the score reward track: which tier a score reaches, what state its normal and special
 * rewards are in, and what claiming them or buying the pass changes. Most tests swap the reward
 * table for three small tiers through WithTiers, so thresholds and ids are known, then set score,
 * pass and claimed lists directly on the record. The purchase and claim tests run on the regular
 * table and also read the save file back.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;

namespace Skyshot.Game.Tests.Meta.Modes.ScoreReward;

public sealed class ScoreTierTests
{
    /// <summary>
    /// Progress is measured between neighbouring thresholds: at 400 it is (400 - 300) / (600 -
    /// 300), one third. Reaching a threshold exactly enters its tier with progress 0. At the last
    /// tier there is no next score, so -1 is returned and the bar stays full.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0f)]
    [InlineData(50, 0, 100, 0.5f)]
    [InlineData(100, 1, 300, 0f)]
    [InlineData(400, 2, 600, 1f / 3f)]
    [InlineData(600, 3, -1, 1f)]
    [InlineData(5000, 3, -1, 1f)]
    public void The_tier_and_the_progress_to_the_next_follow_the_current_score(int score, int tier, int next, float progress)
    {
        using var world = WithTiers(100, 300, 600);
        world.Pvp.Score = score;

        Assert.Equal(tier, world.Pvp.GetCurScoreLevel());
        Assert.Equal(progress, world.Pvp.GetScoreProgress(out var nextScore), 4);
        Assert.Equal(next, nextScore);
    }

    [Fact]
    public void A_special_reward_waits_for_the_pass_then_is_claimable_then_claimed()
    {
        using var world = WithTiers(100, 300, 600);
        // Index 1 is the tier with id 2, reached at 300 points.
        var tier = ModesWorld.Seasons.ConfigDataList[1];
        world.Pvp.Score = 300;

        // Status 0 is not available, 1 claimable and 2 claimed. The special reward stays at 0
        // without the pass although the score is reached.
        Assert.Equal((1, 0), (tier.GetStatus(false), tier.GetStatus(true)));
        world.Pvp.BuyPvpScore();
        Assert.Equal(1, tier.GetStatus(true));
        world.Pvp.GetScoreReward(tier.Id, true);
        Assert.Equal((1, 2), (tier.GetStatus(false), tier.GetStatus(true)));

        world.Pvp.Score = 299;
        // The score is checked before the claimed list, so a reward already claimed also reads 0
        // once the score drops below its tier.
        Assert.Equal((0, 0), (tier.GetStatus(false), tier.GetStatus(true)));
    }

    /// <summary>
    /// The stage is a zero-based index, not a tier id. With something to claim it is the first such
    /// tier; with nothing left it is the last tier reached, as 300 points with tiers 1 and 2
    /// claimed gives 1; with no tier reached it is -1.
    /// </summary>
    [Theory]
    [InlineData(50, false, "", "", false, -1)]
    [InlineData(300, false, "", "", true, 0)]
    [InlineData(300, false, "1,2", "", false, 1)]
    [InlineData(300, true, "1,2", "1", true, 1)]
    [InlineData(700, true, "1,2,3", "1,2,3", false, 2)]
    public void The_badge_and_the_scroll_position_find_the_first_claimable_tier(int score, bool pass, string normal, string special, bool badge, int stage)
    {
        using var world = WithTiers(100, 300, 600);
        world.Pvp.Score = score;
        world.Pvp.IsBuyScore = pass;
        world.Pvp.NormalRewardGotList = Ids(normal);
        world.Pvp.SpecialRewardGotList = Ids(special);

        Assert.Equal((badge, stage), (world.Pvp.IsHasCanGetReward(), world.Pvp.GetCanGetRewardStage()));
    }

    [Fact]
    public void From_score_5000_a_claimable_special_reward_no_longer_lights_the_badge()
    {
        using var world = WithTiers(100, 300, 600);
        world.Pvp.IsBuyScore = true;
        // With the normal rewards gone, only the special ones can light the badge.
        world.Pvp.NormalRewardGotList = [1, 2, 3];
        world.Pvp.Score = 4999;
        Assert.True(world.Pvp.IsHasCanGetReward());

        world.Pvp.Score = 5000;
        Assert.False(world.Pvp.IsHasCanGetReward());
        // The scroll position still points to the first tier, so the special rewards remain
        // claimable and only the badge ignores them.
        Assert.Equal(0, world.Pvp.GetCanGetRewardStage());
    }

    [Fact]
    public void Buying_the_pass_twice_counts_its_price_once_and_saves()
    {
        using var world = new ModesWorld();
        var shopRefreshes = 0;
        void Refresh() => shopRefreshes++;
        // The event is static and outlives this world, so the handler is removed in the finally
        // block; left in place it would keep running in later tests.
        LadderRules.ScorePassBought += Refresh;
        try
        {
            world.Pvp.BuyPvpScore();
            world.Pvp.BuyPvpScore();
        }
        finally
        {
            LadderRules.ScorePassBought -= Refresh;
        }

        Assert.Equal((1899, 1), (world.Record.CurrencyData.Money, shopRefreshes));
        Assert.True(world.Stored().PvpData.IsBuyScore);
        Assert.Equal(1899, world.Stored().CurrencyData.Money);
    }

    [Fact]
    public void A_claim_grants_the_tier_reward_once_and_saves()
    {
        using var world = new ModesWorld();
        var first = ModesWorld.Seasons.ConfigDataList.First(t => t.NormalType == (int)Skyshot.Game.Meta.Modes.ModeRewardType.Gold);
        world.Pvp.Score = first.Score;

        Assert.True(ModesWorld.Seasons.ClaimReward(first.Id, false));
        Assert.False(ModesWorld.Seasons.ClaimReward(first.Id, false));
        // The special reward is refused because this player has no pass.
        Assert.False(ModesWorld.Seasons.ClaimReward(first.Id, true));

        // One claim's worth of gold also shows that the refused claims paid nothing.
        Assert.Equal(first.NormalArg1, world.Stored().CurrencyData.Gold);
        Assert.Equal([first.Id], world.Stored().PvpData.NormalRewardGotList);
    }

    private static ModesWorld WithTiers(params int[] scores)
    {
        var world = new ModesWorld();
        // Ids run from 1 in the order of the scores, so the tier at index 0 has id 1; the claimed
        // lists in the tests rely on this.
        var rows = scores.Select((s, i) => new PvpScoreRewardConfigData { Id = i + 1, Score = s, NormalType = 1, NormalArg1 = 10, SpecialType = 2, SpecialArg1 = 1 });
        ModesWorld.Seasons.Init(rows.ToDictionary(r => r.Id), 168);
        return world;
    }

    /// <summary>
    /// Empty text needs its own case, since splitting it yields one empty item that int.Parse
    /// rejects.
    /// </summary>
    private static List<int> Ids(string text) => text.Length == 0 ? [] : [.. text.Split(',').Select(int.Parse)];
}
