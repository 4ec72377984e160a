using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>
/// The game controller as the game sees it this frame: held buttons and those that went down or up since
/// the last frame. The source is read once a frame, so a controller plugged in or out is picked up on
/// the next frame (pulling it out lets go of everything it held).
/// </summary>
public sealed class ControllerInput
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float DirectionThreshold = 0.5f;

    /// <summary>Below this lean the stick is at rest (sticks rarely centre exactly).</summary>
    public const float DeadZone = 0.2f;

    private ControllerButton _held;
    private ControllerButton _pressed;
    private ControllerButton _released;

    public bool Connected { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public Vector2 LeftStick { get; private set; }

    /// <summary>Up minus down, -1 to 1: the d-pad at full strength, else the left stick's lean outside the dead zone.</summary>
    public float Vertical
    {
        get
        {
            var pad = (GetButton(ControllerButton.DPadUp) ? 1f : 0f) - (GetButton(ControllerButton.DPadDown) ? 1f : 0f);
            if (pad != 0f)
            {
                return pad;
            }

            var y = LeftStick.Y;
            return MathF.Abs(y) < DeadZone ? 0f : Math.Clamp(y, -1f, 1f);
        }
    }

    /// <summary>Whether any of <paramref name="buttons"/> is held.</summary>
    public bool GetButton(ControllerButton buttons) => (_held & buttons) != 0;

    /// <summary>Whether any of <paramref name="buttons"/> went down this frame.</summary>
    public bool GetButtonDown(ControllerButton buttons) => (_pressed & buttons) != 0;

    public bool GetButtonUp(ControllerButton buttons) => (_released & buttons) != 0;

    internal void Apply(ControllerState state)
    {
        if (state.Connected != Connected)
        {
            Log.Info(state.Connected ? $"controller connected: {state.Name}" : $"controller disconnected: {Name}");
        }

        Connected = state.Connected;
        Name = state.Connected ? state.Name : string.Empty;
        LeftStick = state.Connected ? state.LeftStick : Vector2.Zero;
        var held = state.Connected ? state.Buttons | StickDirections(LeftStick) : ControllerButton.None;
        _pressed = held & ~_held;
        _released = _held & ~held;
        _held = held;
    }

    private static ControllerButton StickDirections(Vector2 stick)
    {
        var d = ControllerButton.None;
        if (stick.Y >= DirectionThreshold)
        {
            d |= ControllerButton.StickUp;
        }
        else if (stick.Y <= -DirectionThreshold)
        {
            d |= ControllerButton.StickDown;
        }

        if (stick.X >= DirectionThreshold)
        {
            d |= ControllerButton.StickRight;
        }
        else if (stick.X <= -DirectionThreshold)
        {
            d |= ControllerButton.StickLeft;
        }

        return d;
    }
}
