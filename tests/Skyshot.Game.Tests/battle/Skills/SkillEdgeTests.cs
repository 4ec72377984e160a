/*
 * Plays short battles in a SkillWorld to pin down how skills combine, expire and return. A test
 * gives skills with Give, acts through Hit, Throw or direct engine calls, moves the clock with Run
 * or Step, then reads hit points, tips, buffs or logs. Objects passed to Destroy are checked after
 * a Step, and run times go slightly past a duration so that its end has been handled. Many tests
 * rely on the lead's SkillRoleDataDic, which holds the side's active skills and loses an entry
 * while its owner is silenced or charmed.
 */
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using static Skyshot.Game.Tests.Battle.Skills.SkillWorld;

namespace Skyshot.Game.Tests.Battle.Skills;

/// <summary>The skill rules where faults hide: shares, stacking, cooldowns, and skills leaving and coming back.</summary>
public sealed class SkillEdgeTests : IDisposable
{
    private readonly SkillWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The replica uses the lead's own skill dictionary, so silencing the replica takes the skill
    /// from the lead. The replica then dies while the silence runs, and the skill must still come
    /// back when the two seconds are over.
    /// </summary>
    [Fact]
    public void A_silenced_replica_that_dies_does_not_take_the_leads_skill_with_it()
    {
        var own = _w.Player.RoleData!;
        // The lead's own skill has to be in the dictionary first, or the silence would have
        // nothing to remove and the checks below would prove nothing.
        _w.Player.SkillRoleDataDic![own.SkillType] = own;
        _w.Give(_w.Player, SkillType.Replication, 100, 0);
        _w.World.Player.CreateReplication();
        var replica = _w.World.Player.ReplicationRoleList[0];
        _w.Give(_w.Computer, SkillType.Silence, 100, 0);

        _w.Hit(_w.Computer, replica);
        _w.Step(2);

        Assert.DoesNotContain(own.SkillType, _w.Player.SkillRoleDataDic.Keys);
        Assert.True(replica.IsDestroyed, "the replica is gone (back in its pool)");
        Assert.DoesNotContain(replica, _w.World.Player.ReplicationRoleList);
        _w.Run(2.1f);
        Assert.Same(own, _w.Player.SkillRoleDataDic[own.SkillType]);
    }

    [Fact]
    public void A_silenced_lead_gets_its_skill_back_and_a_second_silence_waits_for_the_cooldown()
    {
        _w.Give(_w.Player, SkillType.AttackCrit, 50, 0);
        _w.Player.RoleData!.SkillConfigData = new() { Id = 3, Arg1 = 50 };
        _w.Player.SkillRoleDataDic![SkillType.AttackCrit] = _w.Player.RoleData;
        // The chance is 100, so only the cooldown can keep Silence off a shot. The value 50 acts
        // as five seconds: the first throw carries it, the next does not, and one after 5.05
        // seconds does again.
        _w.Give(_w.Computer, SkillType.Silence, 100, 50);

        Assert.True(_w.Throw(_w.Computer).SkillDic.ContainsKey(SkillType.Silence));
        Assert.False(_w.Throw(_w.Computer).SkillDic.ContainsKey(SkillType.Silence));
        _w.Run(5.05f);
        Assert.True(_w.Throw(_w.Computer).SkillDic.ContainsKey(SkillType.Silence));
    }

    [Fact]
    public void Poison_ticks_grow_with_the_victims_corruption()
    {
        // Corruption adds 50 percent, so each poison tick of 40 becomes 60. It is given for ten
        // seconds and so outlasts all five ticks.
        _w.Give(_w.Player, SkillType.Corruption, 100, 50, 10);
        _w.Give(_w.Player, SkillType.Poison, 40, 5);

        _w.Hit(_w.Player, _w.Computer);
        _w.Run(5.05f);

        Assert.Equal(Enumerable.Repeat((DamageTipType.Poison, 60), 5), _w.Tips.Where(t => t.Type == DamageTipType.Poison));
    }

