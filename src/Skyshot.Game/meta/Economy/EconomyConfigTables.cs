using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The config tables of the daily systems and the shop, in load order, as the table catalogue lists them.</summary>
public static class EconomyConfigTables
{
    public static IReadOnlyList<ConfigTable> All { get; } =
    [
        new IntKeyedConfigTable<SignInConfigDataSave, SignInConfigData>(ConfigDataManager.SignIn, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<ShopChestConfigDataSave, ShopChestConfigData>(ConfigDataManager.ShopChest, s => s.Dic, (s, d) => s.Dic = d),
        new IntKeyedConfigTable<ShopTimeLimitConfigDataSave, ShopTimeLimitConfigData>(ConfigDataManager.ShopTimeLimit, s => s.Dic, (s, d) => s.Dic = d),
    ];
}
