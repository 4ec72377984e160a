/*
 * Checks what granting an award pays, saves and shows. Grant pays and shows in one call, Show only
 * shows, and GetSecondReward pays the ordinary heroes once more. RewardWorld supplies the running
 * game: Shown collects the award screens, Copies counts a hero's copies, and Stored reads a record
 * from disk, so that a payment made only in memory would be noticed.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Meta.Economy.Awards;

public sealed class AwardGrantTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(12, true)]
    [InlineData(41, true)]
    [InlineData(6, false)]
    [InlineData(13, false)]
    public void A_one_hero_award_shows_a_legendary_hero_apart(int heroId, bool legendary)
    {
        var award = GetAwardData.CreateAwardDataOneHero(heroId, 7);

        // Hero 12 gives (12, 7) and two empty lists; hero 6 gives (0, 0) with the lists [6] and
        // [7]. A hero is never entered in both places.
        Assert.Equal(legendary ? (heroId, 7) : (0, 0), (award.LegendaryHeroId, award.LegendaryHeroCount));
        Assert.Equal(legendary ? [] : [heroId], award.HeroIdList);
        Assert.Equal(legendary ? [] : [7], award.HeroCountList);
    }

    [Fact]
    public void Gold_and_diamonds_are_paid_and_saved_when_granted_and_showing_pays_nothing_more()
    {
        var award = GetAwardData.CreateAwardDataCurrency(100, 0);

        RewardWorld.Awards.Grant(award);

        Assert.Equal((100, 0), Saved());
        RewardWorld.Awards.Show(award);
        RewardWorld.Awards.Show(award);
        Assert.Equal((100, 0), Saved());
        // One screen comes from Grant and two from the calls to Show, while the gold stays at a
        // single payment of 100.
        Assert.Equal(3, _world.Shown.Count);
        Assert.Equal(100, RewardWorld.Currency.Gold);
    }

    [Fact]
    public void An_award_of_heroes_only_credits_no_currency_and_writes_no_player_record()
    {
        var before = File.GetLastWriteTimeUtc(_world.Game.SaveFile(SaveDataManager.PlayerSaveFileName));
        // Start-up saves the player record too, so only lines logged after this point may count.
        // The log backs up the file time, which could miss a rewrite within the clock's
        // resolution.
        var logged = _world.Game.Logged.Lines.Count;

        RewardWorld.Awards.Grant(GetAwardData.CreateAwardDataOneHero(6, 3));

        Assert.Equal((0, 0), (RewardWorld.Currency.Gold, RewardWorld.Currency.Diamond));
        Assert.DoesNotContain(_world.Game.Logged.Lines.Skip(logged), l => l.Message.StartsWith("存储PlayerSaveData", StringComparison.Ordinal));
        Assert.Equal(before, File.GetLastWriteTimeUtc(_world.Game.SaveFile(SaveDataManager.PlayerSaveFileName)));
        Assert.Single(_world.Shown);
    }

    [Fact]
    public void The_second_reward_repeats_the_other_heroes_but_never_the_legendary_or_the_currency()
    {
        // Hero 6 is listed twice, with 2 and 4 copies, to check that repeated entries are added up
        // and not overwritten.
        var award = new GetAwardData { Gold = 500, Diamond = 20, LegendaryHeroId = 12, LegendaryHeroCount = 5, HeroIdList = [6, 13, 6], HeroCountList = [2, 3, 4] };
        var copies = new[] { 6, 12, 13 }.ToDictionary(id => id, RewardWorld.Copies);

        var second = RewardWorld.Awards.GetSecondReward(award);

        Assert.Equal((0, 0, 0), (second.Gold, second.Diamond, second.LegendaryHeroId));
        Assert.Equal([6, 13, 6], second.HeroIdList);
        // 2 + 4 = 6 more copies of hero 6 and 3 more of hero 13, while legendary hero 12 keeps its
        // count.
        Assert.Equal(copies[6] + 6, RewardWorld.Copies(6));
        Assert.Equal(copies[13] + 3, RewardWorld.Copies(13));
        Assert.Equal(copies[12], RewardWorld.Copies(12));
        Assert.Equal((0, 0), (RewardWorld.Currency.Gold, RewardWorld.Currency.Diamond));
        // The stored Count is one lower than what Copies returns, hence the + 1.
        Assert.Equal(copies[6] + 6, RewardWorld.Stored<RoleSaveData>(RoleDataManager.FileName).RoleDataDic[6].Count + 1);
    }

    [Fact]
    public void A_negative_award_takes_nothing_away()
    {
        // With 300 gold in hand, a deduction would show as 100; starting from 0, a floor at zero
        // could hide it.
        RewardWorld.Currency.ChangeGold(300, true);

        RewardWorld.Awards.Grant(GetAwardData.CreateAwardDataCurrency(-200, 5));

        // The negative gold is ignored by itself: the 5 diamonds of the same award are still paid.
        Assert.Equal((300, 5), Saved());
        Assert.Contains(_world.Game.Logged.Lines, l => l.Message.Contains("cannot take currency away", StringComparison.Ordinal));
    }

    private static (int Gold, int Diamond) Saved()
    {
        var saved = RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData;
        return (saved.Gold, saved.Diamond);
    }
}
