/*
 * Sends pointer, key and controller input through the input system of a running BattleWorld and
 * checks the player's aim, throws and energy. Swipe points are in world units, which BattleWorld
 * turns into screen points, stepping a frame after each event. A throw does not leave in the frame
 * of the release, so tests wait with StepUntil for a shot, or run a fixed time when none may come.
 * The battle starts anew for each test case with full energy of 100.
 */
using System.Numerics;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Battle.Aim;

/// <summary>The player's swipe and keys, played through the input system on a running battle.</summary>
public sealed class SwipeTests : IDisposable
{
    private static readonly Vector2 Start = new(0f, 0f);
    private readonly BattleWorld _world;

    public SwipeTests()
    {
        // The scripted skills take the place of the scene's own skill control, and they must be
        // handed over before Start begins the battle.
        _world = new BattleWorld(skills: new ScriptedSkills());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private PlayerControl Control => _world.Player.PlayerContrl!;

    /// <summary>
    /// Pulling left aims the opposite way: (-2, -2) is turned into (2, 2), which is 45 degrees, and
    /// (-2, 0.5) into (2, -0.5), which is about -14 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 90f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(2f, 2f, 45f)]
    [InlineData(-2f, -2f, 45f)]
    [InlineData(-2f, 0.5f, -14.036243f)]
    public void The_swipe_direction_sets_the_aim_and_a_swipe_to_the_left_pulls_back_like_a_sling(float dx, float dy, float angle)
    {
        _world.Press(Start);
        _world.Move(new Vector2(dx, dy) * 0.5f);
        _world.Move(new Vector2(dx, dy));

        Assert.Equal(angle, Control.AimAngle, 2);
        Assert.Equal(angle, _world.PlayerLead.UpperBodyAngle, 2);
        Assert.True(Control.IsPreviewShown);
    }

    [Fact]
    public void Crossing_back_over_the_start_freezes_the_aim_until_the_pointer_returns()
    {
        _world.Press(Start);
        _world.Move(new Vector2(1f, 1f));
        // The pointer is now left of the start after having aimed on the right. Turned round like
        // a sling pull it would aim at about -63 degrees; instead the 45 degrees must hold.
        _world.Move(new Vector2(-1f, 2f));
        Assert.Equal(45f, Control.AimAngle, 2);

        _world.Move(new Vector2(1f, 0f));
        Assert.Equal(0f, Control.AimAngle, 2);
    }

    [Fact]
    public void A_release_throws_the_weapon_at_the_aim_and_takes_twenty_energy()
    {
        // A height of 2 · tan 12° over a width of 2 makes the swipe rise at exactly 12 degrees,
        // the angle read back from the launch velocity below.
        _world.Swipe(Start, new Vector2(2f, 2f * MathF.Tan(12f * MathF.PI / 180f)));
        _world.StepUntil(() => WeaponManager.Instance.Count > 0, 60);

        Assert.Equal(80, _world.Hud.PlayerEnergy!.CurEnergy);
        var weapon = WeaponManager.Instance.FlyingWeapon()!;
        Assert.Equal(12f, MathF.Atan2(weapon.LaunchVelocity.Y, weapon.LaunchVelocity.X) * 180f / MathF.PI, 1);
        Assert.Equal(14f, weapon.LaunchVelocity.Length(), 1);
        Assert.Equal(1, _world.Control.PlayerShots);
    }

    [Fact]
    public void A_swipe_inside_the_dead_zone_throws_nothing()
    {
        // This swipe is only about 0.07 units long.
        _world.Swipe(Start, new Vector2(0.05f, 0.05f));
        _world.Run(1f);

        Assert.Equal(0, WeaponManager.Instance.Count);
        Assert.False(Control.IsPreviewShown);
        Assert.Equal(100, _world.Hud.PlayerEnergy!.CurEnergy);
    }

    [Fact]
    public void A_press_on_a_hud_button_never_starts_a_swipe()
    {
        var button = Skyshot.Game.Battle.Hud.PlayViewPvp.Instance!.GetComponentsInChildren<Skyshot.Platform.UI.Button>()[0];
        Span<Vector2> corners = stackalloc Vector2[4];
        button.RectTransform.GetWorldCorners(corners);
        var canvas = button.GetComponentInParent<Skyshot.Platform.UI.Canvas>()!;
        // Corners 0 and 2 lie opposite each other, so their average is the button's centre. The
        // canvas gives y from the top while pointer input counts from the bottom, hence the flip
        // by the screen height of 960.
        var topDown = Vector2.Transform((corners[0] + corners[2]) / 2f, canvas.CanvasToScreen);
        var centre = new Vector2(topDown.X, 960f - topDown.Y);
        _world.Input.QueuePointerDown(centre);
        _world.Step();
        _world.Input.QueuePointerMove(centre + new Vector2(0f, 200f));
        _world.Step();

        Assert.False(Control.IsAiming);
    }

    /// <summary>
    /// The limit itself is enough: 20 pays for a throw and leaves 0, while 19 throws nothing, costs
    /// nothing and logs the shortage.
    /// </summary>
    [Theory]
    [InlineData(19, false, 19)]
    [InlineData(20, true, 0)]
    public void A_throw_needs_twenty_energy(int energy, bool thrown, int left)
    {
        _world.Hud.PlayerEnergy!._curEnergy = energy;

        _world.Swipe(Start, new Vector2(2f, 1f));
        _world.Run(0.6f);

        Assert.Equal(thrown, WeaponManager.Instance.Count > 0);
        Assert.Equal(left, _world.Hud.PlayerEnergy.CurEnergy);
        Assert.Equal(!thrown, _world.Logs.Contains(PlayerControl.EnergyShortLog));
    }

    [Fact]
    public void The_next_throw_waits_for_the_cooldown()
    {
        // Shots, not weapons: a skill may add copies of a shot.
        _world.Swipe(Start, new Vector2(2f, 1f));
        _world.StepUntil(() => _world.Control.PlayerShots == 1, 60);
        // This swipe falls inside the cooldown, so the count must still be 1 after 0.3 seconds.
        _world.Swipe(Start, new Vector2(2f, 1f));
        _world.Run(0.3f);
        Assert.Equal(1, _world.Control.PlayerShots);

        // Once a whole cooldown has passed, a new swipe must throw again.
        _world.Run(Control.CooldownSeconds);
        _world.Swipe(Start, new Vector2(2f, 1f));
        _world.StepUntil(() => _world.Control.PlayerShots == 2, 60);
    }

    [Fact]
    public void A_decided_battle_takes_no_more_throws()
    {
        // The battle is won before the swipe, so the swipe may neither throw nor cost energy.
        _world.Control.Success();

        _world.Swipe(Start, new Vector2(2f, 1f));
        _world.Run(0.6f);

        Assert.Equal(0, WeaponManager.Instance.Count);
        Assert.Equal(100, _world.Hud.PlayerEnergy!.CurEnergy);
    }

    [Fact]
    public void The_keys_turn_the_aim_and_throw()
    {
        _world.Input.QueueKeyDown(Key.Up);
        // Half a second turns the aim by 30 degrees, a rate of 60 degrees a second. The check
        // rounds to whole degrees.
        _world.Run(0.5f);
        _world.Input.QueueKeyUp(Key.Up);
        _world.Step();
        Assert.Equal(PlayerControl.KeyboardStartAngle + 30f, Control.AimAngle, 0);

        _world.Input.QueueKeyDown(Key.Space);
        _world.Step();
        _world.Input.QueueKeyUp(Key.Space);
        _world.StepUntil(() => WeaponManager.Instance.Count == 1, 60);
        Assert.Equal(80, _world.Hud.PlayerEnergy!.CurEnergy);
    }

    [Theory]
    [InlineData(false, ControllerButton.A)]
    [InlineData(true, ControllerButton.RightTrigger)]
    public void The_controller_turns_the_aim_with_the_d_pad_or_the_stick_and_throws_with_a_or_the_right_trigger(bool stick, ControllerButton fire)
    {
        var pad = new ManualControllerSource();
        _world.Input.ControllerSource = pad;
        pad.Connect();
        if (stick)
        {
            // The stick leans slightly sideways, yet must turn the aim as far as the d-pad does.
            pad.Stick(new Vector2(0.1f, 1f));
        }
        else
        {
            pad.Hold(ControllerButton.DPadUp);
        }

        _world.Run(0.5f);
        // Both inputs are let go whichever was used, and the step after that stops the turning
        // before the angle is checked.
        pad.Stick(Vector2.Zero);
        pad.Release(ControllerButton.DPadUp);
        _world.Step();
        Assert.Equal(PlayerControl.KeyboardStartAngle + 30f, Control.AimAngle, 0);

        pad.Hold(fire);
        _world.Step();
        pad.Release(fire);
        _world.StepUntil(() => WeaponManager.Instance.Count == 1, 60);
        Assert.Equal(80, _world.Hud.PlayerEnergy!.CurEnergy);

        // In the battle the d-pad and A belong to the aim: no menu focus shows up.
        Assert.False(FocusNavigator.For(_world.Engine).IsShown);
    }
}
