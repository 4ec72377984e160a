using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Charm: a shot rolls Arg1F percent while no enemy assistant is charmed; its hit charms an enemy assistant until the charmer's side loses the skill.</summary>
public sealed class CharmSkill : SkillKind
{
    public override SkillType Type => SkillType.Charm;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override int TriggerRank => 12;

    public override int HitRank => 11;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        NoAssistantCharmed(isPlayer) && engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        engine.AddSkillBuff(target, Type, float.MaxValue, 0f, 0, 0);

    public override SkillBuffBase CreateBuff() => new SkillCharm();

    /// <summary>The other side has no charmed assistant (one charm at a time).</summary>
    private bool NoAssistantCharmed(bool isPlayer)
    {
        foreach (var assistant in SkillEffectControl.Side(!isPlayer).AssistantRoleList)
        {
            if (!assistant.IsDead && assistant.IsHasSkillBuff(Type))
            {
                return false;
            }
        }

        return true;
    }

    public override void SideLost(SkillEffectControl engine, ITeamSide other)
    {
        foreach (var assistant in other.AssistantRoleList)
        {
            if (assistant.IsHasSkillBuff(Type))
            {
                assistant.GetSkillBuff(Type)?.Deactivate(true);
            }
        }
    }
}
