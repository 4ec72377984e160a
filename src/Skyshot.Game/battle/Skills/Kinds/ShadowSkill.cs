using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Shadow: a shot from hiding hits Arg1F percent harder (the hero's hiding is kept by the hero).</summary>
public sealed class ShadowSkill : SkillKind
{
    public override SkillType Type => SkillType.Shadow;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override bool HasWeaponEffect => true;

    public override float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter)
    {
        if (!shooter.IsDisappeared)
        {
            return 0f;
        }

        engine.TriggerSkillWeaponEffect(weapon, Type);
        SkillTriggerStats.Count(Type);
        return record.Arg1Final / 100f;
    }
}
