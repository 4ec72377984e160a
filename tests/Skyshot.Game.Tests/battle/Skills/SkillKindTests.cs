/*
 * Proves skill kinds one at a time through a table that maps each SkillType to a battle fragment.
 * The theory takes its rows from the enum itself, looks up the fragment, builds a new SkillWorld
 * with the fragment's line-up or the default one, and runs it. A fragment gives skills, makes
 * heroes attack, moves time and compares exact numbers. Afterwards the static trigger counter must
 * have risen for that kind, so an effect that works without being counted still fails. A new enum
 * value needs an entry here, or its row fails.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using static Skyshot.Game.Tests.Battle.Skills.SkillWorld;

namespace Skyshot.Game.Tests.Battle.Skills;

/// <summary>Every skill kind in a battle: it triggers, and the effect it promises is measured on the heroes.</summary>
public sealed class SkillKindTests
{
    /// <summary>Each kind's battle fragment; a line-up is given where the kind lives on an assistant.</summary>
    private static readonly Dictionary<SkillType, (int[]? Player, Action<SkillWorld> Check)> Cases = new()
    {
        [SkillType.AttackSpeed] = (null, w =>
        {
            w.Give(w.Player, SkillType.AttackSpeed, 25);
            Assert.Equal(1.25f, w.Engine.AttackTimeChange(w.Player), 3);
        }),
        [SkillType.AttackPowerUp] = (null, w =>
        {
            // Read before the skill is given, since Attack already includes the bonus afterwards.
            // The bonus is 15 points, not 15 percent.
            var before = w.Player.Attack;
            w.Give(w.Player, SkillType.AttackPowerUp, 15);
            Assert.Equal(before + 15, w.Player.Attack);
        }),
        [SkillType.AttackCrit] = (null, w =>
        {
            // The first argument is the extra damage in percent and the second the chance, here
            // certain. The result is cut to a whole number.
            w.Give(w.Player, SkillType.AttackCrit, 50, 100);
            Assert.Equal((int)(1.5f * w.Player.Attack), w.Hit(w.Player, w.Computer));
            Assert.Equal(DamageTipType.Crit, w.Tips[^1].Type);
        }),
        [SkillType.Poison] = (null, w =>
        {
            w.Give(w.Player, SkillType.Poison, 40, 5);
            // Operands are evaluated from left to right, so the hit points are read before the hit
            // and its damage is then subtracted. Swapping the operands would subtract the damage
            // twice.
            var afterHit = w.Computer.Hp - w.Hit(w.Player, w.Computer);
            w.Run(5.05f);
            Assert.Equal(afterHit - 5 * 40, w.Computer.Hp);
            Assert.Equal(Enumerable.Repeat((DamageTipType.Poison, 40), 5), w.Tips.Where(t => t.Type == DamageTipType.Poison));
            // Two more seconds show that the poison stops after its fifth tick.
            w.Run(2f);
            Assert.Equal(afterHit - 5 * 40, w.Computer.Hp);
        }),
        [SkillType.Fire] = (null, w =>
        {
            w.Give(w.Player, SkillType.Fire, 9, 3);
            w.Hit(w.Player, w.Computer);
            // Four seconds is longer than the three the fire burns, so a fourth tick would be
            // seen.
            w.Run(4f);
            Assert.Equal(Enumerable.Repeat((DamageTipType.Fire, 9), 3), w.Tips.Where(t => t.Type == DamageTipType.Fire));
        }),
        [SkillType.FocusOn] = (null, w =>
        {
            // The extra shots follow about a tenth of a second apart, so the count is 1 at once, 2
            // after 0.12 seconds and 3 after 0.22.
            w.Give(w.Player, SkillType.FocusOn, 0, 100);
            w.Throw(w.Player, 700f);
            Assert.Equal(1, WeaponManager.Instance.Count);
            w.Run(0.12f);
            Assert.Equal(2, WeaponManager.Instance.Count);
            w.Run(0.1f);
            Assert.Equal(3, WeaponManager.Instance.Count);
        }),
        [SkillType.Split] = (null, w =>
        {
            // The original and its two copies make three, without any time passing.
            w.Give(w.Player, SkillType.Split, 100);
            w.Throw(w.Player, 700f).Transform.Rotation = 0f;
            Assert.Equal(3, WeaponManager.Instance.Count);
        }),
        [SkillType.Recover] = ([3, 8, 2, 25, 9], w =>
        {
            var healer = w.World.Player.AssistantRoleList[0];
            // Arg1 is the amount healed and Arg2 acts as tenths of a second, so a heal comes every
            // three seconds. Exactly one falls between 1 and 4.5 seconds.
            healer.RoleData!.SkillConfigData = new() { Id = 8, Arg1 = 50, Arg2 = 30 };
            w.Run(1f);
            var wounded = new[] { w.Player, w.World.Player.AssistantRoleList[1], w.World.Player.AssistantRoleList[2] };
            // The heal goes to the two heroes with the smallest share of hit points left, so those
            // at 0.2 and 0.5 gain 50 and the one at 0.8 gains nothing.
            var fractions = new[] { 0.2f, 0.5f, 0.8f };
            for (var i = 0; i < 3; i++)
            {
                wounded[i].Hp = (int)(wounded[i].MaxHp * fractions[i]);
            }

            var before = wounded.Select(h => h.Hp).ToArray();
            w.Run(3.5f);
            Assert.Equal([before[0] + 50, before[1] + 50, before[2]], wounded.Select(h => h.Hp));
        }),
        [SkillType.Energy] = (null, w =>
        {
            w.Give(w.Player, SkillType.Energy, 20, 25);
            w.Engine.EnergyChange(w.Player.SkillRoleDataDic, out var max, out var interval);
            Assert.Equal((120, 0.8f), (max, interval));
        }),
        [SkillType.Angry] = (null, w =>
        {
            w.Give(w.Player, SkillType.Angry, 10);
            // With 0.65 left the fourth tenth has begun, which gives 1 + 4 * 0.1. The thrown
            // weapon has to carry the same rate.
            w.Player.Hp = (int)(w.Player.MaxHp * 0.65f);
            Assert.Equal(1.4f, w.Engine.AttackTimeChange(w.Player), 3);
            Assert.Equal(1.4f, w.Throw(w.Player).AttackRate, 3);
            Assert.Equal(0, AngrySkill.EffectIndex(w.Player));
        }),
        [SkillType.Shadow] = (null, w =>
        {
            w.Give(w.Player, SkillType.Shadow, 50, 2);
            // Hiding is set directly, so the bonus is tested without waiting for the skill to hide
            // the hero.
            ShadowSkill.SetHidden(w.Player, true);
            Assert.Equal((int)(1.5f * w.Player.Attack), w.Hit(w.Player, w.Computer));
            Assert.Equal(DamageTipType.Shadow, w.Tips[^1].Type);
        }),
        [SkillType.OneKill] = (null, w =>
        {
            // The chance counts per mille, so 1000 is certain and a lead at full health dies from
            // one hit.
            w.Give(w.Player, SkillType.OneKill, 1000);
            var target = w.Computer;
            w.Hit(w.Player, target);
            Assert.True(target.IsDead);
        }),
        [SkillType.ChainLightning] = (null, w =>
        {
            w.Give(w.Player, SkillType.ChainLightning, 100, 50, 30);
            var target = w.World.Computer.AssistantRoleList[0];
            // Lightning jumps to the heroes nearest the target, hence the sort by distance from
            // it. With a hit of 200 the nearest loses 100, the second 60, and the third is spared.
            var others = w.Engine.GetFightRoleList(false).Where(h => h != target)
                .OrderBy(h => System.Numerics.Vector2.Distance(h.Transform.Position, target.Transform.Position)).ToList();
            var damage = w.Hit(w.Player, target);
            Assert.Equal([others[0].MaxHp - damage / 2, others[1].MaxHp - (int)(0.3f * damage), others[2].MaxHp], others.Select(h => h.Hp));
        }),
        [SkillType.Replication] = (null, w =>
        {
            w.Give(w.Player, SkillType.Replication, 100, 0);
            Assert.True(w.Engine.IsTriggerReplication(w.Player.SkillRoleDataDic, true, w.World.Player.IsCanTriggerReplication));
            w.World.Player.CreateReplication();
            var replicas = w.World.Player.ReplicationRoleList;
            Assert.Equal(2, replicas.Count);
            Assert.All(replicas, r => Assert.Equal((1, w.Player.BaseAttack), (r.MaxHp, r.BaseAttack)));
            // The dictionary is shared, not copied, so a change to the lead's skills reaches the
            // replicas too.
            Assert.Same(w.Player.SkillRoleDataDic, replicas[0].SkillRoleDataDic);
            w.Hit(w.Player, w.Computer);
            w.Run(0.6f);
            Assert.True(WeaponManager.Instance.Count >= 3);
            // The chance is still 100 and the cooldown 0, so the refusal comes from the replicas
            // that are already standing.
            Assert.False(w.Engine.IsTriggerReplication(w.Player.SkillRoleDataDic, true, w.World.Player.IsCanTriggerReplication));
        }),
        [SkillType.HolyLight] = (null, w =>
        {
            w.Give(w.Player, SkillType.HolyLight, 50);
            // The bonus depends on the target being hidden, so the enemy is hidden before the hit.
            ShadowSkill.SetHidden(w.Computer, true);
            Assert.Equal((int)(1.5f * w.Player.Attack), w.Hit(w.Player, w.Computer));
            Assert.Equal(DamageTipType.HolyLight, w.Tips[^1].Type);
        }),
        [SkillType.Avatar] = (null, w =>
        {
            w.Give(w.Player, SkillType.Avatar, 40, 100, 80, 3);
            w.Engine.PreAttackJudgeSkill(w.Player.SkillRoleDataDic, w.Player);
            Assert.Equal(1.4f, w.Engine.AttackTimeChange(w.Player), 3);
            w.Run(3.1f);
            Assert.False(w.Player.IsHasSkillBuff(SkillType.Avatar));
        }),
        [SkillType.Corruption] = (null, w =>
        {
            w.Give(w.Player, SkillType.Corruption, 100, 50, 3);
            w.Hit(w.Player, w.Computer);
            // With the attacker's skills cleared, the second hit can neither renew the corruption
            // nor gain from another skill. Its extra half comes from the effect left on the
            // victim, and is gone after three seconds.
            w.Player.SkillRoleDataDic!.Clear();
            Assert.Equal((int)(1.5f * w.Player.Attack), w.Hit(w.Player, w.Computer));
            w.Run(3.1f);
            Assert.Equal(w.Player.Attack, w.Hit(w.Player, w.Computer));
        }),
        [SkillType.Thorn] = (null, w =>
        {
            w.Give(w.Player, SkillType.Thorn, 20);
            var damage = w.Hit(w.Computer, w.Player);
            Assert.Equal(w.Computer.MaxHp - (int)(0.2f * damage), w.Computer.Hp);
        }),
        [SkillType.Curse] = (null, w =>
        {
            w.Give(w.Player, SkillType.Curse, 30, 3);
            var attack = w.Computer.Attack;
            w.Hit(w.Player, w.Computer);
            // The curse takes 30 points of attack, not 30 percent, and gives them back when it
            // ends.
            Assert.Equal(attack - 30, w.Computer.Attack);
            w.Run(3.1f);
            Assert.Equal(attack, w.Computer.Attack);
        }),
        [SkillType.Frostbolt] = (null, w =>
        {
            w.Give(w.Player, SkillType.Frostbolt, 30, 100, 2);
            w.Hit(w.Player, w.Computer);
            // A slow of 30 percent lowers the rate from 1 to 0.7.
            Assert.Equal(0.7f, w.Engine.AttackTimeChange(w.Computer), 3);
            w.Run(2.1f);
            Assert.Equal(1f, w.Engine.AttackTimeChange(w.Computer), 3);
        }),
        [SkillType.Bloodlust] = (null, w =>
        {
            w.Give(w.Player, SkillType.Bloodlust, 100);
            // Half health leaves room for the heal. The argument 100 works as a tenth here: 255
            // gives 25.5, cut to 25.
            w.Player.Hp = w.Player.MaxHp / 2;
            var hp = w.Player.Hp;
            w.Engine.HitPersonReflectAttacker(w.Computer, 255, w.Player);
            Assert.Equal(hp + 25, w.Player.Hp);
            Assert.Equal((DamageTipType.Recover, 25), w.Tips[^1]);
        }),
        [SkillType.IceWall] = ([3, 22, 2, 25, 9], w =>
        {
            w.Give(w.Player, SkillType.IceWall, 100);
            w.Throw(w.Player);
            w.Run(0.6f);
            var wall = SkillIceWallManager.Instance.LeadWall(true);
            Assert.True(wall is { IsActivation: true });
            Assert.True(wall!.Transform.Position.X > w.Player.Transform.Position.X);
            var enemy = w.Throw(w.Computer);
            // One stopped shot uses up the wall. The shot is destroyed, which the Step completes,
            // and the wall turns inactive.
            wall.Stop(enemy);
            w.Step();
            Assert.True(enemy.GameObject.IsDestroyed);
            Assert.False(wall.IsActivation);
        }),
        [SkillType.LightDance] = (null, w =>
        {
            w.Give(w.Player, SkillType.LightDance, 30);
            // A chance of 30 percent gives about 1200 dodges in 4000 tries, and the band allows 10
            // percent either way.
            var dodges = Enumerable.Range(0, 4000).Count(_ => w.Engine.IsTriggerMiss(w.Player));
            Assert.InRange(dodges, 1080, 1320);
            // Giving the kind again replaces its earlier chance, so the dodge is now certain and
            // the hit returns 0.
            w.Give(w.Player, SkillType.LightDance, 100);
            Assert.Equal(0, w.Hit(w.Computer, w.Player));
        }),
        [SkillType.Bash] = (null, w =>
        {
            w.Give(w.Computer, SkillType.Bash, 100, 2);
            w.Hit(w.Computer, w.Player);
            Assert.True(w.Player.GetComponent<RoleControlBase>()!.IsLocked);
            w.Run(2.1f);
            Assert.False(w.Player.GetComponent<RoleControlBase>()!.IsLocked);
        }),
        [SkillType.Encouragement] = (null, w =>
        {
            var before = w.Player.Attack;
            w.Give(w.Player, SkillType.Encouragement, 12);
            Assert.Equal(before + 12, w.Player.Attack);
        }),
        [SkillType.Entanglement] = (null, w =>
        {
            w.Give(w.Computer, SkillType.Entanglement, 100, 3);
            w.Hit(w.Computer, w.Player);
            Assert.True(w.Player.GetComponent<RoleControlBase>()!.IsLocked);
            w.Run(3.1f);
            Assert.False(w.Player.GetComponent<RoleControlBase>()!.IsLocked);
        }),
        [SkillType.Lightning] = (null, w =>
        {
            w.Give(w.Player, SkillType.Lightning, 40);
            Assert.Equal(w.Player.Attack + 40, w.Hit(w.Player, w.Computer));
        }),
        [SkillType.Charm] = (null, w =>
        {
            w.Give(w.Player, SkillType.Charm, 100);
            w.GiveAssistantSkills(w.World.Computer);
            w.Hit(w.Player, w.Computer);
            var charmed = w.World.Computer.AssistantRoleList.Single(a => a.IsHasSkillBuff(SkillType.Charm));
            Assert.False(w.Computer.IsHasSkillBuff(SkillType.Charm));
            // The charm moves from the lead to an assistant, which stops acting, and its skill
            // leaves the lead's dictionary.
            Assert.DoesNotContain(charmed.RoleData!.SkillType, w.Computer.SkillRoleDataDic!.Keys);
            Assert.True(charmed.GetComponent<AssistControl>()!.IsNotActive);
            // Removing the charmer's skill and reporting the change ends the charm. The same
            // record must then return to the enemy lead.
            w.Player.SkillRoleDataDic!.Remove(SkillType.Charm);
            w.World.Player.SkillChangeHandler();
            Assert.False(charmed.IsHasSkillBuff(SkillType.Charm));
            Assert.Same(charmed.RoleData, w.Computer.SkillRoleDataDic![charmed.RoleData!.SkillType]);
        }),
        [SkillType.SoulDrain] = ([3, 29, 2, 25, 9], w =>
        {
            w.World.Player.AssistantRoleList[0].RoleData!.SkillConfigData = new() { Id = 29, Arg1 = 50 };
            // The lead's entry and the assistant's RoleData must be the same record, so that the
            // hit uses the arguments set above.
            w.Player.SkillRoleDataDic![SkillType.SoulDrain] = w.World.Player.AssistantRoleList[0].RoleData!;
            var before = w.Player.Attack;
            var victim = w.World.Computer.AssistantRoleList[0];
            victim.Hp = 1;
            w.Hit(w.Player, victim);
            w.Step();
            // The kill adds 50 percent of the victim's base attack, halved as a whole number.
            Assert.Equal(before + victim.BaseAttack / 2, w.Player.Attack);
        }),
        [SkillType.DoubleAttack] = (null, w =>
        {
            w.Give(w.Player, SkillType.DoubleAttack, 100);
            w.Throw(w.Player, 700f);
            w.Run(0.12f);
            Assert.Equal(2, WeaponManager.Instance.Count);
        }),
        [SkillType.Through] = (null, w =>
        {
            w.Give(w.Player, SkillType.Through, 100);
            Assert.True(w.Throw(w.Player).IsThrough);
        }),
        [SkillType.LifeStealing] = (null, w =>
        {
            w.Give(w.Player, SkillType.LifeStealing, 20, 100, 3);
            // A maximum of 2000 makes the drain easy to count: 20 per mille is 40 a second, so 120
            // in three seconds.
            w.Computer.MaxHp = w.Computer.Hp = 2000;
            w.Hit(w.Player, w.Computer);
            // Set after the hit and well below the maximum, so the full 120 can be gained: 100
            // becomes 220.
            w.Player.Hp = 100;
            var hp = w.Computer.Hp;
            w.Run(3.05f);
            Assert.Equal((hp - 120, 220), (w.Computer.Hp, w.Player.Hp));
        }),
        [SkillType.Blessing] = ([3, 33, 2, 25, 9], w =>
        {
            w.World.Player.AssistantRoleList[0].RoleData!.SkillConfigData = new() { Id = 33, Arg1 = 60, Arg2 = 30 };
            w.Run(1f);
            // The curse would last 30 seconds, so its absence after 3.5 is the blessing's work and
            // not its own end.
            w.Give(w.Computer, SkillType.Curse, 20, 30);
            w.Hit(w.Computer, w.Player);
            var hp = w.Player.Hp;
            w.Run(3.5f);
            Assert.False(w.Player.IsHasSkillBuff(SkillType.Curse));
            Assert.Equal(Math.Min(w.Player.MaxHp, hp + 60), w.Player.Hp);
        }),
        [SkillType.Execute] = (null, w =>
        {
            w.Give(w.Player, SkillType.Execute, 100, 30);
            var target = w.Computer;
            // The target stands at the 30 percent limit, or just under it through whole-number
            // division, and still has to die.
            target.Hp = target.MaxHp * 30 / 100;
            w.Hit(w.Player, target);
            Assert.True(target.IsDead);
            Assert.Equal(DamageTipType.OneKill, w.Tips[^1].Type);
        }),
        [SkillType.DemonThunder] = (null, w =>
        {
            w.Give(w.Player, SkillType.DemonThunder, 40, 0);
            Assert.Equal(w.Player.Attack, w.Hit(w.Player, w.Computer));
            // Without this flag the skill adds nothing, as the plain hit before it shows; with it
            // the hit gains 40 points.
            w.Engine.IsThunder = true;
            Assert.Equal(w.Player.Attack + 40, w.Hit(w.Player, w.Computer));
            Assert.Equal(DamageTipType.ChainLightning, w.Tips[^1].Type);
        }),
        [SkillType.Incarnation] = ([3, 36, 2, 25, 9], w =>
        {
            var source = w.World.Player.AssistantRoleList[0];
            // The gift is a percentage of the giver's hit points, multiplied before dividing to
            // keep precision: 20 percent of 500 would be 100. The giver's death takes that much
            // from the lead's maximum.
            var add = source.RoleData!.Arg1Final * source.RoleData.Hp / 100;
            Assert.True(add > 0);
            var lead = w.Player;
            var max = lead.MaxHp;
            Assert.Equal(max, lead.Hp);
            source.Hp = 1;
            w.Hit(w.Computer, source);
            w.Step(2);
            Assert.Equal(max - add, lead.MaxHp);
        }),
        [SkillType.Unparalleled] = (null, w =>
        {
            w.Give(w.Player, SkillType.Unparalleled, 100, 0, 30, 50);
            w.Engine.PreAttackJudgeSkill(w.Player.SkillRoleDataDic, w.Player);
            Assert.Equal(1.5f, w.Engine.AttackTimeChange(w.Player), 3);
            // The frost is certain to trigger, so its absence shows that the raised state refuses
            // slows.
            w.Give(w.Computer, SkillType.Frostbolt, 30, 100, 2);
            w.Hit(w.Computer, w.Player);
            Assert.False(w.Player.IsHasSkillBuff(SkillType.Frostbolt));
        }),
        [SkillType.Woosung] = (null, w =>
        {
            w.Give(w.Player, SkillType.Woosung, 100, 0, 100, 40);
            w.Engine.PreAttackJudgeSkill(w.Player.SkillRoleDataDic, w.Player);
            var crits = 0;
            for (var i = 0; i < 2000; i++)
            {
                // The flag stays set until a hit spends it, and these shots are thrown without a
                // hit, so it is cleared before each one. Otherwise one critical would count for
                // every later shot.
                w.Engine.IsCrit = false;
                Assert.Equal(1.4f, w.Throw(w.Player).AttackRate, 3);
                crits += w.Engine.IsCrit ? 1 : 0;
            }

            Assert.InRange(crits, 560, 680);
        }),
        [SkillType.EnergyGrowth] = (null, w =>
        {
            w.Give(w.Player, SkillType.EnergyGrowth, 25, 10);
            w.Engine.EnergyChange(w.Player.SkillRoleDataDic, out var max, out var interval);
            // Capacity comes from the second argument, 100 + 10, and the interval from the first,
            // 1 / 1.25 = 0.8.
            Assert.Equal((110, 0.8f), (max, interval));
        }),
        [SkillType.Silence] = (null, w =>
        {
            w.Give(w.Player, SkillType.Silence, 100, 0);
            w.GiveAssistantSkills(w.World.Computer);
            var target = w.World.Computer.AssistantRoleList[0];
            var skill = target.RoleData!.SkillType;
            w.Hit(w.Player, target);
            Assert.DoesNotContain(skill, w.Computer.SkillRoleDataDic!.Keys);
            // The silence lasts two seconds. Afterwards the lead has the assistant's own record
            // again, not a copy.
            w.Run(2.1f);
            Assert.Same(target.RoleData, w.Computer.SkillRoleDataDic![skill]);
        }),
        [SkillType.HeavenLight] = (null, w =>
        {
            w.Give(w.Player, SkillType.HeavenLight, 50, 30);
            w.Give(w.Player, SkillType.HolyLight, 10);
            ShadowSkill.SetHidden(w.Computer, true);
            // HeavenLight gives 50 percent and then 30 flat points. HolyLight's 10 percent is not
            // added, or the factor would be 1.6.
            Assert.Equal((int)(1.5f * w.Player.Attack) + 30, w.Hit(w.Player, w.Computer));
        }),
    };

    public static TheoryData<SkillType> Kinds => [.. Enum.GetValues<SkillType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_skill_kind_triggers_in_a_battle_and_does_what_it_promises(SkillType kind)
    {
        Assert.True(Cases.TryGetValue(kind, out var fragment), $"no battle fragment for {kind}");
        Assert.NotNull(SkillKinds.Get(kind));
        // The counter is reset before the world is built, so triggers during its set-up count and
        // none remain from an earlier row.
        SkillTriggerStats.Reset();
        using var world = new SkillWorld(fragment.Player);

        fragment.Check(world);

        Assert.True(SkillTriggerStats.Get(kind) > 0, $"{kind} never counted as triggered");
    }
}
