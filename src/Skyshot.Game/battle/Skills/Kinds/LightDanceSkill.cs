using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Light Dance: a hit on the lead or a replica misses with Arg1F percent.</summary>
public sealed class LightDanceSkill : SkillKind
{
    public override SkillType Type => SkillType.LightDance;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override bool Dodges(SkillEffectControl engine, RoleData record, RoleBase role)
    {
        var dodged = RandomSource.World.Range(0, 100) < record.Arg1Final;
        if (dodged)
        {
            SkillTriggerStats.Count(Type);
        }

        return dodged;
    }
}
