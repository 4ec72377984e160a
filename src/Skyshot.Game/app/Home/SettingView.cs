/*
 * Shows the saved music, effect, vibration and language settings and writes the player's changes
 * back to them. Show and Awake both fill the controls through ShowSettings. A tap on an indicator
 * goes through SetMusic, SetEffect or SetShake to Change, which updates the loaded settings object
 * and the indicators; the setter then applies any live effect and saves. The drop-down takes its
 * own path through RefreshLanguage. The settings object is fetched anew for each action and may be
 * null.
 */
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The settings screen: music, sound effects and vibration, each an on/off pair of indicators of which
/// exactly the one matching the setting is shown (tapping it flips the setting), and the language
/// drop-down (options in <see cref="LanguageEnum"/> order). Every change is saved at once.
/// </summary>
public sealed class SettingView : Component
{
    /// <summary>
    /// Set by Show and not cleared by Hide; it tells Start that the screen was already asked for
    /// and must stay visible.
    /// </summary>
    private bool _opened;

    public static SettingView? Instance { get; private set; }

    /// <summary>The object holding the language drop-down.</summary>
    public GameObject? Language { get; set; }

    public Dropdown? Lang { get; private set; }

    public int LanguageValue { get; private set; }

    public GameObject? MusicOn { get; set; }

    public GameObject? MusicOff { get; set; }

    public GameObject? EffectOn { get; set; }

    public GameObject? EffectOff { get; set; }

    public GameObject? ShakeOn { get; set; }

    public GameObject? ShakeOff { get; set; }

    private static SystemSaveData? Settings => SystemDataManager.Instance.SystemSaveData;

    public void Show()
    {
        // Must be set before Start runs, or Start would hide the screen that was just opened.
        _opened = true;
        GameObject.SetActive(true);
        ShowSettings();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Bound to the drop-down: switches the language when the choice differs from the setting.</summary>
    public void RefreshLanguage()
    {
        var settings = Settings;
        if (Lang == null || settings == null)
        {
            return;
        }

        // Stored before the comparison, so LanguageValue holds the new choice by the time
        // SwitchLanguage, which takes no argument, is called.
        LanguageValue = Lang.Value;
        if (LanguageValue != (int)settings.Language)
        {
            settings.SwitchLanguage();
        }
    }

    /// <summary>
    /// The handlers are named after the indicator tapped, not the result: tapping the "on"
    /// indicator passes false and turns the setting off.
    /// </summary>
    public void ClickMusicOn() => SetMusic(false);

    public void ClickMusicOff() => SetMusic(true);

    public void ClickEffectOn() => SetEffect(false);

    public void ClickEffectOff() => SetEffect(true);

    public void ClickShakeOn() => SetShake(false);

    public void ClickShakeOff() => SetShake(true);

    /// <summary>The close button and the backdrop.</summary>
    public void OnClickClose()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Hide();
    }

    protected override void Awake()
    {
        Instance = this;
        Lang = Language?.GetComponentInChildren<Dropdown>();
        Lang?.OnValueChanged.AddListener(_ => RefreshLanguage());
        ShowSettings();
    }

    // Loaded with the other background screens, it waits hidden until the gear opens it.
    protected override void Start()
    {
        if (!_opened)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken over in Awake; only the current one clears the
        // reference.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static void ShowPair(GameObject? on, GameObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }

    private void ShowSettings()
    {
        var settings = Settings;
        if (settings == null)
        {
            Log.Warning("settings screen: the settings are not loaded; it shows the defaults");
            // This object is for display only and is not handed to the manager, so later taps
            // still find no settings.
            settings = new SystemSaveData();
        }

        LanguageValue = (int)settings.Language;
        // Set without notifying, so filling the screen does not run RefreshLanguage as if the
        // player had chosen.
        Lang?.SetValueWithoutNotify(LanguageValue);
        ShowPair(MusicOn, MusicOff, settings.Music);
        ShowPair(EffectOn, EffectOff, settings.Effect);
        ShowPair(ShakeOn, ShakeOff, settings.Shake);
    }

    private void SetMusic(bool on)
    {
        if (Change(MusicOn, MusicOff, on, s => s.Music = on))
        {
            // AudioChange reads the stored Music value, so it must follow Change: with Music now
            // false, it mutes the source.
            MainView.Instance?.AudioChange();
            Save();
        }
    }

    private void SetEffect(bool on)
    {
        if (Change(EffectOn, EffectOff, on, s => s.Effect = on))
        {
            Save();
        }
    }

    private void SetShake(bool on)
    {
        if (Change(ShakeOn, ShakeOff, on, s => s.Shake = on))
        {
            if (VibrationController.instance != null)
            {
                VibrationController.instance.vibrate = on;
            }

            Save();
        }
    }

    /// <summary>
    /// Returns false when no settings are loaded, leaving the indicators as they were; callers then
    /// skip saving.
    /// </summary>
    private static bool Change(GameObject? onIndicator, GameObject? offIndicator, bool on, Action<SystemSaveData> set)
    {
        AudioDataManager.Instance?.ButtonOnClick();
        var settings = Settings;
        if (settings == null)
        {
            Log.Error("settings screen: the settings are not loaded; the change is not kept");
            return false;
        }

        ShowPair(onIndicator, offIndicator, on);
        set(settings);
        return true;
    }

    private static void Save() => SystemDataManager.Instance.SaveData();
}
