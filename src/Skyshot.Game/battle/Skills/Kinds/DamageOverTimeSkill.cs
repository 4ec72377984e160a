using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>A kind whose every hit sets the target burning or poisoned: Arg1F damage a second for Arg2 ticks, shown with <see cref="Tip"/>.</summary>
public abstract class DamageOverTimeSkill : SkillKind
{
    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    /// <summary>How the ticks' damage shows.</summary>
    protected abstract DamageTipType Tip { get; }

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        SkillEffectControl.AddDot(Type, target, record.Arg1Final, record.SkillConfigData?.Arg2 ?? 0, Tip);
}
