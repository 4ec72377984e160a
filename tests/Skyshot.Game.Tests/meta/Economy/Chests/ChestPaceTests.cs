using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Meta.Economy.Screens;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

/// <summary>
/// Heroes found by chance come at the collection's pace (the shipped "system" key 25: six heroes owned on
/// the first day, one more every two days), met the way a player meets it: chests opened on their screen,
/// the shop's offers, across restarts on later days.
/// </summary>
public sealed class ChestPaceTests : IDisposable
{
    private const string ReturningPlayer = "0.5 key Enter\n";
    private readonly TempFolder _temp = new();
    private DateTime _now = new(2027, 3, 1, 9, 0, 0);

    public ChestPaceTests() => WallClock.Use(() => _now);

    public void Dispose()
    {
        WallClock.Use(null);
        _temp.Dispose();
    }

    [Fact]
    public void Chests_bring_heroes_not_owned_only_as_the_days_allow_and_each_reveal_shows_what_it_granted()
    {
        using (var run = HomeRun.Start(_temp.Path))
        {
            Assert.Equal(RoleDataManager.DefaultOwnRoleIdList.Count, Owned());
            OpenGoldenChests(run, 6);
            Assert.Equal(6, Owned());

            // Past the pace the shop offers normal heroes the player owns; rarities owned by none stay open.
            ShopDataManager.Instance.RefreshTimeLimitData(false);
            var offers = ShopDataManager.Instance.TimeLimitDataSave.DataList;
            Assert.All(offers.Where(o => o.ConfigData!.Rare == (int)RoleRareEnum.Normal), o => Assert.True(RoleDataManager.Instance.IsOwned(o.HeroId)));
            Assert.Empty(run.Errors);
        }

        _now = _now.AddDays(1);
        using (var run = HomeRun.Start(_temp.Path, ReturningPlayer))
        {
            OpenGoldenChests(run, 4);
            Assert.Equal(6, Owned());
        }

        _now = _now.AddDays(1);
        using (var run = HomeRun.Start(_temp.Path, ReturningPlayer))
        {
            OpenGoldenChests(run, 6);
            Assert.Equal(7, Owned());
            Assert.Empty(run.Errors);
        }
    }

    [Fact]
    public void A_hero_on_offer_in_the_shop_keeps_its_room_so_buying_it_after_the_chests_keeps_the_pace()
    {
        using (var first = HomeRun.Start(_temp.Path))
        {
            OpenGoldenChests(first, 6);
            Assert.Equal(6, Owned());
        }

        _now = _now.AddDays(2);
        using var run = HomeRun.Start(_temp.Path, ReturningPlayer);
        var shop = ShopDataManager.Instance;
        var slot = -1;
        for (var reroll = 0; reroll < 50 && slot < 0; reroll++)
        {
            shop.RefreshTimeLimitData(false);
            slot = shop.TimeLimitDataSave.DataList.FindIndex(o => o.ConfigData!.Rare == (int)RoleRareEnum.Normal && !RoleDataManager.Instance.IsOwned(o.HeroId));
        }

        Assert.True(slot >= 0, "a reroll offers a normal hero not owned on a day with room");
        OpenGoldenChests(run, 4);
        Assert.Equal(6, Owned());
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        currency.ChangeGold(100_000, true);
        currency.ChangeDiamond(10_000, true);
        Assert.NotNull(shop.BuyTimeLimit(slot));
        Assert.Equal(7, Owned());
        Assert.Empty(run.Errors);
    }

    private static int Owned() => RoleDataManager.Instance.RoleSaveData.RoleDataDic.Count;

    // Opens the golden chest (normal heroes only) on its screen, skips its moment with a tap and closes the award,
    // checking each time that "New!" marks exactly the heroes not owned before and that the save holds every piece.
    private static void OpenGoldenChests(GameRun run, int count)
    {
        var taps = new ScreenTaps(run);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null && LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        var input = InputSystem.For(run.Engine);
        for (var i = 0; i < count; i++)
        {
            var before = RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.ToDictionary(r => r.Id, r => r.Count + 1);
            ChestShowView.Show((int)ChestEnum.Golden, ChestShowView.AdsButton);
            taps.Frames(20);
            taps.Tap(ScreenNames.ChestShowView, "OpenButton");
            var reveal = ShopChestDataManager.Instance.LastReveal;
            Assert.Equal(reveal.Select(e => e.HeroId).Distinct().Where(id => !before.ContainsKey(id)).Order(), reveal.Where(e => e.IsNew).Select(e => e.HeroId).Order());

            var opening = ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!;
            taps.Seconds(ChestOpening.OpeningSeconds + 0.5f);
            var centre = new Vector2(270f, 480f);
            input.QueuePointerDown(centre);
            run.Frame();
            input.QueuePointerUp(centre);
            taps.Frames(3);
            Assert.False(opening.IsPlaying);
            taps.Tap(ScreenNames.GetAwardView, "OkButton");
            taps.Frames(3);

            var stored = SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName).RoleDataDic;
            foreach (var hero in reveal.GroupBy(e => e.HeroId))
            {
                Assert.Equal(before.GetValueOrDefault(hero.Key) + hero.Sum(e => e.Count), stored[hero.Key].Count + 1);
            }
        }
    }
}
