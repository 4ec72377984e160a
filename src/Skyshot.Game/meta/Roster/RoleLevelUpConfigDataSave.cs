/*
 * Carries the price rows that RoleRareDataManager.Load regroups by rarity and level.
 */
namespace Skyshot.Game.Meta.Roster;

/// <summary>The "herolevelup" table.</summary>
public sealed class RoleLevelUpConfigDataSave
{
    public Dictionary<int, RoleLevelUpConfigData> Dic = new();
}
