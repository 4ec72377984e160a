using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Thorn: a hit on the lead or a replica strikes the shooter back with Arg1F percent of its damage.</summary>
public sealed class ThornSkill : SkillKind
{
    public override SkillType Type => SkillType.Thorn;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override void Struck(SkillEffectControl engine, RoleData record, RoleBase hitRole, int damage, RoleBase attacker)
    {
        var back = (int)(record.Arg1Final / 100f * damage);
        SkillTriggerStats.Count(Type);
        if (attacker.Hit(back, DamageTipType.Normal, false))
        {
            attacker.SetStatus(true);
            GameControl.Instance?.RoleDead(attacker);
        }
    }
}
