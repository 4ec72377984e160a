using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Entry;

/// <summary>
/// The battle page of the main screen: ladder progress, PvE keys, the selected line-up, the PvE attempts
/// and the PvP buff, and the buttons that start battles. A start goes through the match overlay (PvP) or
/// the loading overlay (PvE); only one start loads at a time, and a cancelled or superseded load never
/// starts its battle.
/// </summary>
public sealed class BattleView : Component
{
    /// <summary>
    /// Holds the same key as QuickBattle.LoadFailedKey, so both ways into a battle report a failed
    /// load with the same text.
    /// </summary>
    public const string LoadFailedKey = "QuickBattleLoadFailed";
    public const string ScreenMissingKey = "HomeViewBattleSoon";

    public static BattleView? Instance { get; private set; }

    /// <summary>
    /// Each strip may be left unset; the refresh methods below then skip it.
    /// </summary>
    public BattleViewTop1? BattleViewTop1;
    public BattleViewTop2? BattleViewTop2;
    public BattleViewMiddle? BattleViewMiddle;
    public BattleViewBottom? BattleViewBottom;

    /// <summary>The loading overlay of a PvE start (the screen manager's loading screen when not set).</summary>
    public GameObject? LoadingObj;

    /// <summary>
    /// Number of the latest start. Each load captures its own value, and its callbacks act only
    /// while the two still match: with the field at 4, a callback of start 3 returns before it
    /// touches IsLoading or the overlays.
    /// </summary>
    private int _startNumber;

    // The start number whose dungeon run took an attempt and has not begun its battle yet (0: none).
    private int _pveAttemptStart;

    /// <summary>A battle start is loading: further starts wait for it.</summary>
    public bool IsLoading { get; private set; }

    public void RefreshProgress() => BattleViewTop1?.RefreshProgress();

    public void RefreshKeyCount() => BattleViewTop2?.RefreshKeyCount();

    public void RefreshFightList() => BattleViewMiddle?.RefreshFightList();

    public void RefreshPve() => BattleViewBottom?.RefreshPve();

    public void RefreshPvpBuff() => BattleViewBottom?.RefreshPvpBuff();

    public void RefreshDailyTips() => BattleViewTop2?.RefreshDailyTips();

    /// <summary>
    /// Redraws every strip from current data. It runs once from Start and again each time MainView
    /// raises BattlePageShown, which covers changes that have no event of their own here, such as
    /// the offer buttons.
    /// </summary>
    public void RefreshAll()
    {
        RefreshProgress();
        BattleViewTop1?.RefreshOfferButtons();
        BattleViewTop1?.RefreshTitle();
        RefreshKeyCount();
        RefreshDailyTips();
        RefreshFightList();
        RefreshPvpBuff();
        RefreshPve();
    }

    public void OnClickStartPvp() => StartPvp(skipGuide: false);

    /// <summary>The PvP start; before the very first battle the battle guide comes first and starts it when it is done.</summary>
    public void StartPvp(bool skipGuide)
    {
        AudioDataManager.Instance?.ButtonOnClick();
        var control = GameControl.Instance;
        if (control == null || control.IsInGame || IsLoading)
        {
            return;
        }

        if (!skipGuide && DataManager.Instance.PlayerSaveData.IsFirstGetIn && GuideInBattleView.Instance is { IsDone: false } guide)
        {
            GuideInUIView.Instance?.Hide();
            guide.StartBattle = () => StartPvp(skipGuide: true);
            guide.Show();
            return;
        }

        // The guide waits for the battle's result; its step must not stand over the match screen meanwhile.
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            GuideInUIView.Instance?.Hide();
        }

        MatchView.Instance?.Show();
        var generate = PvpAIHeroGenerate.Instance;
        var ids = generate.Generate();
        if (MatchView.Instance is { } match)
        {
            generate.Found = generate.GetAiResultData();
            match.ShowOpponent(generate.Found, generate.GetGenerateRoleDataList());
        }

