using System.Numerics;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>A weapon in flight or a pickup that is up: where it is and whose it is.</summary>
public readonly record struct FlyingThing(Vector2 At, bool IsPickup, bool IsComputers);
