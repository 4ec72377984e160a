namespace Skyshot.Game.Battle.Replay;

/// <summary>A replay file that cannot be played: missing, damaged, or from another format or other rules. The message is one line.</summary>
public sealed class ReplayException(string message) : Exception(message);
