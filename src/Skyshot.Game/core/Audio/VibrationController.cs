using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Core.Audio;

/// <summary>Haptic feedback for strong hits, while the Shake setting is on.</summary>
public sealed class VibrationController : Component
{
    /// <summary>Haptics enabled; the settings screen sets it together with the Shake setting.</summary>
    public bool vibrate = true;

#pragma warning disable IDE1006 // the scripts and screens know it under this name
    public static VibrationController? instance { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Takes <see cref="vibrate"/> from the Shake setting (on when the settings are not loaded yet).</summary>
    public void Init() => vibrate = SystemDataManager.Instance.SystemSaveData?.Shake ?? true;

    public void Impact(HapticStrength kind)
    {
        if (vibrate)
        {
            Haptics.Play(kind);
        }
    }

    protected override void Awake()
    {
        instance = this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
