using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Fury: from the first tenth of hit points lost, speed and damage rate grow by (Arg1F + 10 × stage) percent.</summary>
public sealed class AngrySkill : SkillKind
{
    public override SkillType Type => SkillType.Angry;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int EffectCount => 3;

    public override bool HasWeaponEffect => true;

    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role) => Bonus(record, role);

    public override float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter)
    {
        var bonus = Bonus(record, shooter);
        // The weapon effect and the trigger count belong to the damage side only; AttackSpeed asks
        // for the same bonus without counting.
        if (bonus > 0f)
        {
            engine.TriggerSkillWeaponEffect(weapon, Type);
            SkillTriggerStats.Count(Type);
        }

        return bonus;
    }

    /// <summary>A hero's stage: whole tenths of hit points lost.</summary>
    public static int Stage(RoleBase role) => role.MaxHp <= 0 ? 0 : (int)((1f - (float)role.Hp / role.MaxHp) * 10f);

    /// <summary>Which Angry stage object a hero shows: 0 for stages 1 to 3, 1 for 4 to 6, 2 for 7 to 9, else −1.</summary>
    public static int EffectIndex(RoleBase role) => Stage(role) switch
    {
        >= 1 and <= 3 => 0,
        >= 4 and <= 6 => 1,
        >= 7 and <= 9 => 2,
        _ => -1,
    };

    /// <summary>Creates the lead's stage objects (one per stage, hidden until its stage comes).</summary>
    public override void Armed(PlayerRole lead, RoleData record)
    {
        var stages = lead.KindState<StageObjects>().List;
        for (var k = 0; k < 3; k++)
        {
            var obj = SkillEffectControl.SpawnEffect(SkillType.Angry, k, lead.Transform);
            obj.SetActive(false);
            stages.Add(obj);
        }
    }

    public override void Tick(PlayerRole lead, RoleData record) => ShowStage(lead, EffectIndex(lead));

    public override void Lost(PlayerRole role) => ShowStage(role, -1);

    /// <summary>Shows the stage object at <paramref name="index"/> and hides the others (all of them for −1).</summary>
    private static void ShowStage(PlayerRole role, int index)
    {
        if (role.FindKindState<StageObjects>() is not { List: var stages })
        {
            return;
        }

        for (var i = 0; i < stages.Count; i++)
        {
            stages[i].SetActive(i == index);
        }
    }

    private static float Bonus(RoleData record, RoleBase role)
    {
        var stage = Stage(role);
        return stage > 0 ? (record.Arg1Final + 10 * stage) / 100f : 0f;
    }

    /// <summary>The lead's stage objects, one per stage.</summary>
    private sealed class StageObjects
    {
        public List<GameObject> List { get; } = [];
    }
}
