using System.Numerics;
using Skyshot.Game.Battle.Weapons;

namespace Skyshot.Game.Tests.Battle.Weapons;

/// <summary>A weapon that missed everything does not fall until the battle ends.</summary>
public sealed class WeaponLifetimeTests : IDisposable
{
    private readonly BattleWorld _world;

    public WeaponLifetimeTests()
    {
        _world = new BattleWorld(skills: new ScriptedSkills());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, -25f, true)]
    [InlineData(36f, 2f, true)]
    [InlineData(-36f, 2f, true)]
    [InlineData(14f, -14f, false)]
    [InlineData(-16f, 8f, false)]
    public void A_flying_weapon_is_removed_once_it_has_left_the_battlefield_and_kept_while_still_near(float x, float y, bool removed)
    {
        _world.PlayerLead.SetUpperBodyAngle(30f);
        _world.Step();
        _world.PlayerLead.Attacking(BattlePhysics.LaunchForce);
        _world.PlayerLead.DelayAttack();
        var weapon = WeaponManager.Instance.FlyingWeapon()!;
        _world.Step();

        weapon.Transform.Position = new Vector2(x, y);
        _world.Step(2);

        Assert.Equal(removed, Gone(weapon));
        Assert.Equal(removed ? 0 : 1, WeaponManager.Instance.FlyingCount());
        Assert.DoesNotContain(_world.Logs.Lines, l => l.Level == Platform.LogLevel.Error);
    }

    // A spent weapon goes back to its pool switched off, or is destroyed if it has none.
    private static bool Gone(WeaponBase weapon) => weapon.GameObject.IsDestroyed || !weapon.GameObject.ActiveSelf;
}
