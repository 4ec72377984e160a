/*
 * Declares the ladder to the game through one builder: a start-up step, two config tables with
 * their checks, a repair for saved records, a Lua surface and record descriptions. Declare loads
 * no table itself; the start-up lambda does that when it is called. Table names come from
 * PvpDataManager, so loading and registration agree on them.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>The PvP ladder: its level and opponent tables, and its rules over the saved ladder state.</summary>
public sealed class PvpFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.Pvp, () => PvpDataManager.Instance.Init());
        feature.Table(new IntKeyedConfigTable<PvpLevelConfigDataSave, PvpLevelConfigData>(PvpDataManager.LevelTableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<PvpHeroConfigDataSave, PvpHeroConfigData>(PvpDataManager.HeroTableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(ModesTableCheck.Check);
        // A tuning value added to PvpResultManager must also join TuningValues, or this check does
        // not see it.
        feature.TableCheck(tables => SystemValue.Check(tables, PvpResultManager.TuningValues));
        feature.RecordRepair(LadderRules.Repair);
        // Methods are listed as plain strings, so renaming one in LadderRules gives no compile
        // error here.
        feature.Lua(static expose => expose.Type(typeof(LadderRules))
            .Call("GetWinRateResetNeedDiamond", "GetScoreReward", "GetCurScoreLevel", "GetScoreProgress", "GetNextScore", "IsHasCanGetReward",
                "GetCanGetRewardStage", "BuyPvpScore")
            .Global(nameof(LadderRules)));
        feature.Records(library =>
        {
            library.Record<PvpLevelConfigData>(nameof(PvpLevelConfigData)).PublicFields();
            library.Record<PvpLevelConfigDataSave>(nameof(PvpLevelConfigDataSave)).PublicFields();
            library.Record<PvpHeroConfigData>(nameof(PvpHeroConfigData)).PublicFields();
            library.Record<PvpHeroConfigDataSave>(nameof(PvpHeroConfigDataSave)).PublicFields();
        });
    }
}
