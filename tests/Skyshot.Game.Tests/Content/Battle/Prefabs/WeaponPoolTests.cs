/*
 * Follows one weapon through its whole cycle: thrown, stuck in an enemy, switched off, then thrown
 * again. The first throw is deliberately left with changed state (a new parent, a child object, a
 * hit), and the second must return the same object with all of that undone. Steps between the
 * calls matter, because velocities are compared after one frame of flight each.
 */
using Skyshot.Benchmarks;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Tests.Content.Battle.Prefabs;

public sealed class WeaponPoolTests
{
    [Fact]
    public void A_weapon_spent_in_an_enemy_comes_back_for_the_next_throw_as_a_fresh_one()
    {
        // The static AutoAim is kept for the finally block, so turning it off here does not affect
        // other tests.
        var aim = PlayerControl.AutoAim;
        using var simulation = new BattleSimulation(7, new BattleLaunchOptions());
        try
        {
            PlayerControl.AutoAim = null;
            simulation.Begin();
            SteadyBattleScene.HoldComputerFire();
            var lead = (PlayerRole)PlayerMgr.Instance.Lead!;
            lead.SkillRoleDataDic = null;
            // Takes a collider with the person tag whose name does not contain Head, so the weapon
            // strikes the body.
            var enemyBody = AIMgr.Instance.Lead!.GetComponentsInChildren<Collider2D>()
                .First(c => c.GameObject.CompareTag(WeaponPlayer.TagPerson) && !c.GameObject.Name.Contains("Head"));

            lead.DelayAttack();
            var first = (WeaponPlayer)WeaponManager.Instance.FlyingWeapon()!;
            var parent = first.Transform.Parent;
            simulation.Step();
            var firstVelocity = first.Rigidbody2D!.Velocity;
            // A leftover child planted on the weapon; the second throw must start without it.
            _ = new GameObject("SkillLook", first.SkillEffectPosTrans);
            first.HandleContact(enemyBody);
            // Contact can end in a dodge, which leaves IsAttack false; calling the handler
            // directly then makes the test go on from a hit either way.
            if (!first.IsAttack)
            {
                first.TriggerHandler(enemyBody, string.Empty); // a dodge leaves it flying
            }

            // The weapon now hangs on the enemy, which gives the later check for its old parent
            // something to prove.
            Assert.Same(enemyBody.Transform, first.Transform.Parent);
            for (var i = 0; i < 30; i++)
            {
                simulation.Step(); // its second in the enemy is over
            }

            Assert.False(first.GameObject.ActiveSelf, "spent, it waits switched off");
            Assert.Equal(0, WeaponManager.Instance.Count);

            lead.DelayAttack();
            var again = (WeaponPlayer)WeaponManager.Instance.FlyingWeapon()!;
            Assert.Same(first, again);
            Assert.Same(parent, again.Transform.Parent);
            Assert.Same(lead, again.Role);
            Assert.False(again.IsAttack);
            Assert.Empty(again.TouchedRoles);
            Assert.Equal(0, again.SkillEffectPosTrans!.ChildCount);
            Assert.True(again.Collider2D!.Enabled);
            Assert.True(again.Rigidbody2D!.Simulated);
            simulation.Step();
            Assert.True(System.Numerics.Vector2.Distance(firstVelocity, again.Rigidbody2D.Velocity) < 0.05f, $"it flies off as the first throw did: {again.Rigidbody2D.Velocity} against {firstVelocity}");
            // Spends the second weapon too, so the battle does not end with it in flight.
            again.DestroyThis();
            simulation.Step();
        }
        finally
        {
            PlayerControl.AutoAim = aim;
        }
    }
}