    [Fact]
    public void Chain_lightning_on_the_last_living_hero_makes_no_chain_and_the_other_after_hit_skills_still_apply()
    {
        // The loop walks a copy of the list, because removing from the list being enumerated would
        // throw.
        foreach (var assistant in _w.World.Computer.AssistantRoleList.ToList())
        {
            assistant.Hp = 0;
            assistant.SetStatus(true);
            _w.World.Computer.AssistantRoleList.Remove(assistant);
        }

        _w.Give(_w.Player, SkillType.ChainLightning, 100, 50, 30);
        _w.Give(_w.Player, SkillType.Curse, 30, 3);

        _w.Hit(_w.Player, _w.Computer);

        // The direct hit itself shows the ChainLightning tip, so that type is allowed with the
        // first tip's number. A different number would mean that lightning had jumped to someone.
        Assert.DoesNotContain(_w.Tips, t => t.Type == DamageTipType.ChainLightning && t.Num != _w.Tips[0].Num);
        Assert.True(_w.Computer.IsHasSkillBuff(SkillType.Curse));
    }

    [Fact]
    public void Split_turns_its_two_copies_fifteen_degrees_either_way_in_the_same_frame()
    {
        _w.Give(_w.Player, SkillType.Split, 100);
        var obj = GameObject.Instantiate(_w.Player.WeaponTemplateObj!, _w.Player.Transform.Parent);
        obj.SetActive(true);
        // The rotation must be set before Init, because Init makes the copies from it: 30 - 15 =
        // 15 and 30 + 15 = 45. No Step follows, which proves the copies exist in the same frame.
        obj.Transform.LocalRotation = 30f;
        var weapon = obj.GetComponent<WeaponPlayer>()!;

        weapon.Init(700f, _w.Player, _w.Player.Attack);

        var copies = _w.Player.Transform.Parent!.GetComponentsInChildren<WeaponPlayer>().Where(c => c != weapon && c.GameObject.ActiveSelf).ToList();
        Assert.Equal([15f, 45f], copies.Select(c => MathF.Round(c.Transform.LocalRotation)).Order());
        Assert.All(copies, c => Assert.Equal(weapon.SkillDic, c.SkillDic));
    }

    /// <summary>
    /// Skill sets are pooled and InUse counts those handed out. Each copy must hold its own set: if
    /// it shared the original's, destroying the original would empty the copy or free the set too
    /// early.
    /// </summary>
    [Fact]
    public void A_copy_keeps_its_skills_when_the_original_is_destroyed_and_a_destroyed_shots_set_serves_the_next_shot()
    {
        _w.Give(_w.Player, SkillType.Split, 100);
        var weapon = Throw();
        var copies = _w.Player.Transform.Parent!.GetComponentsInChildren<WeaponPlayer>().Where(c => c != weapon && c.GameObject.ActiveSelf).ToList();
        Assert.NotEmpty(copies);
        var inUse = ShotSkillSets.InUse;
        var sets = copies.Select(c => c.SkillDic).Append(weapon.SkillDic).ToList();

        GameObject.Destroy(weapon.GameObject);
        _w.Step();

        // One set less shows that the destroyed shot returned its own and the copies kept theirs.
        Assert.Equal(inUse - 1, ShotSkillSets.InUse);
        Assert.All(copies, c => Assert.True(c.SkillDic.ContainsKey(SkillType.Split)));
        foreach (var copy in copies)
        {
            GameObject.Destroy(copy.GameObject);
        }

        _w.Step();
        var freed = ShotSkillSets.InUse;
        var next = Throw();
        Assert.True(next.SkillDic.ContainsKey(SkillType.Split));
        // Compared by reference, since an equal but newly made dictionary would not show that a
        // freed set is used again.
        Assert.Contains(sets, s => ReferenceEquals(s, next.SkillDic));
        // The new shot splits as well, so it takes one set for itself and one for each of its
        // copies.
        Assert.Equal(freed + 1 + copies.Count, ShotSkillSets.InUse);

        WeaponPlayer Throw()
        {
            var obj = GameObject.Instantiate(_w.Player.WeaponTemplateObj!, _w.Player.Transform.Parent);
            obj.SetActive(true);
            var w = obj.GetComponent<WeaponPlayer>()!;
            w.Init(700f, _w.Player, _w.Player.Attack);
            return w;
        }
    }

