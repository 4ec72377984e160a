namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// Lets the "not enough energy" prompt through at most once every few seconds, and never while a banner
/// holds the middle of the screen: a player tapping away at an empty bar learns it once, not ten times.
/// </summary>
public sealed class RefusalPromptGate
{
    public const float MinGapSeconds = 3f;

    private float _lastShownAt = float.NegativeInfinity;

    /// <summary>True when the prompt may show now; a prompt let through starts the quiet time.</summary>
    public bool TryPass(float now, bool bannerShown)
    {
        if (bannerShown || now - _lastShownAt < MinGapSeconds)
        {
            return false;
        }

        _lastShownAt = now;
        return true;
    }

    public void Reset() => _lastShownAt = float.NegativeInfinity;
}
