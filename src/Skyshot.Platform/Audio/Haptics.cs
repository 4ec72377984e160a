namespace Skyshot.Platform.Audio;

/// <summary>
/// Haptic impacts. A desktop has no vibration motor: each impact is logged, and a host may hook
/// <see cref="Impact"/> to nudge the window or the camera instead.
/// </summary>
public static class Haptics
{
    public static bool IsInitialized { get; private set; }

    public static event Action<HapticStrength>? Impact;

    public static void Initialize() => IsInitialized = true;

    public static void Play(HapticStrength strength)
    {
        Log.Info($"haptic impact: {strength}");
        try
        {
            Impact?.Invoke(strength);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "haptic hook failed");
        }
    }
}
