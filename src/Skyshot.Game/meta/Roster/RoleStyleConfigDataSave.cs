/*
 * Carries the style rows, which the HeroStyle entry of RosterConfigTables reads and replaces.
 */
namespace Skyshot.Game.Meta.Roster;

/// <summary>The "herostyle" table.</summary>
public sealed class RoleStyleConfigDataSave
{
    public Dictionary<int, RoleStyleConfigData> Dic = new();
}
