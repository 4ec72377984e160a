namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Recover: the assistant heals on its own clock (its cast is the engine's Recover).</summary>
public sealed class RecoverSkill : SkillKind
{
    public override SkillType Type => SkillType.Recover;
}
