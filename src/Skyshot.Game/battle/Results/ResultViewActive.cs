/*
 * Shows the outcome of an event battle and remembers it until the player leaves.
 * ActiveResuleManager raises ResultShown, ShowAfterBanner hands Show to
 * Hud.PlayView.AfterResultBanner, and the inherited OnClickBtn hides the screen, ends the game and
 * then calls AfterLeaving. Show has to run before AfterLeaving, which reads the outcome stored
 * there.
 */
using Skyshot.Game.App.Screens;
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Results;

/// <summary>The event battle's result: a victory or defeat banner with its jingle; the button goes back to the event run's screen.</summary>
public sealed class ResultViewActive : LanguageResultView<ResultViewActive>
{

    public GameObject? WinObj;
    public GameObject? LoseObj;
    public Transform? Icon4;
    public Transform? Icon3;

    private bool _isWin;

    /// <summary>
    /// A named method rather than a lambda at the subscription, so that ListenToResults can remove
    /// the same handler it added.
    /// </summary>
    private void ShowAfterBanner(bool isWin) => Hud.PlayView.AfterResultBanner(() => Show(isWin));

    public void Show(bool isWin)
    {
        _isWin = isWin;
        GameObject.SetActive(true);
        ResultSound.Play(this, resultSource, isWin);
        WinObj?.SetActive(isWin);
        LoseObj?.SetActive(!isWin);
    }

    protected override void AfterLeaving()
    {
        if (ActiveMainView.Instance is { } main)
        {
            main.ShowAfterBattle(_isWin);
        }
        else
        {
            LuaCommonView.GetInstance(ScreenNames.ActiveMainView)?.Show();
        }
    }

    /// <summary>
    /// Both icons sit 40 units further left in Chinese, for example 81.6 against 121.6, at an
    /// unchanged height.
    /// </summary>
    protected override void PlaceForLanguage()
    {
        new LanguagePlacement(Icon4, new Vector2(121.6f, -134.5f), new Vector2(81.6f, -134.5f)).Apply();
        new LanguagePlacement(Icon3, new Vector2(127.3f, -9.4f), new Vector2(87.3f, -9.4f)).Apply();
    }

    protected override void ListenToResults(bool on)
    {
        if (on)
        {
            ActiveResuleManager.Instance.ResultShown += ShowAfterBanner;
        }
        else
        {
            ActiveResuleManager.Instance.ResultShown -= ShowAfterBanner;
        }
    }
}
