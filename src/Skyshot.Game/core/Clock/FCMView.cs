using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The play-time notice's behaviour: it shows the notice of the current stage and closes on its
/// button (its look is built in Content). It registers itself in <see cref="Instance"/> when it
/// wakes; the play-time check runs only while it exists.
/// </summary>
public sealed class FCMView : Component
{
    /// <summary>The notice text.</summary>
    public LanguageSwitchText? Lan1;

    public static FCMView? Instance { get; private set; }

    /// <summary>The stage last shown (1 to 5), 0 before the first notice.</summary>
    public int ShownStage { get; private set; }

    /// <summary>Opens the notice of stage <paramref name="onLineTime"/> (1 to 5).</summary>
    public void Show(int onLineTime)
    {
        ShownStage = onLineTime;
        GameObject.SetActive(true);
        if (Lan1 != null)
        {
            Lan1.KeyStr = LanguageKeys.FCMViewTipsFor(onLineTime);
            Lan1.SetTxtStr();
        }
    }

    /// <summary>Makes this the notice the play-time check uses; the notice is built hidden, so it may not wake until first shown.</summary>
    public void Register() => Instance = this;

    public void Close()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        GameObject.SetActive(false);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
