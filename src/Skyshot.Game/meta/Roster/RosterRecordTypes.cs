/*
 * Registers by class name the same fourteen record types that RosterFeature declares, but directly
 * on a library the caller supplies; the two lists are written out separately, so a type added to
 * or dropped from one must be changed in the other to keep them equal.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Meta.Roster;

/// <summary>The stored classes of the roster: its table rows and containers and the records of "RoleData.save".</summary>
public static class RosterRecordTypes
{
    public static void Register(NrbfLibrary library)
    {
        // Rejects a null library up front with an exception that names the parameter.
        ArgumentNullException.ThrowIfNull(library);
        // Rows and their containers are registered in pairs, because a container's Dic holds the
        // rows.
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

        // These four belong to the player's save, not to a config table.
        library.Record<RoleData>(nameof(RoleData)).PublicFields();
        library.Record<RoleAttackerData>(nameof(RoleAttackerData)).PublicFields();
        library.Record<RoleActiveData>(nameof(RoleActiveData)).PublicFields();
        library.Record<RoleSaveData>(nameof(RoleSaveData)).PublicFields();
    }
}
