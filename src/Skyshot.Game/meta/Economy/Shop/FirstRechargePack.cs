using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;

namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>
/// What the first-recharge pack gives once it is bought: the diamond chest shown with its award screen,
/// then 2000 gold and 500 diamonds shown again together with the chest. Everything is paid and saved
/// before the award screen shows it.
/// </summary>
public static class FirstRechargePack
{
    public const int Gold = 2000;
    public const int Diamond = 500;

    /// <summary>The first-recharge screen and the battle page's top bar should refresh (the pack's button goes, the idle reward's comes).</summary>
    public static event Action? Refreshed;

    /// <summary>Pays the pack (to a player already marked as having bought it) and returns the award shown last.</summary>
    public static GetAwardData Grant()
    {
        var chest = ShopChestDataManager.Instance.OpenChestGetAward(ChestEnum.Dimaond, true) ?? new GetAwardData();
        AwardDataManager.Instance.Credit(Gold, Diamond);
        // A new record: the chest's own award may still be waiting to be shown as it was.
        var award = new GetAwardData
        {
            Gold = chest.Gold + Gold,
            Diamond = chest.Diamond + Diamond,
            LegendaryHeroId = chest.LegendaryHeroId,
            LegendaryHeroCount = chest.LegendaryHeroCount,
            HeroIdList = [.. chest.HeroIdList],
            HeroCountList = [.. chest.HeroCountList],
        };
        AwardDataManager.Instance.Show(award);
        Refreshed?.Invoke();
        return award;
    }
}
