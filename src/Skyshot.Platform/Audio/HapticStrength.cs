/*
 * Ranks haptic impacts in three steps; Haptics.Play logs the value and passes it to its hook.
 */
namespace Skyshot.Platform.Audio;

public enum HapticStrength
{
    Light,
    Medium,
    Heavy,
}
