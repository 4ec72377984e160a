/*
 * Ties the time-limited offers into the game's start-up, frame loop, config loading and saving,
 * with both callbacks leading to the single ShopDataManager.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>The time-limited hero offers: their table and saved slots at start-up, their reroll timers every frame.</summary>
public sealed class ShopFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.SaveFile(ShopDataManager.FileName);
        // Init rerolls at once when the saved offers are new or unusable, and that draws heroes
        // through RoleDataManager, so hero configuration must be ready by this step.
        feature.Startup(StartupStep.Shop, () => ShopDataManager.Instance.Init());
        feature.EveryFrame(FrameStep.Shop, () => ShopDataManager.Instance.FrameUpdate());
        feature.Table(new IntKeyedConfigTable<ShopTimeLimitConfigDataSave, ShopTimeLimitConfigData>(
            ShopDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Records(library =>
        {
            // State here sits in public fields; IsPricedInGold is computed from CurrencyType.
            library.Record<ShopTimeLimitConfigData>(nameof(ShopTimeLimitConfigData)).PublicFields();
            library.Record<ShopTimeLimitConfigDataSave>(nameof(ShopTimeLimitConfigDataSave)).PublicFields();
            library.Record<ShopTimeLimitData>(nameof(ShopTimeLimitData)).PublicFields();
            library.Record<ShopTimeLimitDataSave>(nameof(ShopTimeLimitDataSave)).PublicFields();
        });
    }
}
