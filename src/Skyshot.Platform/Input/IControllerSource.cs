namespace Skyshot.Platform.Input;

/// <summary>Where the input system reads the game controller from, once at the start of each frame.</summary>
public interface IControllerSource
{
    ControllerState Read();
}
