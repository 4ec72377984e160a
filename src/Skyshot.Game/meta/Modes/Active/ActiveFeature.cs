/*
 * Registers the event mode with the game's feature builder: two start-up steps, a repair of the
 * player record, three config tables with their record types, a check of the ticket price, and the
 * Lua surface. Declare only hands over lambdas; the managers' Init calls run when the builder's
 * start-up steps invoke them. DeclareLua limits scripts to the reward side, so levels, opponents
 * and the picked team are not exposed here.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event mode: its level, opponent and reward tables, and what the event screens' scripts may touch of the rewards.</summary>
public sealed class ActiveFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.Active, () => ActiveDataManager.Instance.Init());
        feature.Startup(StartupStep.ActiveReward, () => ActiveRewardDataManager.Instance.Init());
        // A record whose ActiveData is null gives false here instead of throwing.
        feature.RecordRepair(static record => record.ActiveData?.Repair() ?? false);
        // The table name is the same constant ActiveDataManager.Init loads by, so registration and
        // loading cannot drift apart.
        feature.Table(new IntKeyedConfigTable<ActiveConfigDataSave, ActiveConfigData>(ActiveDataManager.LevelTableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<ActionHeroConfigDataSave, ActionHeroConfigData>(ActiveDataManager.HeroTableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<ActiveRewardConfigDataSave, ActiveRewardConfigData>(ActiveRewardDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(tables => SystemValue.Check(tables, [ActiveDataManager.TicketDiamond]));
        // Only public fields are declared, which leaves out the private _aiWeights and _lineUp;
        // OnDeserialization rebuilds those from the string columns.
        feature.Records(library =>
        {
            library.Record<ActiveConfigData>(nameof(ActiveConfigData)).PublicFields();
            library.Record<ActiveConfigDataSave>(nameof(ActiveConfigDataSave)).PublicFields();
            library.Record<ActionHeroConfigData>(nameof(ActionHeroConfigData)).PublicFields();
            library.Record<ActionHeroConfigDataSave>(nameof(ActionHeroConfigDataSave)).PublicFields();
            library.Record<ActiveRewardConfigData>(nameof(ActiveRewardConfigData)).PublicFields();
            library.Record<ActiveRewardConfigDataSave>(nameof(ActiveRewardConfigDataSave)).PublicFields();
        });
        feature.Lua(DeclareLua);
    }

    private static void DeclareLua(LuaExposure expose)
    {
        // Members are named by strings, so renaming one in C# still compiles and must be repeated
        // here and in the scripts.
        expose.Type<ActiveRewardDataManager>().Call("ClaimReward", "CreateActiveData").Read("Instance", "ConfigDataList").Global();
        expose.Type<ActiveRewardConfigData>().AllFields().Call("GetStatus");
        expose.Type<List<ActiveRewardConfigData>>().Indexer().Enumerable().Read("Count");
    }
}
