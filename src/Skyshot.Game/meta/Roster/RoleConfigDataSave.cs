/*
 * Wraps the hero rows by id for RoleDataManager's lookups.
 */
namespace Skyshot.Game.Meta.Roster;

/// <summary>The "hero" table.</summary>
public sealed class RoleConfigDataSave
{
    public Dictionary<int, RoleConfigData> Dic = new();
}
