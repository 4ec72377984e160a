using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Soul Drain: the attack absorbed from fallen enemies (kept on the record by the side manager) joins the lead's attack.</summary>
public sealed class SoulDrainSkill : SkillKind
{
    public override SkillType Type => SkillType.SoulDrain;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int Attack(SkillEffectControl engine, RoleData record)
    {
        if (record.PlayEffectArg1 > 0)
        {
            SkillTriggerStats.Count(Type);
        }

        return record.PlayEffectArg1;
    }

    public override void EnemyDied(SkillEffectControl engine, RoleData record, PlayerRole dead)
    {
        if (!dead.IsReplication)
        {
            record.PlayEffectArg1 += dead.BaseAttack * record.Arg1Final / 100;
        }
    }
}
