/*
 * Registers the score reward season with the game's feature builder: its startup and frame steps,
 * its config table, its record types and its Lua surface. Declare only hands over callbacks and
 * descriptions, and DeclareLua is passed on as one of those callbacks.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>The ladder's score tiers and seasons: the "pvpscorereward" table, the season clock and its once-a-second end check, and what the score reward screens' scripts may touch.</summary>
public sealed class ScoreRewardFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        // The manager is looked up inside the lambda, when the step runs, not while features are
        // being declared.
        feature.Startup(StartupStep.PvpScoreReward, () => PvpScoreRewardDataManager.Instance.Init());
        feature.EveryFrame(FrameStep.PvpScoreReward, () => PvpScoreRewardDataManager.Instance.FrameUpdate());
        feature.Table(new IntKeyedConfigTable<PvpScoreRewardConfigDataSave, PvpScoreRewardConfigData>(PvpScoreRewardDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Records(library =>
        {
            library.Record<PvpScoreRewardConfigData>(nameof(PvpScoreRewardConfigData)).PublicFields();
            library.Record<PvpScoreRewardConfigDataSave>(nameof(PvpScoreRewardConfigDataSave)).PublicFields();
        });
        feature.Lua(DeclareLua);
    }

    private static void DeclareLua(LuaExposure expose)
    {
        // Members are named by plain strings, which the compiler does not check, so renaming one
        // in the manager means changing it here too.
        expose.Type<PvpScoreRewardDataManager>()
            .Call("Init", "GetRestTotalSeconds", "CreatePvpData", "FrameUpdate", "ClaimReward")
            .Read("Instance", "CurIndex", "CurStarTime", "CurEndTime", "ConfigDataList")
            .Global();
        expose.Type<PvpScoreRewardConfigData>().AllFields().Call("TypeUse", "Arg1Use", "GetStatus");
        // Lets scripts index, loop over and count a tier list; Add and Remove are not listed.
        expose.Type<List<PvpScoreRewardConfigData>>().Indexer().Enumerable().Read("Count");
    }
}
