namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Blessing: the assistant cleanses and heals on its own clock (its cast is the engine's Blessing).</summary>
public sealed class BlessingSkill : SkillKind
{
    public override SkillType Type => SkillType.Blessing;
}
