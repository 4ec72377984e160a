/*
 * Checks what ShopChestDataManager grants, stores and reports when a chest is opened or bought,
 * without playing its screen. Each test gets a fresh RewardWorld, whose static members reach the
 * managers and the stored data, while the instance collects the awards shown, the prompts and the
 * log. Expected amounts come from the chest's own table row, so changed prices or piece counts do
 * not by themselves break the tests.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

public sealed class ChestOpeningTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_a_chest_grants_its_heroes_and_gold_at_once_whether_or_not_it_is_shown(bool show)
    {
        // Covers the whole roster table, so the loop below also catches copies given to a hero
        // that the award does not list.
        var before = RewardWorld.Roster.ConfigDic.Keys.ToDictionary(id => id, RewardWorld.Copies);

        var award = RewardWorld.Chests.OpenChestGetAward(ChestEnum.Pve, show)!;

        var row = RewardWorld.Chests.GetChestConfigData((int)ChestEnum.Pve)!;
        Assert.Equal((row.Gold, 0, 0), (award.Gold, award.Diamond, award.LegendaryHeroId));
        Assert.Equal(row.Piece1 + row.Piece2 + row.Piece3, award.HeroCountList.Sum());
        // The two lists run in parallel and may name a hero twice: ids 3, 5, 3 with counts 2, 1, 4
        // become 6 copies of hero 3 and 1 of hero 5.
        var granted = award.HeroIdList.Zip(award.HeroCountList).GroupBy(p => p.First).ToDictionary(g => g.Key, g => g.Sum(p => p.Second));
        foreach (var (id, copies) in before)
        {
            Assert.Equal(copies + granted.GetValueOrDefault(id), RewardWorld.Copies(id));
        }

        var stored = RewardWorld.Stored<RoleSaveData>(RoleDataManager.FileName).RoleDataDic;
        Assert.All(granted.Keys, id => Assert.True(stored.ContainsKey(id), $"hero {id} is saved"));
        Assert.Equal(row.Gold, RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        Assert.Equal(show ? 1 : 0, _world.Shown.Count);
        // Passes on an empty list, so the count on the line above is what proves that a shown
        // chest was reported.
        Assert.All(_world.Shown, s => Assert.Equal((award, (int)ChestEnum.Pve), s));
        Assert.Equal(1, RewardWorld.Tasks.DailyTaskSaveData.TaskDataDic[(int)DailyTaskEnum.OpenPveTreasure].CountStat);
    }

    [Fact]
    public void The_legendary_is_granted_after_the_other_heroes_and_shown_apart()
    {
        var award = RewardWorld.Chests.OpenChestGetAward(ChestEnum.Dimaond, true)!;

        Assert.NotEqual(0, award.LegendaryHeroId);
        Assert.Equal(5, award.LegendaryHeroCount);
        // The legendary may also turn up among the ordinary heroes, where it adds one copy, giving
        // 6 in place of 5.
        Assert.Equal(5 + (award.HeroIdList.Contains(award.LegendaryHeroId) ? 1 : 0), RewardWorld.Copies(award.LegendaryHeroId));
        // Only the PVE chest is expected to count towards this daily task; the diamond chest
        // leaves it at zero.
        Assert.Equal(0, RewardWorld.Tasks.DailyTaskSaveData.TaskDataDic[(int)DailyTaskEnum.OpenPveTreasure].CountStat);
    }

    [Fact]
    public void A_chest_the_table_lacks_is_logged_and_gives_nothing()
    {
        var gold = RewardWorld.Currency.Gold;

        Assert.Null(RewardWorld.Chests.OpenChestGetAward(42, true));

        Assert.Contains(_world.Game.Logged.Lines, l => l.Message == ShopChestDataManager.MissingChestLog + 42);
        Assert.Equal(gold, RewardWorld.Currency.Gold);
        Assert.Empty(_world.Shown);
    }

    [Fact]
    public void A_chest_bought_for_diamonds_is_paid_first_and_refused_with_a_prompt_when_short()
    {
        var price = RewardWorld.Chests.GetChestConfigData((int)ChestEnum.Primary)!.Diamond;
        // One diamond short, the closest case that must be refused. With a price of 100 the player
        // holds 99, then 99 + 41 = 140 after the next change, and 40 remain once the chest is
        // paid.
        RewardWorld.Currency.ChangeDiamond(price - 1, true);

        Assert.Null(RewardWorld.Chests.BuyChest((int)ChestEnum.Primary));
        Assert.Equal([LanguageStrManager.GetStrByKey(LanguageKeys.DiamondNotEnough, string.Empty)], _world.Prompts);
        Assert.Equal(price - 1, RewardWorld.Currency.Diamond);

        RewardWorld.Currency.ChangeDiamond(1 + 40, true);
        var award = RewardWorld.Chests.BuyChest((int)ChestEnum.Primary);

        Assert.NotNull(award);
        Assert.Equal(40, RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Diamond);
        Assert.Equal((award, (int)ChestEnum.Primary), Assert.Single(_world.Shown));
        Assert.Null(RewardWorld.Chests.BuyChest((int)ChestEnum.Silver));
    }
}
