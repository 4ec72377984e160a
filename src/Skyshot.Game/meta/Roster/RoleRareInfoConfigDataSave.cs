/*
 * Carries the rarity rows that RoleRareDataManager looks up by rarity number.
 */
namespace Skyshot.Game.Meta.Roster;

/// <summary>The "herorareinfo" table.</summary>
public sealed class RoleRareInfoConfigDataSave
{
    public Dictionary<int, RoleRareInfoConfigData> Dic = new();
}
