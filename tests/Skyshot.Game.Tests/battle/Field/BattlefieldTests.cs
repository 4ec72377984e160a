/*
 * Fights on battlefields 1 to 7 and checks when a pickup appears and what taking it does. The
 * timing tests read the field's start time and use RunTo to look just before and just after a
 * change. Most effect tests skip the shot and call PickEffectManager or PickUp2Move directly, then
 * run the world through the effect's duration. ComputerBehaviour replaces the computer's action
 * table and is called before Start where its shots could disturb the outcome.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Tests.Battle.Field;

/// <summary>Each battlefield's pickup rhythm and effects, fought in a real battle scene.</summary>
public sealed class BattlefieldTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up afresh from the current background, so it can only be used once Start has created
    /// one.
    /// </summary>
    private BgTypeControl Field => BgControl.Instance!.CurrentBg!.GetComponent<BgTypeControl>()!;

    /// <summary>The computer only shoots when told: its shots go for a pickup whenever one is up (or never shoots, with a long pause).</summary>
    private static void ComputerBehaviour(int pickChance, int attackTime, int bufRate = 100)
    {
        // The same row is stored under id 4 and under the fallback id, so either lookup yields the
        // same behaviour. A long attack time keeps the computer quiet.
        var row = new AiActionConfigData { Id = 4, HitRate = 100, OffsetAngle = 5, AttackPickProbability = pickChance, BufRate = bufRate, AttackTime = attackTime, Map6Rate = 100 };
        AiActionManager.Instance.Init(new() { [4] = row, [AiActionManager.FallbackId] = row }, []);
    }

    /// <summary>
    /// Takes an absolute time on the game clock, not a duration, so callers add their offset to the
    /// field's start time.
    /// </summary>
    private void RunTo(float fieldTime) => _world.StepUntil(() => Time.time >= fieldTime, 4000);

    /// <summary>
    /// On battlefield 1 the pickup is absent at 19.8 seconds, present at 20.1 and 28.9, gone at
    /// 29.2 and back at 40.1. The second appearance is counted from the start of the field, not
    /// from the first closing.
    /// </summary>
    [Theory]
    [InlineData(1, 9f)]
    [InlineData(2, 5f)]
    [InlineData(3, 9f)]
    public void A_timed_pickup_comes_after_twenty_seconds_and_every_twenty_after_and_closes_on_time(int battlefield, float shown)
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: battlefield);
        var t0 = Field._startTime;
        var group = Field._obj!;

        RunTo(t0 + 19.8f);
        Assert.False(group.ActiveSelf);
        Assert.False(BgControl.Instance!.hasPickup);
        RunTo(t0 + 20.1f);
        Assert.True(group.ActiveSelf);
        Assert.True(BgControl.Instance.hasPickup);
        Assert.Same(Field.thisTrans, BgControl.Instance.thisPickTrans);
        RunTo(t0 + 19.9f + shown);
        Assert.True(group.ActiveSelf);
        RunTo(t0 + 20.2f + shown);
        Assert.False(group.ActiveSelf);
        RunTo(t0 + 39.8f);
        Assert.False(group.ActiveSelf);
        RunTo(t0 + 40.1f);
        Assert.True(group.ActiveSelf);
        // Battlefield 2 brings two pickups at once, and the number drawn for them must lie between
        // 1 and 4.
        if (battlefield == 2)
        {
            Assert.True(Field.pick1!.ActiveSelf && Field.pick2!.ActiveSelf);
            Assert.InRange(BgControl.Instance._pickup2No, 1, 4);
        }
    }

    [Theory]
    [InlineData(4, 20f)]
    [InlineData(5, 22f)]
    [InlineData(6, 18f)]
    [InlineData(7, 21f)]
    public void An_animated_background_brings_its_pickup_once_a_loop_and_battlefield_six_a_four_second_wave(int battlefield, float loop)
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: battlefield);
        var t0 = Field._startTime;
        // Battlefield 6 shows its wave object in place of the usual pickup group, so the same
        // timing checks are made on that.
        var shown = battlefield == 6 ? Field.Bg6Wave! : Field._obj!;

        RunTo(t0 + loop - 0.4f);
        Assert.False(shown.ActiveSelf);
        Assert.InRange(Field.SecondsToNextPickup, 0f, 0.5f);
        RunTo(t0 + loop + 0.2f);
        Assert.True(shown.ActiveSelf);
        Assert.True(BgControl.Instance!.hasPickup);
        Assert.Equal(battlefield == 6, BgControl.Instance.bg6Buf);
        // The wave lasts about four seconds: with a loop of 18, the flag is still up at 21.7 and
        // down at 22.2, and the wave object goes with it.
        if (battlefield == 6)
        {
            RunTo(t0 + loop + 3.7f);
            Assert.True(BgControl.Instance.bg6Buf);
            RunTo(t0 + loop + 4.2f);
            Assert.False(BgControl.Instance.bg6Buf);
            Assert.False(shown.ActiveSelf);
        }

        RunTo(t0 + 2f * loop + 0.2f);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void The_herald_glows_only_in_the_last_seconds_before_a_pickup()
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: 3);
        var t0 = Field._startTime;
        // The pickup on battlefield 3 is due at 20 seconds, so the glow is sampled well before,
        // shortly before and just after that moment.
        var herald = BgControl.Instance!.CurrentBg!.GetComponentsInChildren<Skyshot.Content.Battle.Fields.PickupHerald>()[0];

        RunTo(t0 + 15f);
        Assert.Equal(0f, herald.Glow!.Alpha);
        RunTo(t0 + 19.3f);
        Assert.True(herald.Glow.Alpha > 0.4f, $"alpha {herald.Glow.Alpha}");
        RunTo(t0 + 21f);
        Assert.Equal(0f, herald.Glow.Alpha);
    }

    [Fact]
    public void A_battlefield_one_pickup_heals_the_shooters_side_twice_one_second_apart_by_fifteen_percent()
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: 1);
        var lead = _world.ComputerLead;
        // A maximum of 1000 makes fifteen percent exactly 150: 500 becomes 650 after one second
        // and 800 after two. The further three seconds would expose a third heal.
        lead.MaxHp = 1000;
        lead.Hp = 500;
        var full = _world.Computer.AssistantRoleList[0];
        var fullHp = full.Hp;
        var playerLead = _world.PlayerLead;
        // The other side's lead is wounded as well, since at full health a wrongly given heal
        // would go unnoticed.
        playerLead.Hp = playerLead.MaxHp / 2;

        PickEffectManager.Instance.HitPickUp(lead, 1);
        _world.Run(0.9f);
        Assert.Equal(500, lead.Hp);
        _world.Run(0.2f);
        Assert.Equal(650, lead.Hp);
        _world.Run(1f);
        Assert.Equal(800, lead.Hp);
        _world.Run(3f);
        Assert.Equal(800, lead.Hp);
        Assert.Equal(fullHp, full.Hp);
        Assert.Equal(playerLead.MaxHp / 2, playerLead.Hp);
    }

    [Fact]
    public void A_burning_pickup_that_falls_on_a_hero_burns_forty_a_second_five_times()
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: 2);
        var lead = _world.PlayerLead;
        lead.MaxHp = lead.Hp = 1000;

        PickUp2Move.Ignite(lead);
        _world.Run(0.9f);
        Assert.Equal(1000, lead.Hp);
        _world.Run(0.2f);
        Assert.Equal(960, lead.Hp);
        // Five burns of 40 take 200 in total. By now about seven seconds have passed, so a sixth
        // burn would have shown.
        _world.Run(6f);
        Assert.Equal(800, lead.Hp);
        Assert.Equal(DamageTipType.Fire, PromptManager.Instance.DamageTips[^1].ShownType);
    }

    [Fact]
    public void A_burning_lead_on_its_last_hit_points_dies_of_it_and_the_substitute_takes_over()
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: 2);
        var lead = _world.PlayerLead;
        // The first burn leaves 30 and the second, at about two seconds, kills. The lead is kept
        // in a variable because PlayerLead then points to the substitute.
        lead.Hp = 70;

        PickUp2Move.Ignite(lead);
        _world.Run(2.1f);

        Assert.True(lead.IsDead);
        Assert.NotSame(lead, _world.PlayerLead);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Battlefield_twos_walls_and_burning_pickups_stop_a_weapon_unless_it_pierces(bool pierces, bool stopped)
    {
        _world.Start(battlefield: 2);
        // The group and one pickup are opened by hand, which avoids waiting for the field's timer.
        Field._obj!.SetActive(true);
        Field.pick1!.SetActive(true);
        var wall = BgControl.Instance!.CurrentBg!.GetComponentsInChildren<PickUp2Wall>()[0];
        var bomb = Field.pick1.GetComponentsInChildren<PickUpTrigger>()[0];

        // Both trigger handlers are called directly with a tagged weapon's collider, so the result
        // does not depend on flight or contact. The step after each call gives the weapon's
        // destruction time to take effect.
        foreach (var hit in new Action<Collider2D>[] { wall.OnTriggerEnter2D, bomb.OnTriggerEnter2D })
        {
            var weaponObj = new GameObject("Weapon") { Tag = WeaponPlayer.TagWeapon };
            weaponObj.AddComponent<WeaponBase>().IsThrough = pierces;
            var collider = weaponObj.AddComponent<CircleCollider2D>();
            hit(collider);
            _world.Step();
            Assert.Equal(stopped, weaponObj.IsDestroyed);
        }

        // The burning pickup is used up in both cases, even when the weapon pierces it and flies
        // on.
        Assert.False(Field.pick1.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 5f)]
    [InlineData(3, 4f)]
    [InlineData(4, 3f)]
    [InlineData(7, 5f)]
    public void A_taken_pickup_puts_its_timed_effect_on_the_shooter(int battlefield, float seconds)
    {
        _world.Start(battlefield: battlefield);
        var lead = _world.PlayerLead;
        var skills = SkillEffectControl.Current;
        // The attack time change is taken before the pickup, so the hero's own skills drop out of
        // the comparison.
        var speed = skills.AttackTimeChange(lead);

        PickEffectManager.Instance.HitPickUp(lead, battlefield);
        _world.Step();
        Assert.True(lead.IsHasMapBuff(battlefield));
        // Of these fields, only battlefield 4 adds damage, by 50, and only battlefield 7 changes
        // the attack time, by 0.5. The others must leave both values alone.
        Assert.Equal(battlefield == 4 ? 50 : 0, skills.DamageAdditional([], lead));
        Assert.Equal(speed + (battlefield == 7 ? 0.5f : 0f), skills.AttackTimeChange(lead), 3);
        // Looks 0.15 seconds before the effect's end and then 0.15 after it, so an effect that is
        // too short or too long fails.
        _world.Run(seconds - 0.15f);
        Assert.True(lead.IsHasMapBuff(battlefield));
        _world.Run(0.3f);
        Assert.False(lead.IsHasMapBuff(battlefield));
        Assert.Null(lead.GetPickBuff(battlefield));
        Assert.Equal(0, skills.DamageAdditional([], lead));
        Assert.Equal(speed, skills.AttackTimeChange(lead), 3);
    }

    [Fact]
    public void Battlefield_fours_fast_refill_ends_at_exactly_the_skills_interval_even_after_a_skill_change()
    {
        _world.Start(battlefield: 4);
        var energy = _world.Hud.AiEnergy!;
        var before = energy.IntervalTime;

        PickEffectManager.Instance.HitPickUp(_world.ComputerLead, 4);
        _world.Step();
        Assert.Equal(before * 0.25f, energy.IntervalTime, 4);
        // The skill's interval changes while the fast refill is active. The boost applies to the
        // new value, 0.8 * 0.25 = 0.2, and must end at 0.8 and not at the interval seen when the
        // pickup was taken.
        energy.ChangeTotalEnergy(energy.MaxEnergy, 0.8f);
        _world.Step();
        Assert.Equal(0.2f, energy.IntervalTime, 4);
        Assert.Equal(before, _world.Hud.PlayerEnergy!.IntervalTime, 4);
        _world.Run(2.1f);
        Assert.Equal(0.8f, energy.IntervalTime, 4);
    }

    [Fact]
    public void Battlefield_five_revives_one_dead_assistant_never_the_first_recorded_or_else_heals_five_hundred()
    {
        _world.Start(battlefield: 5);
        var lead = _world.PlayerLead;
        var assistants = _world.Player.AssistantRoleList.Take(2).ToList();
        assistants.ForEach(_world.Kill);
        var first = _world.Player.DeadNum[0];
        // Missing 700 points lets the same lead show that a revival does not heal, that a heal
        // gives 500, and that a further heal stops at the maximum.
        lead.Hp = lead.MaxHp - 700;

        PickEffectManager.Instance.HitPickUp(lead, 5);
        Assert.Equal([first], _world.Player.DeadNum);
        Assert.Equal(lead.MaxHp - 700, lead.Hp);

        // With two dead, the first pickup brought back the later one and left the first recorded.
        // Now that one is the only entry left, and it is revived too; healing starts when the list
        // is empty.
        PickEffectManager.Instance.HitPickUp(lead, 5);
        Assert.Empty(_world.Player.DeadNum);
        PickEffectManager.Instance.HitPickUp(lead, 5);
        Assert.Equal(lead.MaxHp - 200, lead.Hp);
        PickEffectManager.Instance.HitPickUp(lead, 5);
        Assert.Equal(lead.MaxHp, lead.Hp);
    }

    [Fact]
    public void A_hero_that_shoots_during_the_wave_still_throws_then_cannot_shoot_for_three_seconds()
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: 6);
        var lead = _world.PlayerLead;
        var control = lead.GetComponent<RoleControlBase>()!;
        // The wave is switched on through its flag alone. The first shot during it still throws
        // and then locks the hero, so a second attempt adds no weapon.
        BgControl.Instance!.bg6Buf = true;
        var weapons = WeaponManager.Instance.Count;

        lead.DelayAttack();
        Assert.Equal(weapons + 1, WeaponManager.Instance.Count);
        Assert.True(lead.IsHasMapBuff(6));
        Assert.True(control.IsLocked);
        lead.DelayAttack();
        Assert.Equal(weapons + 1, WeaponManager.Instance.Count);

        // The flag is cleared so that the lock is seen to run its own three seconds, independent
        // of the wave.
        BgControl.Instance.bg6Buf = false;
        _world.Run(2.8f);
        Assert.True(control.IsLocked);
        _world.Run(0.3f);
        Assert.False(control.IsLocked);
        Assert.False(lead.IsHasMapBuff(6));
    }

    [Fact]
    public void A_hero_released_from_the_lock_after_the_battle_ended_throws_nothing()
    {
        ComputerBehaviour(0, 1000);
        _world.Start(battlefield: 6);
        var lead = _world.PlayerLead;
        // The battle is ended before the delayed attack is called, which stands for a throw that
        // arrives too late.
        _world.Control.EndGame();

        lead.DelayAttack();

        Assert.Equal(0, WeaponManager.Instance.Count);
    }

    [Fact]
    public void The_computer_aims_at_a_battlefield_one_pickup_by_its_height_and_takes_it()
    {
        // Every pickup shot aimed to take it, after row 4's pause: a shot at once would meet the pickup still
        // coming in, which no angle takes reliably.
        ComputerBehaviour(100, 22);
        // A new tally starts from zero, so the loop below cannot end on a count left by another
        // battle.
        PickupTally.Current = new PickupTally();
        _world.Start(battlefield: 1);
        var energy = _world.Hud.AiEnergy!;

        // Energy and the player lead's health are restored at each check, so neither an empty bar
        // nor a lead's death can interrupt the wait for a hit.
        _world.StepUntil(() =>
        {
            energy._curEnergy = energy._maxEnergy;
            _world.PlayerLead.Hp = _world.PlayerLead.MaxHp;
            return PickupTally.Current.Computer > 0;
        }, 7500);

        Assert.Equal(1, PickupTally.Current.TakenByField[1][1]);
        // The log shows that the pickup was aimed at, since the tally alone would also accept a
        // lucky hit.
        Assert.True(_world.Logs.Contains(AiActionBase.PickupAimLog));
    }

    [Fact]
    public void Every_battlefield_is_drawn_and_none_outside_one_to_seven()
    {
        // Zero leaves the draw free, where a forced index would fix the result. With 700 even
        // draws, missing one of seven fields is practically impossible.
        BgControl.ForcedIndex = 0;
        var seen = Enumerable.Range(0, 700).Select(_ => BgControl.Generate()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 7), seen.Order());
    }
}
