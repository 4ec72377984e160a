using Skyshot.Game.Battle.Control;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Results;

/// <summary>
/// A result screen with a defeat banner in each language: it follows a language switch, opens when
/// its mode's result manager shows a result, and its button leaves the battle.
/// </summary>
public abstract class LanguageResultView<T> : ResultView<T>
    where T : LanguageResultView<T>
{
    public AudioSource? resultSource;

    /// <summary>The defeat banner in English and in Chinese; the one of the current language shows.</summary>
    public GameObject? FailEn;
    public GameObject? FailCn;

    public void OnClickBtn()
    {
        ButtonSound();
        Hide();
        GameControl.Instance?.EndGame();
        AfterLeaving();
    }

    public void OnLanguageChange()
    {
        PlaceForLanguage();
        var english = LanguageStrManager.CurrentLanguage == LanguageEnum.En;
        FailEn?.SetActive(english);
        FailCn?.SetActive(!english);
    }

    /// <summary>Moves what sits differently in the current language.</summary>
    protected abstract void PlaceForLanguage();

    /// <summary>Starts (<paramref name="on"/>) or stops listening to the mode's results.</summary>
    protected abstract void ListenToResults(bool on);

    /// <summary>After the button has left the battle: where the player goes next.</summary>
    protected virtual void AfterLeaving()
    {
    }

    protected override void Wake()
    {
        OnLanguageChange();
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        ListenToResults(true);
    }

    protected override void Sleep()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        ListenToResults(false);
    }
}
