namespace Skyshot.Platform.Tweening;

/// <summary>What the manager does to a tween on the game's behalf (so errors are handled in one place).</summary>
internal enum TweenOperation
{
    Advance,
    Complete,
    Kill,
    CompleteAndKill,
    Restart,
    Pause,
    Play,
}
