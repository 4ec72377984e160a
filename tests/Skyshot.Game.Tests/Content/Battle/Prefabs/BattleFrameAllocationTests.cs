using System.Numerics;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Tests.Core;

namespace Skyshot.Game.Tests.Content.Battle.Prefabs;

public sealed class BattleFrameAllocationTests
{
    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Steady_battle_frames_with_weapons_in_flight_allocate_nothing()
    {
        var aim = PlayerControl.AutoAim;
        using var simulation = new BattleSimulation(7, new BattleLaunchOptions());
        try
        {
            PlayerControl.AutoAim = null;
            simulation.Begin();
            HoldComputerFire();
            LaunchSlowWeapons(12);

            // The heroes' animations, pools and physics buffers reach their working sizes first.
            for (var i = 0; i < 200; i++)
            {
                simulation.Step();
            }

            Assert.Equal(0, SteadyAllocation.Of(simulation.Step, times: 100, burstCalls: 10));
            Assert.True(WeaponManager.Instance.FlyingCount() >= 12, "the slow weapons stayed in flight");
        }
        finally
        {
            PlayerControl.AutoAim = aim;
        }
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Steady_battle_frames_with_poison_and_timed_effects_on_both_sides_allocate_nothing()
    {
        var aim = PlayerControl.AutoAim;
        using var simulation = new BattleSimulation(7, new BattleLaunchOptions());
        try
        {
            PlayerControl.AutoAim = null;
            simulation.Begin();
            HoldComputerFire();
            var engine = SkillEffectControl.Current;
            var heroes = engine.GetFightRoleList(true).Concat(engine.GetFightRoleList(false)).ToList();
            Assert.NotEmpty(engine.GetFightRoleList(true));
            Assert.NotEmpty(engine.GetFightRoleList(false));
            foreach (var hero in heroes)
            {
                hero.MaxHp = hero.Hp = 1_000_000;
                foreach (var mark in new[] { SkillType.Curse, SkillType.Corruption, SkillType.Frostbolt, SkillType.Bloodlust })
                {
                    engine.AddSkillBuff(hero, mark, 1e6f, 0f, 1, 0);
                }

                SkillEffectControl.AddDot(SkillType.Poison, hero, 3, 100_000, DamageTipType.Poison);
            }

            var tips = 0;
            PromptManager.Instance.TipShown += (_, _) => tips++;
            for (var i = 0; i < 200; i++)
            {
                simulation.Step();
            }

            var tipsBefore = 0;
            var weaponsBefore = 0;
            Assert.Equal(0, SteadyAllocation.Of(simulation.Step, times: 100, burstCalls: 10, warm: () =>
            {
                tipsBefore = tips;
                weaponsBefore = WeaponManager.Instance.FlyingCount();
            }));
            Assert.True(tips > tipsBefore, "the poison showed its ticks during the measured frames");
            Assert.Equal(weaponsBefore, WeaponManager.Instance.FlyingCount());
        }
        finally
        {
            PlayerControl.AutoAim = aim;
        }
    }

    /// <summary>A new throw allocates its weapon; the steady frame is the one between throws.</summary>
    private static void HoldComputerFire()
    {
        var control = AIMgr.Instance.Lead!.GetComponent<AIControl>()!;
        control.StopAllCoroutines();
        control.Enabled = false;
    }

    /// <summary>Weapons drifting across the middle so slowly that they stay in flight for the whole test.</summary>
    private static void LaunchSlowWeapons(int count)
    {
        var shooters = new[] { PlayerMgr.Instance.Lead!, AIMgr.Instance.Lead! };
        for (var i = 0; i < count; i++)
        {
            var shooter = shooters[i % 2];
            var obj = GameObject.Instantiate(shooter.WeaponTemplateObj!, shooter.Transform.Parent);
            obj.Transform.Position = new Vector2(-3f + 6f * i / count, -2f + 6f * (i % 5) / 5f);
            obj.SetActive(true);
            var weapon = obj.GetComponent<WeaponPlayer>()!;
            weapon.Init(0f, shooter, shooter.Attack);
            weapon.Rigidbody2D!.GravityScale = 0f;
            weapon.Rigidbody2D.Velocity = new Vector2(i % 2 == 0 ? 1e-4f : -1e-4f, 1e-5f);
            WeaponManager.Instance.Add(weapon);
        }
    }
}
