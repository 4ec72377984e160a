/*
 * Checks what the economy writes and shows when a player starts new, launches again on the same or
 * a later day, or plays across midnight. Each test builds its own EconomyWorld, moves its clock
 * through Relaunch, or through Game.Now and Tick, then compares the managers in memory with the
 * files read back by PlayerWorld.Stored. Reading the file as well as the manager proves that a
 * daily reset was saved, not just applied.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Economy;

public sealed class EconomyStartTests
{
    [Fact]
    public void A_first_start_writes_each_daily_file_with_its_new_record()
    {
        using var world = new EconomyWorld();

        var card = PlayerWorld.Stored<MonthCardData>(MonthCardDataManager.FileName);
        Assert.Equal((false, default(DateTime), 0), (card.IsHasBought, card.BuyTime, card.BuyCount));

        var signIn = PlayerWorld.Stored<SignInSaveData>(SignInDataManager.FileName);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0], signIn.DataList);
        Assert.Equal(7, EconomyWorld.SignIn.ConfigList.Count);
        Assert.Equal(Enumerable.Range(1, 7), EconomyWorld.SignIn.ConfigList.Select(c => c.Id));

        var sale = PlayerWorld.Stored<DailySuperSaleSaveData>(DailySuperSaleManager.FileName);
        Assert.Equal((0, false, false, 0, false), (sale.HeroIndex, sale.IsHasBoughtHero, sale.IsHasBoughtCurrency, sale.HeroCurrencyIndex, sale.IsHasBoughtHeroCurrency));
        Assert.Equal([5, 8, 12, 17, 21, 26, 33], EconomyWorld.Sale.HeroRefreshList);
        Assert.Equal((300, 50000, 200, 30000), (EconomyWorld.Sale.CurrencyDiamond, EconomyWorld.Sale.CurrencyGold, EconomyWorld.Sale.HeroCurrencyDiamond, EconomyWorld.Sale.HeroCurrencyGold));
    }

    [Fact]
    public void Launching_on_a_new_day_unlocks_a_sign_in_day_and_rotates_the_sale_once()
    {
        using var world = new EconomyWorld();
        Assert.NotNull(EconomyWorld.Sale.BuyHeroPack());

        // A relaunch on the same day must change nothing: no second sign-in day opens and the
        // bought flag survives. Without this step, a reset that ran on every launch would still
        // pass the checks below.
        world.Relaunch();
        Assert.Equal([1, 0, 0, 0, 0, 0, 0], EconomyWorld.SignIn.SignInSaveData.DataList);
        Assert.True(EconomyWorld.Sale.DailySuperSaleSaveData.IsHasBoughtHero);

        world.Relaunch(daysLater: 1);

        Assert.Equal([1, 1, 0, 0, 0, 0, 0], PlayerWorld.Stored<SignInSaveData>(SignInDataManager.FileName).DataList);
        var sale = PlayerWorld.Stored<DailySuperSaleSaveData>(DailySuperSaleManager.FileName);
        // Both rotation indexes move from 0 to 1 and the purchase flag clears, so index 1 of the
        // refresh list 5, 8, 12... gives hero 8.
        Assert.Equal((1, 1, false), (sale.HeroIndex, sale.HeroCurrencyIndex, sale.IsHasBoughtHero));
        Assert.Equal(8, EconomyWorld.Sale.HeroId);
    }

    [Fact]
    public void Playing_across_midnight_runs_the_daily_resets_once_and_asks_for_the_sign_in_screen()
    {
        using var world = new EconomyWorld();
        world.Tick();
        Assert.Equal(0, world.SignInViewRequests);

        // Taking the date first lands on 00:01 of the next day whatever hour the world started at.
        world.Game.Now = world.Game.Now.Date.AddDays(1).AddMinutes(1);
        // Many ticks after midnight, so a reset that repeated per tick would push the counts past
        // 1.
        world.Tick(100);

        Assert.Equal(1, world.SignInViewRequests);
        Assert.Equal([1, 1, 0, 0, 0, 0, 0], EconomyWorld.SignIn.SignInSaveData.DataList);
        Assert.Equal(1, PlayerWorld.Stored<DailySuperSaleSaveData>(DailySuperSaleManager.FileName).HeroIndex);
    }
}