        var bgIndex = BgControl.Generate();
        var start = ++_startNumber;
        IsLoading = true;
        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(
            () => DoStartGamePvp(start),
            bgIndex,
            ids,
            false,
            _ => LoadFailed(start)));
    }

    /// <summary>The event run's fight button: the match overlay, an opponent for the run's wins, and the event battle.</summary>
    public void StartActive()
    {
        // Reached through ActiveMainView.StartRequested rather than a button of this page, and it
        // plays no click sound itself. The flow is that of StartPvp without the guide step.
        var control = GameControl.Instance;
        if (control == null || control.IsInGame || IsLoading)
        {
            return;
        }

        MatchView.Instance?.Show();
        var ids = ActiveHeroGenterate.Instance.Generate();
        var bgIndex = BgControl.Generate();
        var start = ++_startNumber;
        IsLoading = true;
        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(
            () => DoStartGameActive(start),
            bgIndex,
            ids,
            true,
            _ => LoadFailed(start)));
    }

    public void OnClickStartPve()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        var control = GameControl.Instance;
        if (control == null || control.IsInGame || IsLoading || !PveDataManager.Instance.TryStartRun())
        {
            return;
        }

        RefreshPve();
        SetLoading(true);
        var ids = PveDataManager.Instance.GetHeroIdListByLevel(1);
        var bgIndex = BgControl.Generate();
        var start = ++_startNumber;
        _pveAttemptStart = start;
        IsLoading = true;
        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(
            () => DoStartGamePve(start),
            bgIndex,
            ids,
            false,
            _ => LoadFailed(start)));
    }

    public void OnClickTipsPve() => OpenLuaScreen(ScreenNames.PveTipsView);

    public void OnClickPveAddCount()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        // The attempt is added inside the callback and only when it reports a reward, so an
        // advertisement that brings none changes nothing.
        AdsManager.Request(rewarded =>
        {
            if (rewarded)
            {
                PveDataManager.Instance.AddAttemptForAdvertisement();
                RefreshPve();
            }
        }, AdsManager.PveCountType);
    }

    public void OnClickPvpBuff()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        // While IsFirstGetIn is set the buff is granted directly, with no advertisement request.
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            PvpResultManager.Instance.GetExtraBuff();
            RefreshPvpBuff();
            return;
        }

        AdsManager.Request(rewarded =>
        {
            if (rewarded)
            {
                PvpResultManager.Instance.GetExtraBuff();
                RefreshPvpBuff();
            }
        }, AdsManager.PvpBuffType);
    }

    public void OnClickPvpScore()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        PvpScoreRewardView.Instance?.Show();
        GuideInUIView.Instance?.Press(GuideControl.PvpScore);
    }

    /// <summary>The settings pop-up; without a script of its own it is the settings screen.</summary>
    public void OnClickSet()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        if (LuaCommonView.GetInstance(ScreenNames.SetPopupView) is { } popup)
        {
            popup.Show();
        }
        else
        {
            SettingView.Instance?.Show();
        }
    }

    public void OnClickFirstRecharge()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        OpenLuaScreen(ScreenNames.FirstRechargeView);
    }

    public void OnClickHangUpReward()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        OpenLuaScreen(ScreenNames.HangUpRewardView);
    }

    /// <summary>
    /// The PvE key chest: the chest screen with its key button, which takes the keys and opens the chest.
    /// Without the chest screen in the build, enough keys are spent and the chest opens with its award;
    /// otherwise the prompt says how many keys are needed.
    /// </summary>
    public void OnClickPveTreasure()
    {
        using var commit = ClaimCommit.Begin();
        AudioDataManager.Instance?.ButtonOnClick();
        if (LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null)
        {
            ChestShowView.Show(PveDataManager.KeyChestId, ChestShowView.KeyButton);
            return;
        }

        var pve = DataManager.Instance.PlayerSaveData.PveData;
        if (!pve.IsKeyCountEnough)
        {
            PromptView.ShowText(pve.KeyCount + "/" + PlayerPveData.NeedKeyCount);
            return;
        }

        pve.ChangeKeyCount(-PlayerPveData.NeedKeyCount, true);
        ShopChestDataManager.Instance.OpenChestGetAward(PveDataManager.KeyChestId, true);
        RefreshKeyCount();
    }

    public void OnClickDailyTask()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        OpenLuaScreen(ScreenNames.DailyTaskView);
        GuideInUIView.Instance?.Press(GuideControl.DailyTask);
    }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Init goes first because it records the score bar's width and the tag's position, which
    /// RefreshAll then uses. The handlers are added last, so the first full draw does not depend on
    /// an event.
    /// </summary>
    protected override void Start()
    {
        BattleViewTop1?.Init();
        RefreshAll();
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        MainView.BattlePageShown += RefreshAll;
        PlayerPvpData.ScoreChanged += RefreshProgress;
        PlayerPveData.KeyCountChanged += RefreshKeyCount;
        PlayerPveData.RestCountChanged += RefreshPve;
        PvpResultManager.Instance.ExtraBuffChanged += RefreshPvpBuff;
        RoleDataManager.Instance.LineUpChanged += RefreshFightList;
        ActiveMainView.StartRequested += StartActive;
        DailyTaskDataManager.Instance.DailyTaskChanged += RefreshDailyTips;
    }

    /// <summary>
    /// Mirrors the subscriptions in Start. The events belong to static classes and shared managers
    /// that can outlive this page, so a handler left out here would keep the destroyed page
    /// referenced and still be called. Add and remove handlers in pairs.
    /// </summary>
    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        MainView.BattlePageShown -= RefreshAll;
        PlayerPvpData.ScoreChanged -= RefreshProgress;
        PlayerPveData.KeyCountChanged -= RefreshKeyCount;
        PlayerPveData.RestCountChanged -= RefreshPve;
        PvpResultManager.Instance.ExtraBuffChanged -= RefreshPvpBuff;
        RoleDataManager.Instance.LineUpChanged -= RefreshFightList;
        ActiveMainView.StartRequested -= StartActive;
        DailyTaskDataManager.Instance.DailyTaskChanged -= RefreshDailyTips;
        // Another page may have set Instance in its own Awake before this one is destroyed; the
        // check keeps that newer reference.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Redraws just the strips that put localized text on the page: the score title and the team
    /// caption. The others show numbers, images or objects.
    /// </summary>
    private void OnLanguageChange()
    {
        BattleViewTop1?.RefreshTitle();
        RefreshFightList();
    }

    private void DoStartGamePvp(int start)
    {
        if (start != _startNumber)
        {
            return;
        }

        IsLoading = false;
        if (MatchView.Instance is { IsCancel: true })
        {
            ShowFirstRunGuide();
            return;
        }

        // The opponent found stays in view a moment: the player sees whom they will fight.
        if (MatchView.Instance is { OpponentSecondsLeft: > 0f } match && GameControl.Instance is { } waiting)
        {
            IsLoading = true;
            waiting.Invoke(() =>
            {
                if (start == _startNumber && !match.IsCancel)
                {
                    EnterPvp();
                }
                else if (start == _startNumber)
                {
                    IsLoading = false;
                    ShowFirstRunGuide();
                }
            }, match.OpponentSecondsLeft);
            return;
        }

        EnterPvp();
    }

    private void EnterPvp()
    {
        IsLoading = false;
        MatchView.Instance?.Hide();
        var control = GameControl.Instance;
        if (control == null)
        {
            return;
        }

        Opponents.Next = PvpAIHeroGenerate.Instance.GetGenerateRoleDataList();
        ModeOutcomes.Install(control);
        control.StartGame(true, false);
    }

    private void DoStartGameActive(int start)
    {
        if (start != _startNumber)
        {
            return;
        }

        IsLoading = false;
        if (MatchView.Instance is { IsCancel: true } || GameControl.Instance is not { } control)
        {
            return;
        }

        MatchView.Instance?.Hide();
        Opponents.Next = ActiveHeroGenterate.Instance.GetGenerateRoleDataList();
        ModeOutcomes.Install(control);
        // The two flags tell the modes apart: true, false for PvP; false, true for the event;
        // false, false for PvE.
        control.StartGame(false, true);
    }

    private void DoStartGamePve(int start)
    {
        if (start != _startNumber)
        {
            GiveBackPveAttempt(start);
            return;
        }

        IsLoading = false;
        SetLoading(false);
        var control = GameControl.Instance;
        if (control == null)
        {
            GiveBackPveAttempt(start);
            return;
        }

        _pveAttemptStart = 0;

        ModeOutcomes.Install(control);
        control.StartGame(false, false);
        DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.Pve, -1);
    }

    private void LoadFailed(int start)
    {
        GiveBackPveAttempt(start);
        if (start != _startNumber)
        {
            return;
        }

        IsLoading = false;
        SetLoading(false);
        MatchView.Instance?.Hide();
        ShowFirstRunGuide();
        PromptView.ShowText(LanguageStrManager.GetStrByKey(LoadFailedKey, string.Empty));
    }

    /// <summary>A ladder start that came to nothing: the guide, hidden for the match, stands again.</summary>
    private static void ShowFirstRunGuide()
    {
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            GuideInUIView.Instance?.Show();
        }
    }

    /// <summary>
    /// With LoadingObj unset this call does nothing and the start carries on.
    /// </summary>
    private void SetLoading(bool on) => LoadingObj?.SetActive(on);

    /// <summary>The attempt a dungeon start took comes back when that start's battle never begins.</summary>
    private void GiveBackPveAttempt(int start)
    {
        if (start != _pveAttemptStart)
        {
            return;
        }

        _pveAttemptStart = 0;
        PveDataManager.Instance.GiveBackAttempt();
        RefreshPve();
    }

    /// <summary>
    /// A screen that is not loaded leads to a log entry and a prompt, so the press still gets a
    /// visible answer.
    /// </summary>
    private static void OpenLuaScreen(string name)
    {
        if (LuaCommonView.GetInstance(name) is { } view)
        {
            view.Show();
            return;
        }

        Log.Warning($"{name} is not loaded");
        PromptView.ShowText(LanguageStrManager.GetStrByKey(ScreenMissingKey, string.Empty));
    }
}
