/*
 * Works in two steps joined by a buff of this skill's type: PreAttack rolls and has the engine
 * give the shooter the buff, then AttackSpeed and AttackRate pay out only while the role has it.
 * The class keeps no state of its own.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Avatar: before a shot, Arg2F percent for a buff of Arg4 seconds (cooldown Arg3F2 tenths): speed and damage + Arg1F percent, no stun or vines.</summary>
public sealed class AvatarSkill : SkillKind
{
    public override SkillType Type => SkillType.Avatar;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 4)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [4];

    public override IReadOnlyList<int> ShrinkingArgs { get; } = [3];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override void PreAttack(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        if (engine.DoRandomTriggerSkill(record.Arg2Final, 100))
        {
            // Arg3Final2 is in tenths, so 85 is passed as 8.5; without config data the duration is
            // 0.
            engine.GiveShooterBuff(role, Type, record.SkillConfigData?.Arg4 ?? 0, record.Arg3Final2 / 10f);
        }
    }

    /// <summary>
    /// An Arg1Final of 30 gives 0.3 while the buff is on and 0 otherwise.
    /// </summary>
    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role) =>
        role.IsHasSkillBuff(Type) ? record.Arg1Final / 100f : 0f;

    public override float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter) =>
        shooter.IsHasSkillBuff(Type) ? record.Arg1Final / 100f : 0f;
}