    [Fact]
    public void A_charm_on_the_lead_passes_to_an_assistant_that_is_not_a_charmer()
    {
        // The config id makes this assistant a charmer, and is set before the side's skills are
        // handed out.
        _w.World.Computer.AssistantRoleList[1].RoleData!.SkillConfigData = new() { Id = 28 };
        var charmer = _w.World.Computer.AssistantRoleList[1];
        _w.GiveAssistantSkills(_w.World.Computer);
        _w.Give(_w.Player, SkillType.Charm, 100);

        // The charm is added twenty times, so that a choice which sometimes keeps it on the lead,
        // picks the charmer or charms a second assistant would show up.
        for (var i = 0; i < 20; i++)
        {
            _w.Engine.AddSkillBuff(_w.Computer, SkillType.Charm, float.MaxValue, 0f, 0, 0);
            Assert.False(_w.Computer.IsHasSkillBuff(SkillType.Charm));
        }

        var charmed = _w.World.Computer.AssistantRoleList.Where(a => a.IsHasSkillBuff(SkillType.Charm)).ToList();
        Assert.Single(charmed);
        Assert.NotSame(charmer, charmed[0]);
        Assert.False(_w.Throw(_w.Player).SkillDic.ContainsKey(SkillType.Charm));
    }

    [Fact]
    public void A_pending_woosung_critical_cannot_be_dodged_and_is_spent_by_the_hit()
    {
        _w.Give(_w.Player, SkillType.LightDance, 100);
        _w.Give(_w.Computer, SkillType.Woosung, 100, 0, 100, 40);
        _w.Computer.SkillRoleDataDic![SkillType.Woosung] = _w.Computer.SkillRoleDataDic[SkillType.Woosung];
        // The pending critical is set by hand. It beats a certain dodge and deals 1.4 times the
        // attack; the hit clears the flag, so the next hit is dodged and returns 0.
        _w.Engine.IsCrit = true;

        var damage = _w.Hit(_w.Computer, _w.Player);

        Assert.Equal((int)(1.4f * _w.Computer.Attack), damage);
        Assert.Equal(DamageTipType.Crit, _w.Tips[^1].Type);
        Assert.False(_w.Engine.IsCrit);
        Assert.Equal(0, _w.Hit(_w.Computer, _w.Player));
    }

    [Fact]
    public void Avatar_comes_back_only_after_its_cooldown_has_run_since_it_ended_and_shields_from_stuns()
    {
        _w.Give(_w.Player, SkillType.Avatar, 40, 100, 80, 3);
        _w.Give(_w.Computer, SkillType.Bash, 100, 2);
        // Avatar is raised by the judgement before an attack, so this call has to come before the
        // enemy's hit for the stun to be refused.
        _w.Engine.PreAttackJudgeSkill(_w.Player.SkillRoleDataDic, _w.Player);
        _w.Hit(_w.Computer, _w.Player);
        Assert.False(_w.Player.IsHasSkillBuff(SkillType.Bash));

        // Avatar lasts three seconds. At 3.1 it has ended but may not return; 8 seconds later, at
        // 11.1, the cooldown counted from its end has passed.
        _w.Run(3.1f);
        _w.Engine.PreAttackJudgeSkill(_w.Player.SkillRoleDataDic, _w.Player);
        Assert.False(_w.Player.IsHasSkillBuff(SkillType.Avatar));
        _w.Run(8f);
        _w.Engine.PreAttackJudgeSkill(_w.Player.SkillRoleDataDic, _w.Player);
        Assert.True(_w.Player.IsHasSkillBuff(SkillType.Avatar));
    }

