using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>The cumulative spend tiers: their table at start-up, last of the reward managers, and what the scripts may touch.</summary>
public sealed class CumuRewardFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.CumuReward, () => CumuRewardDataManager.Instance.Init());
        feature.Table(new IntKeyedConfigTable<MoneyRewardConfigDataSave, MoneyRewardConfigData>(
            CumuRewardDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(CumuRewardTableCheck.Check);
        feature.Records(library =>
        {
            library.Record<MoneyRewardConfigData>(nameof(MoneyRewardConfigData)).PublicFields();
            library.Record<MoneyRewardConfigDataSave>(nameof(MoneyRewardConfigDataSave)).PublicFields();
        });
        feature.Lua(CumuRewardLua.Declare);
    }
}
