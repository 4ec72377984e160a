namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Focus On: the engine's extra weapons (one or two copies later along the same path).</summary>
public sealed class FocusOnSkill : SkillKind
{
    public override SkillType Type => SkillType.FocusOn;
}
