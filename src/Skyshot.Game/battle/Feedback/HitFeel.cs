using Skyshot.Game.App.Startup;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// The weight of a hit: the camera shakes (strengths in design pixels) and a head shot or a kill holds
/// the game for a moment. The pause is skipped while the game is paused or already slowed.
/// </summary>
public static class HitFeel
{
    public const float HitPauseSeconds = 0.06f;
    public const float HitPauseScale = 0.05f;

    /// <summary>Off in headless simulations, where nobody watches.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>
    /// Head shots and kills hold the game even with no game window around it (a replay of a battle fought in the
    /// window, which must slow where the battle slowed).
    /// </summary>
    public static bool StopsWithoutWindow { get; set; }

    /// <summary>Whether a head shot or a kill holds the game now; the hold changes game time, so a replay repeats it.</summary>
    public static bool StopsTime => Enabled && (GameManager.Instance != null || StopsWithoutWindow);

    private static DelayedCall? _resume;

    public static void BodyHit()
    {
        if (Enabled)
        {
            GameManager.Instance?.CameraShakeSmall();
        }
    }

    public static void HeadShot()
    {
        if (Enabled)
        {
            GameManager.Instance?.CameraShake();
            Pause();
        }
    }

    public static void Kill()
    {
        if (Enabled)
        {
            GameManager.Instance?.CameraShake();
            Pause();
        }
    }

    private static void Pause()
    {
        if (!Engine.HasCurrent || Time.timeScale != 1f || !StopsTime)
        {
            return;
        }

        Time.timeScale = HitPauseScale;
        _resume?.Cancel();
        _resume = Engine.Current.Routines.Delay(HitPauseSeconds, Resume, unscaled: true);
    }

    private static void Resume()
    {
        if (Time.timeScale == HitPauseScale)
        {
            Time.timeScale = 1f;
        }
    }
}
