/*
 * Turns MonoGame's gamepad state into the game's own ControllerState. Read scans the controller
 * slots and passes the first connected one to Convert, which folds the Map table into button flags
 * and adds the left stick. The only state kept between calls is _failed, which an exception sets
 * and which makes every later Read report a disconnected controller.
 */
using Microsoft.Xna.Framework.Input;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using SysVector2 = System.Numerics.Vector2;

namespace Skyshot.Desktop.Platform;

/// <summary>
/// Reads the first connected game controller each frame, so one plugged in or out during play is picked
/// up at once. While the window is not in front the controller reads as connected with nothing held.
/// </summary>
internal sealed class GamePadSource(Func<bool> windowActive) : IControllerSource
{
    /// <summary>
    /// Triggers are analogue, from 0 to 1, so a threshold makes them buttons: 0.5 counts as held,
    /// 0.49 does not.
    /// </summary>
    private const float TriggerPressed = 0.5f;

    /// <summary>
    /// Convert tests every row and ORs the matches together, so holding A with the left trigger at
    /// 0.7 gives A | LeftTrigger. A new button needs only a row here.
    /// </summary>
    private static readonly (Func<GamePadState, bool> Held, ControllerButton Button)[] Map =
    [
        (s => s.Buttons.A == ButtonState.Pressed, ControllerButton.A),
        (s => s.Buttons.B == ButtonState.Pressed, ControllerButton.B),
        (s => s.Buttons.X == ButtonState.Pressed, ControllerButton.X),
        (s => s.Buttons.Y == ButtonState.Pressed, ControllerButton.Y),
        (s => s.Buttons.Start == ButtonState.Pressed, ControllerButton.Start),
        (s => s.Buttons.Back == ButtonState.Pressed, ControllerButton.Back),
        (s => s.Buttons.LeftShoulder == ButtonState.Pressed, ControllerButton.LeftShoulder),
        (s => s.Buttons.RightShoulder == ButtonState.Pressed, ControllerButton.RightShoulder),
        (s => s.Triggers.Left >= TriggerPressed, ControllerButton.LeftTrigger),
        (s => s.Triggers.Right >= TriggerPressed, ControllerButton.RightTrigger),
        (s => s.DPad.Up == ButtonState.Pressed, ControllerButton.DPadUp),
        (s => s.DPad.Down == ButtonState.Pressed, ControllerButton.DPadDown),
        (s => s.DPad.Left == ButtonState.Pressed, ControllerButton.DPadLeft),
        (s => s.DPad.Right == ButtonState.Pressed, ControllerButton.DPadRight),
    ];

    /// <summary>
    /// Never cleared, so a failure is logged once and the driver is not called again.
    /// </summary>
    private bool _failed;

    public ControllerState Read()
    {
        if (_failed)
        {
            return ControllerState.Disconnected;
        }

        try
        {
            // The lowest connected slot wins; a second controller is ignored until the first
            // disconnects.
            for (var i = 0; i < GamePad.MaximumGamePadCount; i++)
            {
                var state = GamePad.GetState(i);
                if (state.IsConnected)
                {
                    // Slots count from 0 but the fallback name from 1, so an unnamed pad in slot 0
                    // becomes "controller 1".
                    return Convert(state, GamePad.GetCapabilities(i).DisplayName ?? $"controller {i + 1}");
                }
            }
        }
        catch (Exception ex)
        {
            // A controller driver that fails should cost the player the controller, not the game.
            _failed = true;
            Log.Exception(ex, "reading the game controller failed; controllers are off for this run");
        }

        return ControllerState.Disconnected;
    }

    /// <summary>
    /// Called inside Read's try, so an exception thrown here also turns controllers off.
    /// </summary>
    private ControllerState Convert(GamePadState state, string name)
    {
        if (!windowActive())
        {
            return new ControllerState(true, name, ControllerButton.None, SysVector2.Zero);
        }

        var buttons = ControllerButton.None;
        foreach (var (held, button) in Map)
        {
            if (held(state))
            {
                buttons |= button;
            }
        }

        var stick = state.ThumbSticks.Left;
        return new ControllerState(true, name, buttons, new SysVector2(stick.X, stick.Y));
    }
}
