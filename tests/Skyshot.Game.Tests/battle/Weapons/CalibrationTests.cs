/*
 * Measures real flights through the physics steps instead of calling contacts by hand. FirstHit
 * poses a lead, launches at the fixed force and steps until the weapon strikes or is gone; the
 * other tests follow a weapon step by step and compare its path with a hand position or with the
 * preview line. A change to gravity, launch force, hero places or hit shapes can therefore break
 * these tests.
 */
using System.Numerics;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Tests.Battle.Weapons;

/// <summary>
/// The flight is tuned to the battlefield: launches at the fixed force from one lead's weapon reach the
/// places the computer's aiming windows are meant for, and the aim preview lies on the real flight.
/// </summary>
public sealed class CalibrationTests : IDisposable
{
    private readonly BattleWorld _world;

    public CalibrationTests()
    {
        _world = new BattleWorld(skills: new ScriptedSkills());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Throws from <paramref name="shooter"/>'s weapon at <paramref name="angle"/> (as the shooter sees it) and gives the first hero hit.</summary>
    private RoleBase? FirstHit(RoleBase shooter, float angle)
    {
        // The opposing line-up is copied before the throw, so a hero that leaves the battle can
        // still be examined afterwards.
        var targets = (shooter.RoleType == RoleType.Player ? _world.Computer.StartFightRoleList : _world.Player.StartFightRoleList).ToList();
        shooter.SetUpperBodyAngle(angle);
        _world.Step();
        shooter.Attacking(BattlePhysics.LaunchForce);
        shooter.DelayAttack();
        var weapon = (WeaponPlayer)WeaponManager.Instance.FlyingWeapon()!;
        // The limit of 200 steps ends the wait for a weapon that neither strikes nor is destroyed.
        for (var i = 0; i < 200 && !weapon.IsAttack && !weapon.GameObject.IsDestroyed; i++)
        {
            _world.Step();
        }

        // Lost health is the evidence of a hit, so the targets must be unhurt before the throw.
        // That holds here because each side is shot at only once per test.
        return targets.FirstOrDefault(t => t.Hp < t.MaxHp);
    }

    /// <summary>
    /// The angles sample four windows: 12 reaches position 0, 25 to 28 position 1, 38 to 41
    /// position 2, and 51 to 53 position 3 of the starting line-up.
    /// </summary>
    [Theory]
    [InlineData(12f, 0)]
    [InlineData(25f, 1)]
    [InlineData(26.5f, 1)]
    [InlineData(28f, 1)]
    [InlineData(38f, 2)]
    [InlineData(41f, 2)]
    [InlineData(51f, 3)]
    [InlineData(53f, 3)]
    public void A_launch_in_each_aiming_window_reaches_its_hero_from_either_side(float angle, int position)
    {
        var playerHit = FirstHit(_world.PlayerLead, angle);
        Assert.Same(_world.Computer.StartFightRoleList[position], playerHit);

        var computerHit = FirstHit(_world.ComputerLead, angle);
        Assert.Same(_world.Player.StartFightRoleList[position], computerHit);
    }

    [Fact]
    public void A_twelve_degree_launch_comes_down_level_with_the_hand_of_the_opposing_lead()
    {
        _world.PlayerLead.SetUpperBodyAngle(12f);
        // The opposing lead takes the same pose, so that its hand is where a mirrored launch would
        // start.
        _world.ComputerLead.SetUpperBodyAngle(12f);
        _world.Step();
        var start = _world.PlayerLead.WeaponPosition;
        _world.PlayerLead.Attacking(BattlePhysics.LaunchForce);
        _world.PlayerLead.DelayAttack();
        var weapon = WeaponManager.Instance.FlyingWeapon()!;
        // Keeps a hero in the way from ending the flight before the weapon has come down to its
        // starting height.
        weapon.IsThrough = true;
        var previous = weapon.Transform.Position;
        var level = float.NaN;
        for (var i = 0; i < 120 && float.IsNaN(level); i++)
        {
            _world.Step();
            var now = weapon.Transform.Position;
            // Looks for the step that crosses the starting height downwards; the test on X leaves
            // out the shooter's half of the field.
            if (previous.Y >= start.Y && now.Y < start.Y && now.X > 0f)
            {
                // Interpolates between the two steps around the crossing. With a start height of
                // 1, going from (5.8, 1.1) to (6.0, 0.9) gives 5.8 + 0.2 * 0.1 / 0.2 = 5.9. If no
                // crossing is found, level stays NaN and the assertion fails.
                level = previous.X + (now.X - previous.X) * (previous.Y - start.Y) / (previous.Y - now.Y);
            }

            previous = now;
        }

        Assert.Equal(_world.ComputerLead.WeaponPosition.X, level, 0.25f);
        Assert.Equal(14f, weapon.LaunchVelocity.Length(), 2);
    }

    [Fact]
    public void The_aim_preview_lies_on_the_real_flight()
    {
        _world.Press(Vector2.Zero);
        _world.Move(new Vector2(1f, 0.5f));
        _world.Run(1.1f);
        // The pointer moves further along the same direction, and the release below happens at
        // this very point, so the preview and the throw share one aim.
        _world.Move(new Vector2(2f, 1f));
        var preview = _world.Player.PlayerContrl!.Line!.Points.ToList();
        Assert.Equal(16, preview.Count);

        _world.Release(new Vector2(2f, 1f));
        _world.StepUntil(() => WeaponManager.Instance.Count > 0, 60);
        var weapon = WeaponManager.Instance.FlyingWeapon()!;
        // The launch position comes first because the weapon may already have moved by the time it
        // is found, and the first preview points would then lie off the recorded path.
        var path = new List<Vector2> { weapon.LaunchPosition, weapon.Transform.Position };
        for (var i = 0; i < 30 && !weapon.IsAttack; i++)
        {
            _world.Step();
            path.Add(weapon.Transform.Position);
        }

        foreach (var point in preview)
        {
            var nearest = path.Min(p => DistanceToPath(p, point, path));
            Assert.True(nearest < 0.05f, $"preview point {point} is {nearest:0.000} from the flight");
        }
    }

    /// <summary>
    /// Gives the distance from the point to the nearest stretch of the path, not just to its
    /// recorded corners, which lie a whole step apart.
    /// </summary>
    private static float DistanceToPath(Vector2 _, Vector2 point, List<Vector2> path)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i];
            var b = path[i + 1];
            var ab = b - a;
            // Projects the point onto the stretch and clamps to its ends: for (0,0) to (2,0) and
            // the point (3,1), 6/4 becomes 1, and the distance is about 1.41. A stretch of almost
            // no length uses its start, which avoids dividing by zero.
            var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(point, a + t * ab));
        }

        return best;
    }
}
