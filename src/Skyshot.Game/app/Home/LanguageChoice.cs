/*
 * Maps the drop-down's index straight to a language number: enabling copies the setting into the
 * control, and a choice goes back through the settings' SwitchLanguage.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>A language drop-down (options in <see cref="LanguageEnum"/> order) that shows the setting and switches it when another is chosen.</summary>
public sealed class LanguageChoice : Component
{
    public Dropdown? Dropdown;

    protected override void Awake() => Dropdown?.OnValueChanged.AddListener(Choose);

    protected override void OnEnable()
    {
        if (SystemDataManager.Instance.SystemSaveData is { } settings)
        {
            // Set without notifying, so showing the current language does not run Choose.
            Dropdown?.SetValueWithoutNotify((int)settings.Language);
        }
    }

    private static void Choose(int value)
    {
        if (SystemDataManager.Instance.SystemSaveData is not { } settings)
        {
            Log.Error("language choice: the settings are not loaded; the language stays");
            return;
        }

        // An index with no matching language is ignored, leaving the setting unchanged.
        if (Enum.IsDefined((LanguageEnum)value))
        {
            settings.SwitchLanguage((LanguageEnum)value);
        }
    }
}
