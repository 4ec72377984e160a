/*
 * Plays the three daily sale packs in a fresh EconomyWorld, which must exist before its static
 * Sale and Roster are read. One test steps the day by hand to follow both hero rotations; the
 * other buys the packs, checks the awards and stored data, then relaunches a day later to buy
 * again.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Economy;

public sealed class DailySuperSaleTests
{
    [Fact]
    public void The_hero_rotations_move_on_daily_and_wrap_around()
    {
        using var world = new EconomyWorld();
        var sale = EconomyWorld.Sale;
        var heroes = new List<int>();
        var heroCurrencyHeroes = new List<int>();
        // Nine days cover both seven-hero rotations and two more steps: day eight returns to the
        // first hero. Reading before ResetData puts the starting day's hero first.
        for (var day = 0; day < 9; day++)
        {
            heroes.Add(sale.HeroId);
            heroCurrencyHeroes.Add(sale.HeroCurrencyId);
            sale.ResetData();
        }

        Assert.Equal([5, 8, 12, 17, 21, 26, 33, 5, 8], heroes);
        Assert.Equal([6, 9, 14, 19, 24, 29, 36, 6, 9], heroCurrencyHeroes);
    }

    [Fact]
    public void Each_pack_sells_once_a_day_and_is_saved_with_the_recharge_total()
    {
        using var world = new EconomyWorld();
        var sale = EconomyWorld.Sale;
        Assert.False(EconomyWorld.Roster.IsOwned(5));

        Assert.NotNull(sale.BuyHeroPack());
        Assert.NotNull(sale.BuyCurrencyPack());
        var both = sale.BuyHeroCurrencyPack();

        Assert.Equal((30000, 200, 6, 1), (both!.Gold, both.Diamond, Assert.Single(both.HeroIdList), Assert.Single(both.HeroCountList)));
        Assert.True(EconomyWorld.Roster.IsOwned(5) && EconomyWorld.Roster.IsOwned(6));
        Assert.Null(sale.BuyHeroPack());
        Assert.Null(sale.BuyCurrencyPack());
        Assert.Null(sale.BuyHeroCurrencyPack());
        Assert.Equal(3, world.Awards.Count);

        var player = PlayerWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData;
        // Money adds up the three pack prices, 3197 in all.
        Assert.Equal((80000, 500, 199 + 1099 + 1899), (player.Gold, player.Diamond, player.Money));
        var stored = PlayerWorld.Stored<DailySuperSaleSaveData>(DailySuperSaleManager.FileName);
        Assert.True(stored.IsHasBoughtHero && stored.IsHasBoughtCurrency && stored.IsHasBoughtHeroCurrency);

        // The new day lifts the sold mark and moves the hero pack from hero 5 to hero 8.
        world.Relaunch(daysLater: 1);
        Assert.NotNull(EconomyWorld.Sale.BuyHeroPack());
        Assert.True(EconomyWorld.Roster.IsOwned(8));
    }
}
