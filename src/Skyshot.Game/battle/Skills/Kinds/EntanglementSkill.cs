using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Entanglement: a shot rolls Arg1F percent; its hit holds the target in vines for Arg2 seconds, unless it is an Avatar.</summary>
public sealed class EntanglementSkill : SkillKind
{
    public override SkillType Type => SkillType.Entanglement;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    public override int TriggerRank => 11;

    public override int HitRank => 10;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        if (!target.IsHasSkillBuff(SkillType.Avatar))
        {
            engine.AddSkillBuff(target, Type, record.SkillConfigData?.Arg2 ?? 0, 0f, 0, 0);
        }
    }

    public override SkillBuffBase CreateBuff() => new SkillEntanglement();
}
