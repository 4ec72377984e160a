namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Split: the engine's extra weapons (two copies turned 15 degrees either way).</summary>
public sealed class SplitSkill : SkillKind
{
    public override SkillType Type => SkillType.Split;
}
