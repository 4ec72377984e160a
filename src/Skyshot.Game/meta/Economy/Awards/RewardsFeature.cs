using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Game.Meta.Economy.Chests;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// Awards and chests: the "shopchest" table at start-up, the daily systems' announcements connected to
/// the chests, the award screen, the daily tasks and the prompt, and what the scripts may touch.
/// </summary>
public sealed class RewardsFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.ShopChest, () =>
        {
            ShopChestDataManager.Instance.Init();
            AwardSeams.Connect();
        });
        feature.Table(new IntKeyedConfigTable<ShopChestConfigDataSave, ShopChestConfigData>(ShopChestDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(ShopChestTableCheck.Check);
        feature.Records(library =>
        {
            library.Record<ShopChestConfigData>(nameof(ShopChestConfigData)).PublicFields();
            library.Record<ShopChestConfigDataSave>(nameof(ShopChestConfigDataSave)).PublicFields();
        });
        feature.Lua(RewardsLua.Declare);
    }
}
