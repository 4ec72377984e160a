using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Meta;

/// <summary>
/// The refusals of the player-facing managers (not enough gold, a locked button, a level cap) in one
/// place, as localized text: the floating prompt screen listens here. Without a listener the text is logged.
/// </summary>
public static class PromptRelay
{
    public static event Action<string>? Requested;

    /// <summary>Shows the localized text of <paramref name="key"/>.</summary>
    public static void ShowKey(string key) => ShowText(LanguageStrManager.GetStrByKey(key, string.Empty));

    public static void ShowText(string text)
    {
        if (Requested == null)
        {
            Log.Info("prompt: " + text);
            return;
        }

        Requested(text);
    }
}
