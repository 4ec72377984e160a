using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The banner that tells the player that progress is not being saved. It shows while any save file's
/// last save failed and hides once every one has been saved again; it never blocks presses.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public static SaveFailureNotice? Instance { get; private set; }

    /// <summary>The banner itself, switched on while a save fails.</summary>
    public GameObject? Panel { get; set; }

    public Text? Txt { get; set; }

    /// <summary>What the banner says now; null while it is hidden.</summary>
    public string? ShownText { get; private set; }

    public void Refresh()
    {
        ShownText = SaveFailures.Notice(LanguageStrManager.CurrentLanguage);
        if (Txt != null)
        {
            Txt.Value = ShownText ?? string.Empty;
        }

        Panel?.SetActive(ShownText != null);
    }

    protected override void Awake()
    {
        Instance = this;
        SaveFailures.Changed += Refresh;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, Refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        SaveFailures.Changed -= Refresh;
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, Refresh);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