    /// <summary>
    /// The stuns land at 0 and 1.5 seconds and last two. At 3.0 the first alone would be over, yet
    /// the hero is still locked; at 3.6 the second has ended at 3.5.
    /// </summary>
    [Fact]
    public void A_second_stun_restarts_the_clock_of_the_first()
    {
        _w.Give(_w.Computer, SkillType.Bash, 100, 2);
        var control = _w.Player.GetComponent<RoleControlBase>()!;
        _w.Hit(_w.Computer, _w.Player);
        _w.Run(1.5f);
        _w.Hit(_w.Computer, _w.Player);
        _w.Run(1.5f);
        Assert.True(control.IsLocked);
        _w.Run(0.6f);
        Assert.False(control.IsLocked);
    }

    /// <summary>
    /// At 5 per mille, 40000 rolls give about 200 kills, and the band leaves some 3.5 standard
    /// deviations either way. Read as percent, 5 would give about 2000.
    /// </summary>
    [Fact]
    public void One_kill_rolls_per_mille()
    {
        var record = _w.Give(_w.Player, SkillType.OneKill, 5);
        var shots = 40000;
        var kills = 0;
        for (var i = 0; i < shots; i++)
        {
            var shot = _w.Engine.JudgeTriggerSkill(_w.Player.SkillRoleDataDic, true, null!);
            kills += shot.ContainsKey(SkillType.OneKill) ? 1 : 0;
        }

        Assert.InRange(kills, 150, 250);
        Assert.Same(record, _w.Player.SkillRoleDataDic![SkillType.OneKill]);
    }

    /// <summary>
    /// A tenth counts as soon as it is begun. With 0.65 left, 0.35 is lost, which makes four steps
    /// of 10 percent and a speed of 1.4; with 0.28 left it is eight steps and 1.8. At full health
    /// no stage object shows, hence -1.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 1.4f, 0)]
    [InlineData(0.28f, 1.8f, 2)]
    [InlineData(1f, 1f, -1)]
    public void Fury_grows_with_each_tenth_of_hit_points_lost(float left, float speed, int stageObject)
    {
        _w.Give(_w.Player, SkillType.Angry, 10);
        _w.Player.Hp = (int)MathF.Ceiling(_w.Player.MaxHp * left);

        Assert.Equal(speed, _w.Engine.AttackTimeChange(_w.Player), 3);
        Assert.Equal(stageObject, AngrySkill.EffectIndex(_w.Player));
    }

    /// <summary>
    /// The two kinds take their arguments in opposite order: Energy has capacity first,
    /// EnergyGrowth has refill first. Capacities add up, 100 + 20 + 10, while refill intervals
    /// multiply, 0.8 * 0.8 = 0.64.
    /// </summary>
    [Fact]
    public void Energy_and_energy_growth_stack_capacity_and_refill()
    {
        _w.Give(_w.Player, SkillType.Energy, 20, 25);
        _w.Give(_w.Player, SkillType.EnergyGrowth, 25, 10);

        _w.Engine.EnergyChange(_w.Player.SkillRoleDataDic, out var max, out var interval);

        Assert.Equal(130, max);
        Assert.Equal(0.64f, interval, 4);
    }

    [Fact]
    public void Stacked_slows_never_stop_the_lead()
    {
        // A slow of 150 percent drives the raw rate to 1 - 1.5 = -0.5, and AttackSpeed.Rate has to
        // lift that to its floor.
        _w.Give(_w.Computer, SkillType.Frostbolt, 150, 100, 5);
        _w.Hit(_w.Computer, _w.Player);

        Assert.True(_w.Engine.AttackTimeChange(_w.Player) < 0f);
        Assert.Equal(AttackSpeed.Floor, AttackSpeed.Rate(_w.Engine.AttackTimeChange(_w.Player), _w.Player.RoleData!.Id));
    }

