using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Execute: a shot rolls Arg1F percent; its hit on a target at or below Arg2F2 percent of its hit points shows as a finishing blow.</summary>
public sealed class ExecuteSkill : SkillKind
{
    public override SkillType Type => SkillType.Execute;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final2, 2)];

    public override IReadOnlyList<int> ShrinkingArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override int TriggerRank => 2;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    public override void Landing(SkillEffectControl engine, RoleData record, RoleBase target, ref DamageTipType tip)
    {
        if (target.MaxHp * record.Arg2Final2 / 100 >= target.Hp)
        {
            SkillEffectControl.Pulse(HapticStrength.Light);
            tip = DamageTipType.OneKill;
        }
    }
}
