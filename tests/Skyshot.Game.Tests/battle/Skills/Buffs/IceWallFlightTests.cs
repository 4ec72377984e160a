using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;

namespace Skyshot.Game.Tests.Battle.Skills.Buffs;

/// <summary>An ice wall met by a weapon in flight, through the physics rather than by a direct call.</summary>
public sealed class IceWallFlightTests : IDisposable
{
    private readonly BattleWorld _world;

    public IceWallFlightTests()
    {
        _world = new BattleWorld(skills: new ScriptedSkills());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private WeaponPlayer Launch(RoleBase shooter, float angle, bool pierces)
    {
        // The step lets the body take the new angle before the throw. DelayAttack is called
        // directly to release the weapon at once, so FlyingWeapon has something to return.
        // IsThrough is set last, before any further step can bring a contact.
        shooter.SetUpperBodyAngle(angle);
        _world.Step();
        shooter.Attacking(BattlePhysics.LaunchForce);
        shooter.DelayAttack();
        var weapon = (WeaponPlayer)WeaponManager.Instance.FlyingWeapon()!;
        weapon.IsThrough = pierces;
        return weapon;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_computer_shot_at_the_player_lead_is_stopped_by_its_wall_or_breaks_it_and_flies_on_when_piercing(bool pierces)
    {
        var lead = _world.PlayerLead;
        var wall = SkillIceWallManager.Instance.CreateIceWallOnRole(lead);
        var hp = lead.Hp;
        var weapon = Launch(_world.ComputerLead, 12f, pierces);

        var crossed = false;
        for (var i = 0; i < 150 && !Gone(weapon) && !weapon.IsAttack; i++)
        {
            _world.Step();
            crossed |= weapon.Transform.Position.X < wall.Transform.Position.X;
            if (crossed && !pierces)
            {
                break;
            }
        }

        Assert.False(wall.IsActivation);
        if (pierces)
        {
            // The wall broke, and the weapon went on to the lead behind it.
            Assert.True(lead.Hp < hp);
        }
        else
        {
            _world.Step();
            Assert.True(Gone(weapon));
            Assert.Equal(hp, lead.Hp);
        }
    }

    [Fact]
    public void A_wall_lets_its_own_sides_weapons_through()
    {
        var wall = SkillIceWallManager.Instance.CreateIceWallOnRole(_world.PlayerLead);
        var weapon = Launch(_world.PlayerLead, 12f, pierces: false);

        _world.StepUntil(() => Gone(weapon) || weapon.IsAttack || weapon.Transform.Position.X > wall.Transform.Position.X + 1f, 120);

        Assert.True(wall.IsActivation);
        Assert.False(Gone(weapon));
    }

    // A spent weapon goes back to its pool switched off, or is destroyed if it has none.
    private static bool Gone(WeaponBase weapon) => weapon.GameObject.IsDestroyed || !weapon.GameObject.ActiveSelf;
}
