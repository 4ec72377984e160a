using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The settings screen: the music and effects volumes (their sliders keep themselves, see
/// <see cref="VolumeSlider"/>) and the language drop-down (options in <see cref="LanguageEnum"/> order),
/// saved at once.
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

    private void ShowSettings()
    {
        var settings = Settings;
        if (settings == null)
        {
            Log.Warning("settings screen: the settings are not loaded; it shows the defaults");
            settings = new SystemSaveData();
        }

        LanguageValue = (int)settings.Language;
        Lang?.SetValueWithoutNotify(LanguageValue);
    }
}
