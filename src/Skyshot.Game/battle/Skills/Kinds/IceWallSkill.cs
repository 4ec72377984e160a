using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Ice Wall: a shot rolls Arg1F percent while some hero of the side can still get a wall; the assistant raises it.</summary>
public sealed class IceWallSkill : SkillKind
{
    public override SkillType Type => SkillType.IceWall;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int EffectCount => 1;

    public override int TriggerRank => 9;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        SkillIceWallManager.Instance.IsCanCreateIceWall(engine.GetFightRoleList(isPlayer)) && engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    public override void AssistantAttackEvent(SkillEffectControl engine, PlayerRole assistant, bool held) =>
        SkillIceWallManager.Instance.CreateIceWall(engine.GetFightRoleList(assistant.RoleType != RoleType.AI));
}
