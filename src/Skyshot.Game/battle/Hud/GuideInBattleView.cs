/*
 * Walks a new player through a fixed set of pages and then hands over to a battle. Show resets to
 * page 1, each OnClickBg advances state, and RefreshView either shows the matching page or, once
 * state leaves 1 to 7, calls DoStartGamePvp. Awake must have run for Instance and the language
 * listener to be in place.
 */
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// The tap-through guide before the player's very first battle. Taps show pages 1, 3, 4, 5, 6 and 7
/// (page 2 is skipped); the tap after page 7 starts the tutorial battle, once.
/// </summary>
public sealed class GuideInBattleView : Component
{
    public const string ContinueEn = "Click To Continue";
    public const string ContinueCn = "点击空白处继续";
    public const string SlideEn = "Slide left and right to launch an attack, \nslide up and down to adjust the angle";
    public const string SlideCn = "左右滑动发起进攻 上下滑动调整角度";

    public static GuideInBattleView? Instance { get; private set; }

    /// <summary>Pages 1 to 7 (index 0 is page 1).</summary>
    public List<GameObject> States = [];
#pragma warning disable IDE1006 // the screen's own name
    public int state = 1;
#pragma warning restore IDE1006
    public Text? Text;
    public Text? Text2;

    /// <summary>
    /// Stays true when Show is called again, so a repeated guide can be paged through but then only
    /// hides.
    /// </summary>
    private bool _battleStarted;

    /// <summary>What the last tap starts (the tutorial battle).</summary>
    public Action? StartBattle { get; set; }

    /// <summary>The guide has led into its battle in this run.</summary>
    public bool IsDone => _battleStarted;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        state = 1;
        GameObject.SetActive(true);
        RefreshView();
        OnLanguageChange();
    }

    public void OnClickBg()
    {
        // From page 1 the step is 2, giving 3; after that it is 1, so the tap on page 7 gives 8
        // and ends the guide.
        state += state == 1 ? 2 : 1;
        RefreshView();
    }

    public void RefreshView()
    {
        if (state is >= 1 and <= 7)
        {
            for (var i = 0; i < States.Count; i++)
            {
                // Pages count from 1 and the list from 0: state 3 shows States[2] and hides the
                // rest.
                States[i].SetActive(i == state - 1);
            }

            return;
        }

        DoStartGamePvp();
    }

    public void OnLanguageChange()
    {
        var en = LanguageStrManager.CurrentLanguage == LanguageEnum.En;
        if (Text != null)
        {
            Text.Value = en ? ContinueEn : ContinueCn;
        }

        if (Text2 != null)
        {
            Text2.Value = en ? SlideEn : SlideCn;
        }
    }

    public void DoStartGamePvp()
    {
        GameObject.SetActive(false);
        if (_battleStarted)
        {
            return;
        }

        // Set before the call, so a tap arriving while the battle starts cannot start a second
        // one.
        _battleStarted = true;
        (StartBattle ?? (() => QuickBattle.Start(skipGuide: true)))();
    }

    protected override void Awake()
    {
        Instance = this;
        // Registered here rather than in Show, so the texts also follow a language switch made
        // while the guide is hidden.
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
