using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>One timed action of an input script. Positions are design-frame pixels (1080 × 1920, origin top-left).</summary>
public sealed record InputScriptStep(int Line, float Time, InputScriptCommand Command, Vector2 From, Vector2 To, float Duration, Key Key, string Text,
    ControllerButton Button = ControllerButton.None);
