using Skyshot.Game.Battle.Control;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Results;

/// <summary>
/// What the ladder and event result screens share: the published instance, the jingle's source, the defeat
/// banner in the current language (with the parts each screen moves for it), hearing its mode's result,
/// and the button that leaves the battle.
/// </summary>
public abstract class ResultView<TSelf> : Component
    where TSelf : ResultView<TSelf>
{
    public static TSelf? Instance { get; private set; }

    public AudioSource? resultSource;

    /// <summary>The defeat banner in English and in Chinese; the one of the current language shows.</summary>
    public GameObject? FailEn;
    public GameObject? FailCn;

    public bool IsShown => GameObject.ActiveSelf;

    public void Hide() => GameObject.SetActive(false);

    public void OnLanguageChange()
    {
        PlaceForLanguage();
        var english = LanguageStrManager.CurrentLanguage == LanguageEnum.En;
        FailEn?.SetActive(english);
        FailCn?.SetActive(!english);
    }

    /// <summary>Moves the parts whose place depends on the language.</summary>
    protected abstract void PlaceForLanguage();

    /// <summary>Starts (or, with false, stops) hearing the mode's result.</summary>
    protected abstract void ListenToResults(bool listen);

    /// <summary>The button's click sound, the screen hidden, the battle ended.</summary>
    protected void LeaveBattle()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Hide();
        GameControl.Instance?.EndGame();
    }

    protected override void Awake()
    {
        Instance = (TSelf)this;
        OnLanguageChange();
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        ListenToResults(true);
        Hide();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        ListenToResults(false);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
