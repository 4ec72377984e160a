using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Battle;

/// <summary>A skill engine whose answers a test sets: which skills trigger on every shot, dodges, attack speed.</summary>
public sealed class ScriptedSkills : SkillEffectControl
{
    public Dictionary<SkillType, RoleData> Triggered { get; } = [];

    public bool Miss { get; set; }

    public float AttackSpeed { get; set; } = 1f;

    public int MaxEnergy { get; set; } = 100;

    public float EnergyInterval { get; set; } = 1f;

    /// <summary>Makes <paramref name="skill"/> trigger on every shot, brought by the hero of that id at <paramref name="level"/>.</summary>
    public RoleData Trigger(SkillType skill, int level = 1)
    {
        var record = new RoleData { Id = (int)skill, Level = level };
        record.InitData();
        Triggered[skill] = record;
        return record;
    }

    public override Dictionary<SkillType, RoleData> JudgeTriggerSkill(Dictionary<SkillType, RoleData>? baseSkillDic, bool isPlayer, WeaponPlayer weapon) =>
        new(Triggered);

    public override bool IsTriggerMiss(RoleBase role) => Miss;

    public override float AttackTimeChange(RoleBase role) => AttackSpeed;

    public override void EnergyChange(Dictionary<SkillType, RoleData>? skillDic, out int maxEnergy, out float intervalTime)
    {
        maxEnergy = MaxEnergy;
        intervalTime = EnergyInterval;
    }
}
