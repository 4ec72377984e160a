using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Modes.Pve;

/// <summary>The PvE levels: their table (the daily refill of the attempts belongs to the player record's own day reset).</summary>
public sealed class PveFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.Pve, () => PveDataManager.Instance.Init());
        feature.RecordRepair(static record => record.PveData?.Repair() ?? false);
        feature.Table(new IntKeyedConfigTable<PveLevelConfigDataSave, PveLevelConfigData>(PveDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Records(library =>
        {
            library.Record<PveLevelConfigData>(nameof(PveLevelConfigData)).PublicFields();
            library.Record<PveLevelConfigDataSave>(nameof(PveLevelConfigDataSave)).PublicFields();
        });
    }
}