    [Fact]
    public void Thorn_strikes_back_its_share_of_a_hit()
    {
        _w.Give(_w.Player, SkillType.Thorn, 20);
        var hp = _w.Computer.Hp;

        // A fifth of 251 is 50.2, and the fraction is dropped, so the attacker loses 50.
        _w.Engine.HitPersonReflectAttacker(_w.Player, 251, _w.Computer);

        Assert.Equal(hp - 50, _w.Computer.Hp);
    }

    [Fact]
    public void An_effect_whose_object_is_gone_gives_its_place_to_a_new_one()
    {
        _w.Engine.AddSkillBuff(_w.Computer, SkillType.Bloodlust, 1f, 0f, 0, 0);
        var first = _w.Computer.GetSkillBuff(SkillType.Bloodlust)!;
        // The effect's object is destroyed directly instead of letting its time run out, so the
        // hero may still hold a reference to it. The second AddSkillBuff must treat that place as
        // free.
        GameObject.Destroy(first.GameObject);
        _w.Step();

        _w.Engine.AddSkillBuff(_w.Computer, SkillType.Bloodlust, 1f, 0f, 0, 0);

        Assert.True(_w.Computer.IsHasSkillBuff(SkillType.Bloodlust));
        Assert.NotSame(first, _w.Computer.GetSkillBuff(SkillType.Bloodlust));
        Assert.False(_w.World.Logs.Contains("already carries"));
    }

    [Fact]
    public void A_charmed_assistant_that_dies_leaves_its_skill_off_the_lead_without_an_error()
    {
        _w.GiveAssistantSkills(_w.World.Computer);
        _w.Give(_w.Player, SkillType.Charm, 100);
        _w.Engine.AddSkillBuff(_w.Computer, SkillType.Charm, float.MaxValue, 0f, 0, 0);
        var charmed = _w.World.Computer.AssistantRoleList.Single(a => a.IsHasSkillBuff(SkillType.Charm));
        var skill = charmed.RoleData!.SkillType;
        Assert.False(_w.Computer.SkillRoleDataDic!.ContainsKey(skill));

        // These three calls play a death by hand: the damage, the dead status, then the report to
        // the battle control. The charm's end must not give the dead assistant's skill back to the
        // lead.
        charmed.Hit(charmed.Hp, DamageTipType.OneKill, false);
        charmed.SetStatus(true);
        _w.World.Control.RoleDead(charmed);
        _w.Run(2.5f);

        Assert.False(_w.Computer.SkillRoleDataDic.ContainsKey(skill));
        Assert.False(_w.World.Logs.Contains(Skyshot.Game.Battle.Team.AIMgr.MissingSkillLogText));
    }

    [Fact]
    public void A_silenced_assistant_that_dies_stays_without_its_skill_and_logs_no_error()
    {
        _w.GiveAssistantSkills(_w.World.Computer);
        var assistant = _w.World.Computer.AssistantRoleList[0];
        var skill = assistant.RoleData!.SkillType;
        _w.Engine.AddSkillBuff(assistant, SkillType.Silence, 2f, 0f, 0, 0);
        Assert.False(_w.Computer.SkillRoleDataDic!.ContainsKey(skill));

        assistant.Hit(assistant.Hp, DamageTipType.OneKill, false);
        assistant.SetStatus(true);
        _w.World.Control.RoleDead(assistant);
        // The run goes past the two-second silence, the moment at which a living assistant's skill
        // would return.
        _w.Run(2.5f);

        Assert.False(_w.Computer.SkillRoleDataDic.ContainsKey(skill));
        Assert.False(_w.World.Logs.Contains(Skyshot.Game.Battle.Team.AIMgr.MissingSkillLogText));
    }
}
