/*
 * Tells InputScriptPlayer what to do with each step InputScript parsed.
 */
namespace Skyshot.Platform.Input;

public enum InputScriptCommand
{
    Tap,
    Drag,
    Down,
    Move,
    Up,
    Key,
    Type,
    Pad,
    Quit,
}
