using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>A kind whose shot rolls Arg1F percent and whose hit holds the target for Arg2 seconds, unless it is an Avatar.</summary>
public abstract class HoldSkill : SkillKind
{
    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        if (!target.IsHasSkillBuff(SkillType.Avatar))
        {
            engine.AddSkillBuff(target, Type, record.SkillConfigData?.Arg2 ?? 0, 0f, 0, 0);
        }
    }
}
