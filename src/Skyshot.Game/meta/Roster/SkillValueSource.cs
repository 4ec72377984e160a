namespace Skyshot.Game.Meta.Roster;

/// <summary>Which form of a skill argument a value line shows.</summary>
public enum SkillValueSource
{
    /// <summary>The table's value, unchanged by level (a tick count, a fixed chance).</summary>
    Table,

    /// <summary>The value grown with the hero's level (ArgFinal).</summary>
    Final,

    /// <summary>The value shrunk with the hero's level, such as a cooldown (ArgFinal2).</summary>
    Final2,
}
