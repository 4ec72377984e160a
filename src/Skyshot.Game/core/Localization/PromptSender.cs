using Skyshot.Platform;

namespace Skyshot.Game.Core.Localization;

/// <summary>Hands a manager's one-line prompt to whoever shows it.</summary>
public static class PromptSender
{
    /// <summary>Sends the text of <paramref name="key"/> to <paramref name="listener"/>, or logs it when nothing shows prompts (headless runs, tests).</summary>
    public static void Send(Action<string>? listener, string key)
    {
        var text = LanguageStrManager.GetStrByKey(key, string.Empty);
        if (listener == null)
        {
            Log.Info("prompt: " + text);
            return;
        }

        listener(text);
    }
}
