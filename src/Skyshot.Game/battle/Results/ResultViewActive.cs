/*
 * Shows the outcome of an event battle and leads back to the event's main screen. Awake subscribes
 * to the result manager and to language switches, then hides the object; a raised ResultShown
 * calls Show, which remembers the outcome until OnClickBtn passes it on. Hiding only switches the
 * object off, so the subscriptions last until OnDestroy.
 */
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Platform;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Results;

/// <summary>The event battle's result: a victory or defeat banner with its jingle; the button goes back to the event run's screen.</summary>
public sealed class ResultViewActive : Component
{
    public const string ActiveMainViewName = "ActiveMainView";

    public static ResultViewActive? Instance { get; private set; }

    public GameObject? WinObj;
    public GameObject? LoseObj;
    public AudioSource? resultSource;
    public GameObject? FailEn;
    public GameObject? FailCn;
    public Transform? Icon4;
    public Transform? Icon3;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>
    /// Outcome of the last Show, kept because the button is pressed later and has to report it.
    /// </summary>
    private bool _isWin;

    public void Show(bool isWin)
    {
        _isWin = isWin;
        GameObject.SetActive(true);
        ResultSound.Play(this, resultSource, isWin);
        WinObj?.SetActive(isWin);
        LoseObj?.SetActive(!isWin);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// The battle is ended before the main screen opens. A live ActiveMainView receives the
    /// outcome; otherwise the view registered under ActiveMainViewName is opened without it.
    /// </summary>
    public void OnClickBtn()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Hide();
        GameControl.Instance?.EndGame();
        if (ActiveMainView.Instance is { } main)
        {
            main.ShowAfterBattle(_isWin);
        }
        else
        {
            LuaCommonView.GetInstance(ActiveMainViewName)?.Show();
        }
    }

    /// <summary>
    /// Both icons sit 40 units further right in English (121.6 against 81.6, 127.3 against 87.3) at
    /// the same height. Every language other than En takes the Chinese layout.
    /// </summary>
    public void OnLanguageChange()
    {
        new LanguagePlacement(Icon4, new Vector2(121.6f, -134.5f), new Vector2(81.6f, -134.5f)).Apply();
        new LanguagePlacement(Icon3, new Vector2(127.3f, -9.4f), new Vector2(87.3f, -9.4f)).Apply();
        var english = LanguageStrManager.CurrentLanguage == LanguageEnum.En;
        FailEn?.SetActive(english);
        FailCn?.SetActive(!english);
    }

    protected override void Awake()
    {
        Instance = this;
        // The event reports only later switches, so the current language is applied by hand here.
        OnLanguageChange();
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        ActiveResuleManager.Instance.ResultShown += Show;
        Hide();
    }

    protected override void OnDestroy()
    {
        // Both publishers would otherwise keep calling into a destroyed screen.
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        ActiveResuleManager.Instance.ResultShown -= Show;
        // Cleared only if it still points here, so a newer screen that took over Instance is kept.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
