using Skyshot.Game.Battle.Skills;

namespace Skyshot.Game.Meta.Roster;

/// <summary>The five tables the roster reads: skills, rarities, level-up prices, heroes and hero styles.</summary>
public sealed record RosterTables(
    Dictionary<int, SkillConfigData> Skills,
    Dictionary<int, RoleRareInfoConfigData> RareInfos,
    Dictionary<int, RoleLevelUpConfigData> LevelUps,
    Dictionary<int, RoleConfigData> Heroes,
    Dictionary<int, RoleStyleConfigData> Styles)
{
    public const string Skill = "skill";
    public const string HeroRareInfo = "herorareinfo";
    public const string HeroLevelUp = "herolevelup";
    public const string Hero = "hero";

    /// <summary>The hero style table: how each hero's template fights and sounds.</summary>
    public const string HeroStyle = "herostyle";
}
