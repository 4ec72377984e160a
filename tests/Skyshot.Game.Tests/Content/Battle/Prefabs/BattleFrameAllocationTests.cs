/*
 * Measures what battle frames, throws, replica pairs and hit effects allocate once a battle has
 * settled, and holds them to zero or a small budget. A test gives SteadyBattle a set-up and a
 * check; the check passes one round of work to SteadyAllocation.Of. Where counters are compared,
 * their starting values are taken in the warm callback, so that the comparison covers the measured
 * rounds and not the warm-up. The work goes through shared instances such as
 * WeaponManager.Instance and PlayerMgr.Instance, which are used only after the simulation has
 * begun.
 */
using System.Numerics;
using Skyshot.Benchmarks;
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
        SteadyBattle(() => SteadyBattleScene.LaunchDriftingWeapons(12), simulation =>
        {
            Assert.Equal(0, SteadyAllocation.Of(simulation.Step, times: 100, burstCalls: 10));
            // Zero bytes would prove little on an empty field, so the twelve weapons launched in
            // the set-up must still be flying after the last measured frame.
            Assert.True(WeaponManager.Instance.FlyingCount() >= 12, "the slow weapons stayed in flight");
        });
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Steady_battle_frames_with_poison_and_timed_effects_on_both_sides_allocate_nothing()
    {
        var tips = 0;
        SteadyBattle(
            () =>
            {
                var engine = SkillEffectControl.Current;
                // ToList takes a snapshot of both sides, so the loop does not depend on the
                // engine's own lists while effects are added.
                var heroes = engine.GetFightRoleList(true).Concat(engine.GetFightRoleList(false)).ToList();
                Assert.NotEmpty(engine.GetFightRoleList(true));
                Assert.NotEmpty(engine.GetFightRoleList(false));
                foreach (var hero in heroes)
                {
                    // A death would change the scene in the middle of the measurement, so the
                    // heroes get a large store of hit points for the poison to draw on.
                    hero.MaxHp = hero.Hp = 1_000_000;
                    foreach (var mark in new[] { SkillType.Curse, SkillType.Corruption, SkillType.Frostbolt, SkillType.Bloodlust })
                    {
                        engine.AddSkillBuff(hero, mark, 1e6f, 0f, 1, 0);
                    }

                    SkillEffectControl.AddDot(SkillType.Poison, hero, 3, 100_000, DamageTipType.Poison);
                }

                // The handler only raises a captured integer, so counting adds no allocation to
                // the measured frames.
                PromptManager.Instance.TipShown += (_, _) => tips++;
            },
            simulation =>
            {
                var tipsBefore = 0;
                var weaponsBefore = 0;
                Assert.Equal(0, SteadyAllocation.Of(simulation.Step, times: 100, burstCalls: 10, warm: () =>
                {
                    tipsBefore = tips;
                    weaponsBefore = WeaponManager.Instance.FlyingCount();
                }));
                Assert.True(tips > tipsBefore, "the poison showed its ticks during the measured frames");
                // An equal count of flying weapons shows that throws did not add to or thin out
                // the scene being measured.
                Assert.Equal(weaponsBefore, WeaponManager.Instance.FlyingCount());
            });
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void A_throw_takes_a_spent_weapon_back_and_allocates_at_most_64_bytes()
    {
        SteadyBattle(() => { }, simulation =>
        {
            // The weapon's own cost: a triggered skill adds its effects (made per shot) on top.
            var lead = (PlayerRole)PlayerMgr.Instance.Lead!;
            lead.SkillRoleDataDic = null;
            var thrown = new List<GameObject>();
            // One round throws, takes the flying weapon, spends it and steps a frame. Spending it
            // before the next throw is what lets that throw take the same weapon back.
            void ThrowAndSpend()
            {
                lead.DelayAttack();
                var weapon = (WeaponPlayer)WeaponManager.Instance.FlyingWeapon()!;
                thrown.Add(weapon.GameObject);
                weapon.DestroyThis();
                simulation.Step();
            }

            const int Throws = 20;
            // Clear empties the list but keeps its capacity, so recording the measured throws
            // reuses the array grown in the warm-up and does not count against the budget.
            var bytes = SteadyAllocation.Of(ThrowAndSpend, times: Throws, burstCalls: 10, warm: thrown.Clear);
            // The budget applies to the average: one larger allocation is spread over the twenty
            // throws.
            Assert.True(bytes / Throws <= 64, $"{bytes / Throws} B a throw");
            // Every recorded throw must have used the very same object, which shows reuse directly
            // and not just a low byte count.
            Assert.All(thrown, w => Assert.Same(thrown[0], w));
            Assert.False(thrown[0].ActiveSelf, "the spent weapon waits switched off");
        });
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void A_pair_of_replicas_comes_back_from_the_pool_and_allocates_at_most_12_kilobytes()
    {
        SteadyBattle(() => { }, simulation =>
        {
            var side = PlayerMgr.Instance;
            var pool = CopyPool.For(Engine.Current);
            // The replicas live for one frame, and another frame passes after their removal before
            // the next round asks for a pair.
            void ComeAndGo()
            {
                side.CreateReplication();
                simulation.Step();
                side.DestroyReplicationRole();
                simulation.Step();
            }

            const int Pairs = 10;
            var made = 0;
            var bytes = SteadyAllocation.Of(ComeAndGo, times: Pairs, burstCalls: 10, warm: () => made = pool.Made);
            Assert.True(bytes / Pairs <= 12_000, $"{bytes / Pairs} B a pair");
            // An unchanged Made shows that the measured pairs came from the pool, so the bytes
            // above are the cost of bringing copies back, not of building them.
            Assert.Equal(made, pool.Made);
        });
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Hit_effects_reuse_their_copies_and_allocate_nothing_once_warm()
    {
        SteadyBattle(() => { }, simulation =>
        {
            var at = PlayerMgr.Instance.Lead!.Transform.Position;
            var pool = CopyPool.For(Engine.Current);
            // A round starts three effects and runs ten frames. Effects from earlier rounds may
            // still be alive then, so the pool needs several copies of each before it stops
            // growing.
            void Hits()
            {
                EffectManager.Instance.CreateBloodBody(at, Vector2.UnitX);
                EffectManager.Instance.CreateHitSpark(at);
                EffectManager.Instance.CreateHitFloor(at);
                for (var i = 0; i < 10; i++)
                {
                    simulation.Step();
                }
            }

            // Each effect lives up to 4 s, so the warm-up (at least 30 rounds of 10 frames) fills the pool.
            var made = 0;
            Assert.Equal(0, SteadyAllocation.Of(Hits, times: 10, burstCalls: 10, warm: () => made = pool.Made));
            Assert.Equal(made, pool.Made);
            // Made would also stay level if no effect appeared at all; the reuse count rules that
            // out.
            Assert.True(pool.Reused > 30, $"{pool.Reused} reused");
        });
    }

    /// <summary>
    /// A battle on battlefield 7 that nobody aims in, set up by <paramref name="setUp"/> and run for 200 frames
    /// first, so the heroes' animations, pools and physics buffers reach their working sizes; then <paramref name="check"/>.
    /// </summary>
    private static void SteadyBattle(Action setUp, Action<BattleSimulation> check)
    {
        // AutoAim is static, so its value is kept here and put back in the finally block even when
        // a check fails; otherwise the null would leak into later tests. The simulation is
        // disposed after that, when the method ends.
        var aim = PlayerControl.AutoAim;
        using var simulation = new BattleSimulation(7, new BattleLaunchOptions());
        try
        {
            PlayerControl.AutoAim = null;
            simulation.Begin();
            SteadyBattleScene.HoldComputerFire();
            SteadyBattleScene.HoldAssistantCasts();
            // The set-up runs after Begin because it needs the heroes and managers of the running
            // battle, and before the 200 frames so that its own first costs are over when the
            // check starts.
            setUp();
            for (var i = 0; i < 200; i++)
            {
                simulation.Step();
            }

            check(simulation);
        }
        finally
        {
            PlayerControl.AutoAim = aim;
        }
    }
}
