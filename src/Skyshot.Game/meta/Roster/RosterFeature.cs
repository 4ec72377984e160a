/*
 * Registers the roster with the game through one builder: its save file, start-up step, five
 * config tables, table checks, record types and script access. Declare only describes these
 * things; the work sits in callbacks handed to the builder, and loading is left to
 * RoleDataManager.Init. DeclareLua is the list of what scripts may reach, kept apart from the
 * record declarations. A new roster table needs its entry among the tables and its row and
 * container types among the records.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Roster;

/// <summary>The hero roster: the skill, rarity, level-up, hero and hero style tables, "RoleData.save", and what hero screens' scripts may touch.</summary>
public sealed class RosterFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        // Uses the same constant that RoleDataManager loads and saves with, so the declared name
        // cannot drift from the real one.
        feature.SaveFile(RoleDataManager.FileName);
        // Wrapped in a lambda so that the manager is not touched while features are being
        // declared, only when the step runs.
        feature.Startup(StartupStep.Roster, () => RoleDataManager.Instance.Init());

        // Each table pairs a container type with its row type and passes a getter and a setter for
        // the container's Dic, through which the rows are read and replaced.
        feature.Table(new IntKeyedConfigTable<SkillConfigDataSave, SkillConfigData>(RosterTables.Skill, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<RoleRareInfoConfigDataSave, RoleRareInfoConfigData>(RosterTables.HeroRareInfo, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<RoleLevelUpConfigDataSave, RoleLevelUpConfigData>(RosterTables.HeroLevelUp, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<RoleConfigDataSave, RoleConfigData>(RosterTables.Hero, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<RoleStyleConfigDataSave, RoleStyleConfigData>(RosterTables.HeroStyle, s => s.Dic, (s, d) => s.Dic = d));

        feature.TableCheck(RosterTableCheck.Check);
        // A lambda is needed because this check takes the values to examine as a second argument
        // besides the tables.
        feature.TableCheck(tables => SystemValue.Check(tables, [CollectionPace.Pace]));
        feature.Records(library =>
        {
            // Names come from nameof, so renaming a class also changes the name its record is
            // registered under.
            library.Record<SkillConfigData>(nameof(SkillConfigData)).PublicFields();
            library.Record<SkillConfigDataSave>(nameof(SkillConfigDataSave)).PublicFields();
            library.Record<RoleRareInfoConfigData>(nameof(RoleRareInfoConfigData)).PublicFields();
            library.Record<RoleRareInfoConfigDataSave>(nameof(RoleRareInfoConfigDataSave)).PublicFields();
            library.Record<RoleLevelUpConfigData>(nameof(RoleLevelUpConfigData)).PublicFields();
            library.Record<RoleLevelUpConfigDataSave>(nameof(RoleLevelUpConfigDataSave)).PublicFields();
            library.Record<RoleConfigData>(nameof(RoleConfigData)).PublicFields();
            library.Record<RoleConfigDataSave>(nameof(RoleConfigDataSave)).PublicFields();
            library.Record<RoleStyleConfigData>(nameof(RoleStyleConfigData)).PublicFields();
            library.Record<RoleStyleConfigDataSave>(nameof(RoleStyleConfigDataSave)).PublicFields();

            library.Record<RoleData>(nameof(RoleData)).PublicFields();
            library.Record<RoleAttackerData>(nameof(RoleAttackerData)).PublicFields();
            library.Record<RoleActiveData>(nameof(RoleActiveData)).PublicFields();
            // RoleSaveData.AttackerData is a property computed from the selected index, not a
            // field, so the line-ups are stored once, in AttackerDataDic.
            library.Record<RoleSaveData>(nameof(RoleSaveData)).PublicFields();
        });

        feature.Lua(DeclareLua);
    }

    private static void DeclareLua(LuaExposure expose)
    {
        // Members are listed as strings, so the compiler will not notice when one is renamed;
        // change the name here together with the member.
        expose.Type<RoleDataManager>()
            .CallExisting(
                "Init", "OnLangueChange", "GetRoleConfigData", "GetRoleConfigDataListByRare", "GetOwnSkillList", "GetRoleData",
                "AddRoleData", "AddRoleListData", "GetNoGotRoleList", "ChangeAttackerIndex", "RoleLevelUp",
                "GetHeroPieceLevelUpEnoughCount", "RefreshCollectLevelUpReward", "SaveData")
            .ReadExisting("Instance", "RoleSaveData", "CollectReward", "LevelUpReward", "PosFightStrList")
            .Global();
        expose.Type<RoleData>().AllFields().CallExisting("OnDeserialization", "InitData", "ResetPlayData");
        expose.Type<RoleSaveData>().ReadExisting("AttackerData", "AttackerDataDic", "AttackerIndex", "RoleDataDic", "ActiveData");
        expose.Type<RoleConfigData>().AllFields();
        // The owned heroes are the one collection here that scripts may write to. Changing the
        // dictionary neither saves nor refreshes the collection rewards by itself, which is what
        // the exposed SaveData and RefreshCollectLevelUpReward are for.
        expose.Type<Dictionary<int, RoleData>>().Indexer(writable: true).Enumerable().Read("Count").Call("ContainsKey", "Remove", "Add", "TryAdd");
        expose.Type<List<RoleData>>().Indexer().Enumerable().Read("Count").Call("Contains", "IndexOf");
        // The type returned by GetNoGotRoleList and GetRoleConfigDataListByRare. Both build a new
        // list per call, so a script holds a snapshot and not the manager's own list.
        expose.Type<List<RoleConfigData>>().Indexer().Enumerable().Read("Count");
    }
}
