/*
 * Checks the timed offers of the shop against a test world with a clock that the tests move by
 * hand. The cases cover how offers are rolled and sorted, when the timer and the reroll button
 * replace them, how a purchase is paid, and what survives a relaunch. EconomyWorld supplies the
 * shop, roster and currency and records prompts and awards, while PlayerWorld.Stored reads back
 * the saved files. Time passes for the shop only when a test sets Game.Now, and the automatic
 * reroll is observed after a Tick.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Economy;

public sealed class ShopTimeLimitTests
{
    [Fact]
    public void Every_reroll_gives_six_sorted_offers_with_at_most_one_legendary_and_two_epics()
    {
        using var world = new EconomyWorld();
        var shop = EconomyWorld.Shop;
        Assert.Equal(shop.TimeLimitDataSave.DataList.Count, PlayerWorld.Stored<ShopTimeLimitDataSave>(ShopDataManager.FileName).DataList.Count);
        // Each row's band runs from its MinWeight to the next one, with 100 closing the last. The
        // widths are 25, 20, 20, 15, 5, 10 and 5, which add up to 100.
        Assert.Equal([0, 25, 45, 65, 80, 85, 95, 100], shop.TimeLimitConfigDataList.Select(r => r.MinWeight).Append(100));

        // The rolls are random, so the limits are checked over many of them; the first pass checks
        // the offers the shop started with.
        for (var reroll = 0; reroll < 300; reroll++)
        {
            var slots = shop.TimeLimitDataSave.DataList;
            Assert.Equal(ShopDataManager.SlotCount, slots.Count);
            // Sorting a copy and comparing it proves the order: rarity first, then row id among
            // equal rarities.
            Assert.Equal(slots.OrderBy(s => s.ConfigData!.Rare).ThenBy(s => s.ConfigDataId), slots);
            Assert.True(slots.Count(s => s.ConfigData!.Rare == (int)RoleRareEnum.Legendary) <= 1);
            Assert.True(slots.Count(s => s.ConfigData!.Rare == (int)RoleRareEnum.Epic) <= 2);
            Assert.All(slots, s =>
            {
                Assert.False(s.IsBuy);
                // The slot must point at the table's own row object, not at an equal copy, and its
                // hero must have the rarity of that row.
                Assert.Same(shop.GetTimeLimitConfigData(s.ConfigDataId), s.ConfigData);
                Assert.Equal(s.ConfigData!.Rare, EconomyWorld.Roster.GetRoleConfigData(s.HeroId)!.Rare);
            });
            shop.RefreshTimeLimitData(false);
        }
    }

    [Fact]
    public void The_offers_reroll_by_themselves_when_their_time_is_up_and_lose_their_bought_markers()
    {
        using var world = new EconomyWorld();
        var shop = EconomyWorld.Shop;
        Assert.Equal(world.Game.Now.AddMinutes(ShopDataManager.ShopRefreshTime), shop.TimeLimitDataSave.ShopEndTime);
        shop.TimeLimitDataSave.DataList[0].IsBuy = true;
        // A reroll puts a new list in place, so keeping the old reference shows whether one has
        // happened.
        var before = shop.TimeLimitDataSave.DataList;

        // One minute before the end nothing may change, even though the world ticks.
        world.Game.Now = world.Game.Now.AddMinutes(ShopDataManager.ShopRefreshTime - 1);
        world.Tick(120);
        Assert.Same(before, shop.TimeLimitDataSave.DataList);

        // Now the clock stands exactly at the end time, which already counts as expired.
        world.Game.Now = world.Game.Now.AddMinutes(1);
        world.Tick(70);
        Assert.NotSame(before, shop.TimeLimitDataSave.DataList);
        Assert.All(PlayerWorld.Stored<ShopTimeLimitDataSave>(ShopDataManager.FileName).DataList, s => Assert.False(s.IsBuy));
        Assert.Equal(world.Game.Now.AddMinutes(ShopDataManager.ShopRefreshTime), shop.TimeLimitDataSave.ShopEndTime);
    }

    [Fact]
    public void The_reroll_button_locks_itself_and_restarts_the_automatic_timer()
    {
        using var world = new EconomyWorld();
        var shop = EconomyWorld.Shop;
        Assert.True(shop.TimeLimitDataSave.IsCanUseAdsBtn);
        // The 100 minutes that pass make a restarted timer differ from the first one, which would
        // have ended 100 minutes earlier.
        world.Game.Now = world.Game.Now.AddMinutes(100);

        Assert.True(shop.UseAdsBtn());
        var data = shop.TimeLimitDataSave;
        Assert.Equal((world.Game.Now.AddMinutes(ShopDataManager.AdsBtnRefreshTime), world.Game.Now.AddMinutes(ShopDataManager.ShopRefreshTime)), (data.AdsBtnEndTime, data.ShopEndTime));

        var slots = data.DataList;
        world.Game.Now = world.Game.Now.AddMinutes(ShopDataManager.AdsBtnRefreshTime - 1);
        // One minute before the lock ends the press is refused: the list stays the same object and
        // one prompt is shown.
        Assert.False(shop.UseAdsBtn());
        Assert.Same(slots, data.DataList);
        Assert.Equal(LanguageStrManager.GetStrByKey(ShopDataManager.AdsBtnCannotUseKey, string.Empty), Assert.Single(world.Prompts));

        world.Game.Now = world.Game.Now.AddMinutes(1);
        // Only the clock has moved, with no Tick in between, so the button must unlock from the
        // time alone.
        Assert.True(shop.UseAdsBtn());
    }

    [Theory]
    [InlineData(150, false, 150, 0)]
    [InlineData(250, true, 50, 30)]
    public void Thirty_pieces_for_two_hundred_gold_need_the_whole_price(int gold, bool sold, int goldLeft, int piecesAdded)
    {
        using var world = new EconomyWorld();
        var shop = EconomyWorld.Shop;
        var slot = shop.TimeLimitDataSave.DataList[0];
        // A made-up row fixes the price at 200 gold for 30 pieces, independent of the roll. With
        // 150 gold the sale is refused and all 150 stay; with 250 it goes through and leaves 50.
        slot.ConfigData = new ShopTimeLimitConfigData { Id = 1, Rare = 1, Count = 30, CurrencyType = ShopTimeLimitConfigData.GoldCurrencyType, CurrencyCount = 200 };
        slot.HeroId = 1;
        // A hero not yet owned counts as -1, because unlocking takes one piece: 30 pieces would
        // then give Count 29, and 29 - (-1) is 30.
        var before = EconomyWorld.Roster.GetRoleData(1)?.Count ?? -1;
        world.Currency.Gold = gold;

        Assert.Equal(sold, shop.BuyTimeLimit(0) != null);

        Assert.Equal((goldLeft, sold), (world.Currency.Gold, slot.IsBuy));
        var copies = EconomyWorld.Roster.GetRoleData(1) is { } hero ? hero.Count - before : 0;
        Assert.Equal(piecesAdded, copies);
        Assert.Equal(sold ? 0 : 1, world.Prompts.Count);
    }

    [Fact]
    public void Buying_an_offer_is_refused_when_gold_is_short_and_pays_for_the_pieces_once()
    {
        using var world = new EconomyWorld();
        var shop = EconomyWorld.Shop;
        var slot = shop.TimeLimitDataSave.DataList[0];
        var row = shop.GetTimeLimitConfigData(1)!;
        slot.ConfigData = row;
        // The id is set along with the row, so the slot that gets saved refers to the same row as
        // the one in memory.
        slot.ConfigDataId = 1;
        slot.HeroId = 1;
        // One gold short of the price is the closest case that must still be refused.
        world.Currency.Gold = row.CurrencyCount - 1;

        Assert.Null(shop.BuyTimeLimit(0));
        Assert.Equal((row.CurrencyCount - 1, 0, false), (world.Currency.Gold, EconomyWorld.Roster.GetRoleData(1)!.Count, slot.IsBuy));
        Assert.Equal(LanguageStrManager.GetStrByKey(ShopDataManager.GoldNotEnoughKey, string.Empty), Assert.Single(world.Prompts));

        world.Currency.Gold = row.CurrencyCount + 50;
        var bought = shop.BuyTimeLimit(0)!;
        Assert.Equal((1, row.Count), (Assert.Single(bought.HeroIdList), Assert.Single(bought.HeroCountList)));
        // The slot is already bought, so the second attempt returns null; the 50 gold left and the
        // single award below show that it had no effect.
        Assert.Null(shop.BuyTimeLimit(0));

        Assert.Equal((50, row.Count), (world.Currency.Gold, EconomyWorld.Roster.GetRoleData(1)!.Count));
        Assert.Equal(50, PlayerWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        Assert.True(PlayerWorld.Stored<ShopTimeLimitDataSave>(ShopDataManager.FileName).DataList[0].IsBuy);
        Assert.Single(world.Awards);
    }

    [Fact]
    public void A_relaunch_keeps_the_offers_linked_to_the_table_and_rerolls_offers_of_a_lost_row()
    {
        using var world = new EconomyWorld();
        var before = EconomyWorld.Shop.TimeLimitDataSave.DataList.Select(s => (s.HeroId, s.ConfigDataId)).ToList();
        var endTime = EconomyWorld.Shop.TimeLimitDataSave.ShopEndTime;

        world.Relaunch();
        // The shop is fetched again after the relaunch instead of reusing a reference taken before
        // it.
        var shop = EconomyWorld.Shop;
        Assert.Equal(before, shop.TimeLimitDataSave.DataList.Select(s => (s.HeroId, s.ConfigDataId)));
        Assert.Equal(endTime, shop.TimeLimitDataSave.ShopEndTime);
        // After loading, each slot must be linked again to the table row with its id.
        Assert.All(shop.TimeLimitDataSave.DataList, s => Assert.Same(shop.GetTimeLimitConfigData(s.ConfigDataId), s.ConfigData));

        // The table has no row 99. Saving that id and relaunching makes the shop load an offer it
        // cannot link, which must lead to a reroll and a log line.
        shop.TimeLimitDataSave.DataList[2].ConfigDataId = 99;
        shop.SaveData();
        world.Relaunch();

        Assert.DoesNotContain(EconomyWorld.Shop.TimeLimitDataSave.DataList, s => s.ConfigDataId == 99);
        Assert.True(world.Game.Logged.Contains("lacks; the offers are rerolled"));
    }
}
