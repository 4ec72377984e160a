using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>A controller set from code: the headless host's, for tests and scripted runs. It starts unplugged.</summary>
public sealed class ManualControllerSource : IControllerSource
{
    public ControllerState State { get; set; } = ControllerState.Disconnected;

    public ControllerState Read() => State;

    public void Connect(string name = "test controller") => State = State with { Connected = true, Name = name };

    public void Disconnect() => State = ControllerState.Disconnected;

    public void Hold(ControllerButton buttons) => State = State with { Buttons = State.Buttons | buttons };

    public void Release(ControllerButton buttons) => State = State with { Buttons = State.Buttons & ~buttons };

    public void Stick(Vector2 leftStick) => State = State with { LeftStick = leftStick };
}
