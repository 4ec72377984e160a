using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Content.Battle.Prefabs;

public sealed class BattleFrameAllocationTests
{
    [Fact]
    public void Steady_battle_frames_with_weapons_in_flight_allocate_nothing()
    {
        var aim = PlayerControl.AutoAim;
        using var simulation = new BattleSimulation(7, new BattleLaunchOptions());
        try
        {
            PlayerControl.AutoAim = null;
            simulation.Begin();
            SteadyBattle.HoldComputerFire();
            SteadyBattle.LaunchSlowWeapons(12);

            // Warm-up: the heroes' animations, pools and physics buffers reach their working sizes.
            for (var i = 0; i < 200; i++)
            {
                simulation.Step();
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                simulation.Step();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(WeaponManager.Instance.FlyingCount() >= 12, "the slow weapons stayed in flight");
        }
        finally
        {
            PlayerControl.AutoAim = aim;
        }
    }

    [Fact]
    public void Steady_battle_frames_with_poison_and_timed_effects_on_both_sides_allocate_nothing()
    {
        var aim = PlayerControl.AutoAim;
        using var simulation = new BattleSimulation(7, new BattleLaunchOptions());
        try
        {
            PlayerControl.AutoAim = null;
            simulation.Begin();
            SteadyBattle.HoldComputerFire();
            SteadyBattle.HoldAssistantCasts();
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

            var tipsBefore = tips;
            var weaponsBefore = WeaponManager.Instance.FlyingCount();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                simulation.Step();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(tips > tipsBefore, "the poison showed its ticks during the measured frames");
            Assert.Equal(weaponsBefore, WeaponManager.Instance.FlyingCount());
        }
        finally
        {
            PlayerControl.AutoAim = aim;
        }
    }
}
