namespace Skyshot.Platform.Input;

/// <summary>
/// The buttons of a game controller the game reads, as flags. The triggers count as pressed past half
/// their travel; the stick directions are the left stick pushed past half its travel.
/// </summary>
[Flags]
public enum ControllerButton
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    Start = 1 << 4,
    Back = 1 << 5,
    LeftShoulder = 1 << 6,
    RightShoulder = 1 << 7,
    LeftTrigger = 1 << 8,
    RightTrigger = 1 << 9,
    DPadUp = 1 << 10,
    DPadDown = 1 << 11,
    DPadLeft = 1 << 12,
    DPadRight = 1 << 13,
    StickUp = 1 << 14,
    StickDown = 1 << 15,
    StickLeft = 1 << 16,
    StickRight = 1 << 17,
}
