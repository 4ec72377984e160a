using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>One finger (the mouse is finger 0). Positions are screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
