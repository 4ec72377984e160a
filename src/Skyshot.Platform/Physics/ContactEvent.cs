namespace Skyshot.Platform.Physics;

/// <summary>A queued enter or exit notification of a pair.</summary>
internal readonly record struct ContactEvent(ContactPair Pair, bool IsEnter);
