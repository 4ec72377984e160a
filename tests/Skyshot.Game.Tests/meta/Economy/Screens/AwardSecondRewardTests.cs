/*
 * Tests when the award screen offers to double an award and that doubling pays once. The tests
 * open awards through GetAwardView or the chest manager, tap the real buttons, and count the
 * roster's pieces before and after. They cover a currency award, a chest that was paid, and a
 * preview of a chest that was not; only the paid chest may be doubled.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;

namespace Skyshot.Game.Tests.Meta.Economy.Screens;

/// <summary>The award screen's double button, pressed through the real pointer in the headless host.</summary>
public sealed class AwardSecondRewardTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The hero itself counts as one piece on top of Count, so an owned hero with Count 0 adds 1
    /// and one with Count 3 adds 4. A new hero and an extra piece therefore both raise the total.
    /// </summary>
    private static int TotalPieces() => RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.Sum(r => r.Count + 1);

    private static bool DoubleShown() => ScreenTaps.View(ScreenNames.GetAwardView).Transform.FindDeep("DoubleButton")!.GameObject.ActiveSelf;

    [Fact]
    public void A_chest_award_doubles_its_heroes_once_after_an_advertisement_and_a_currency_award_offers_no_double()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        taps.Frames(2);

        GetAwardView.ShowCurrency(100, 0);
        taps.Frames(20);
        Assert.False(DoubleShown(), "gold and diamonds are never doubled");
        taps.Tap(ScreenNames.GetAwardView, "OkButton");

        ShopChestDataManager.Instance.OpenChestGetAward((int)ChestEnum.Senior, true);
        taps.PlayOutChestMoment();
        taps.Frames(20);
        // Kept now because the view's Data is replaced when the doubled award is shown.
        var award = GetAwardView.Data!;
        var heroes = award.HeroCountList.Sum();
        Assert.True(heroes > 0);
        Assert.True(DoubleShown());
        // Counted after the chest has paid, so the difference below is the second reward alone.
        var pieces = TotalPieces();

        taps.Tap(ScreenNames.GetAwardView, "DoubleButton");
        Assert.Equal(pieces + heroes, TotalPieces());
        Assert.False(DoubleShown());
        // Calls the claim directly, since the hidden button can no longer be tapped. The unchanged
        // total shows that the refusal also pays nothing.
        Assert.False(GetAwardView.ClaimSecondReward(), "the second reward is taken once");
        Assert.Equal(pieces + heroes, TotalPieces());

        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the doubled heroes show next");
        // The follow-up award carries chest kind 0 and offers no double, so doubling cannot be
        // chained.
        Assert.Equal(0, GetAwardView.ChestId);
        Assert.Equal(award.HeroIdList, GetAwardView.Data!.HeroIdList);
        Assert.False(DoubleShown());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_preview_of_a_chest_that_paid_nothing_offers_no_second_reward()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        var chest = ShopChestDataManager.Instance.GetChestConfigData((int)ChestEnum.Senior)!;
        var pieces = TotalPieces();

        // DrawChest only picks the contents and ShowPreview only displays them, which is why the
        // piece count must stay the same. A real chest id is passed so that the missing button is
        // not explained by the chest kind.
        GetAwardView.ShowPreview(ShopChestDataManager.Instance.DrawChest(chest), chest.Id);
        taps.Frames(20);

        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.False(DoubleShown());
        Assert.False(GetAwardView.ClaimSecondReward());
        Assert.Equal(pieces, TotalPieces());
        Assert.Empty(run.Errors);
    }
}
