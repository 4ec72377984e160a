/*
 * Tests the month card's length, payment and expiry on an EconomyWorld whose clock the tests move.
 * Buying goes through the manager, while expiry is noticed only as the game ticks, so each expiry
 * check needs a Tick after the time change. Relaunches in between show that the remaining days
 * come from the saved card.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Economy;

public sealed class MonthCardTests
{
    [Fact]
    public void Buying_pays_the_diamonds_and_extending_adds_thirty_days_until_the_card_ends()
    {
        using var world = new EconomyWorld();
        var card = EconomyWorld.MonthCard;
        var buyDay = world.Game.Now.Date;

        card.Buy();

        Assert.Equal((true, buyDay, 1), (card.Data.IsHasBought, card.Data.BuyTime, card.Data.BuyCount));
        Assert.Equal(30, card.GetRestDay());
        Assert.Equal((500, 499), (world.Currency.Diamond, world.Currency.Money));
        Assert.Equal(500, Assert.Single(world.Awards).Diamond);
        Assert.Equal(499, PlayerWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Money);

        world.Relaunch(daysLater: 10);
        EconomyWorld.MonthCard.Buy();
        // Ten of the first 30 days are used, leaving 20, and the second purchase adds 30 to make
        // 50.
        Assert.Equal(50, EconomyWorld.MonthCard.GetRestDay());
        Assert.Equal(2, PlayerWorld.Stored<MonthCardData>(MonthCardDataManager.FileName).BuyCount);

        // Day 59 after the first purchase, out of 60 bought: one day is left and the card must
        // still be valid.
        world.Relaunch(daysLater: 49);
        world.Tick();
        Assert.Equal((true, 1), (EconomyWorld.MonthCard.Data.IsHasBought, EconomyWorld.MonthCard.GetRestDay()));

        // Day 60: nothing is left, so the tick clears the card and sets its purchase count back to
        // 0.
        world.Relaunch(daysLater: 1);
        world.Tick();
        Assert.False(EconomyWorld.MonthCard.Data.IsHasBought);
        Assert.Equal((0, 0), (EconomyWorld.MonthCard.Data.BuyCount, EconomyWorld.MonthCard.GetRestDay()));
    }

    [Fact]
    public void The_expiry_check_runs_at_most_once_a_second()
    {
        using var world = new EconomyWorld();
        EconomyWorld.MonthCard.Buy();
        // Lets a check run while the card is valid, so the wait for the next one starts here.
        world.Tick();

        world.Game.Now = world.Game.Now.AddDays(30);
        world.Tick(30);
        // After 30 ticks less than a second has passed, so the card still reads as bought although
        // its 30 days are over. The next 40 ticks, 70 in total, carry it past the second.
        Assert.True(EconomyWorld.MonthCard.Data.IsHasBought);

        world.Tick(40);
        Assert.False(EconomyWorld.MonthCard.Data.IsHasBought);
    }
}
