using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>
/// One reading of a game controller: whether one is connected, its name, the buttons held and the left
/// stick (each axis -1 to 1, up and right positive).
/// </summary>
public readonly record struct ControllerState(bool Connected, string Name, ControllerButton Buttons, Vector2 LeftStick)
{
    public static ControllerState Disconnected => new(false, string.Empty, ControllerButton.None, Vector2.Zero);
}
