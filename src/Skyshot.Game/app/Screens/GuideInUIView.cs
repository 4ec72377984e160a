using System.Globalization;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The first-run guide over the main screen: fifteen step overlays, each pointing at the control it
/// wants pressed. Exactly one step is on screen at a time, whatever order the steps come in. A step moves
/// on only from its own control (a tab, the line-up drag, a battle-page button, its Next button) or from a
/// battle's result; the step reached is stored as a resume point when the guide goes away. Past the last
/// step the first run ends, is saved at once, and the popups held meanwhile open.
/// </summary>
public sealed class GuideInUIView : Component
{
    public const int StepCount = 15;
    public const int StartingLeadId = 3;
    public const int NameStep = 1;
    public const int FirstStepAfterName = 2;
    public const int LineUpStep = 9;
    public const string TipsKey = "GuideinUIViewTips";
    public const string GetLog = "get";
    public const string EndLog = "default16";
    public const string FinishedLog = "guide: first run finished";

    public static GuideInUIView? Instance { get; private set; }

    /// <summary>The steps 1 to 15 (index 0 is step 1).</summary>
    public List<GuideStepParts> Steps { get; } = [];

    /// <summary>The overlays of steps 1 to 15 (index 0 is step 1).</summary>
    public IReadOnlyList<GameObject> States => Steps.Select(s => s.Overlay).ToList();

    /// <summary>When the guide woke, the lead of the selected line-up was not the starting lead.</summary>
    public bool HeroListChange { get; private set; }

    public int State { get; set; } = 1;

    /// <summary>Screens a step leads into (score rewards, daily tasks, a hero's level-up): each entry closes its screen if open.</summary>
    public List<Action> LedScreenClosers { get; } = [];

    /// <summary>Runs when the line-up step shows, so the hero page shows the line-up to drag into.</summary>
    public Action? LineUpStepShown { get; set; }

    /// <summary>The first run ended (the floating account button comes out).</summary>
    public static event Action? FirstRunEnded;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The step whose "guide: step" line was written last, once its control had settled on screen.</summary>
    public int LoggedStep { get; private set; }

    private int _shownStep;
    private bool _awardsHeld;
    private int _pendingLog;
    private Rect? _lastTarget;

    public void Show()
    {
        GameObject.SetActive(true);
        if (!_awardsHeld && DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            // An award paid meanwhile is shown when the first run is over, with the other held popups.
            _awardsHeld = true;
            Meta.Economy.Awards.GetAwardView.Hold();
        }

        RefreshView();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Shows the step of <see cref="State"/> and hides every other one; past the last step the first run ends.</summary>
    public void RefreshView()
    {
        if (State is < 1 or > StepCount)
        {
            ShowOnly(0);
            EndFirstRun();
            return;
        }

        if (State == 13)
        {
            Log.Info(GetLog);
        }

        ShowOnly(State);
        if (_shownStep == State || !DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            return;
        }

        _shownStep = State;
        if (LoggedStep != State)
        {
            _pendingLog = State;
            _lastTarget = null;
        }

        // A window step wants a control of the main screen: what the step before led into must not cover it.
        if (IsWindowStep(State))
        {
            CloseLedScreens();
        }

        if (State == LineUpStep)
        {
            LineUpStepShown?.Invoke();
        }
    }

    public void StateChange()
    {
        State++;
        RefreshView();
    }

    /// <summary>The Next button of a step that only explains.</summary>
    public void OnClickNext()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Press(GuideControl.Next);
    }

    /// <summary>
    /// A control the guide knows was pressed: the step that waits for it moves on (the heroes tab jumps to
    /// the level-up step when the lead was changed); at any other step, or after the first run, nothing.
    /// </summary>
    public void Press(GuideControl control)
    {
        if (!DataManager.Instance.PlayerSaveData.IsFirstGetIn || ControlOf(State) != control)
        {
            return;
        }

        if (control == GuideControl.HeroTab && HeroListChange)
        {
            State = Home.MainView.FirstRunHeroGuideStep;
            RefreshView();
            return;
        }

        StateChange();
    }

    /// <summary>A tap outside the highlighted control.</summary>
    public void OnClickAnother() => PromptView.ShowText(LanguageStrManager.GetStrByKey(TipsKey, string.Empty));

    /// <summary>The control step <paramref name="state"/> waits for; null past the steps.</summary>
    public GuideControl? ControlOf(int state) => state >= 1 && state <= Steps.Count ? Steps[state - 1].Control : null;

    /// <summary>The highlighted control of the step on screen, in design-frame pixels; null when there is none on screen.</summary>
    public Rect? CurrentTarget() =>
        IsShown && State >= 1 && State <= Steps.Count && Steps[State - 1].Target() is { } target ? DesignFrame.Of(target) : null;

    /// <summary>The resume point of <paramref name="state"/>, or null where nothing is stored. A named player never goes back to the name step.</summary>
    public static int? ResumePoint(int state, bool hasName) => state switch
    {
        1 or 2 => hasName ? FirstStepAfterName : NameStep,
        3 => 3,
        4 => 4,
        5 => 5,
        6 or 7 => 6,
        >= 8 and <= 12 => 8,
        >= 13 and <= StepCount => 15,
        _ => null,
    };

    /// <summary>Stores where the next start resumes, then redraws.</summary>
    public void StateCheck()
    {
        var record = DataManager.Instance.PlayerSaveData;
        if (ResumePoint(State, HasName(record)) is int resume)
        {
            record.GuideState = resume;
        }

        RefreshView();
    }

    /// <summary>A main-screen tab was pressed during the first run.</summary>
    public void OnFirstRunTab(int page)
    {
        if (page == Home.MainView.HeroPage)
        {
            Press(GuideControl.HeroTab);
        }
        else if (page == Home.MainView.BattlePage)
        {
            Press(GuideControl.BattleTab);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        var record = DataManager.Instance.PlayerSaveData;
        State = record.GuideState;
        if (State < NameStep && record.IsFirstGetIn)
        {
            Log.Warning($"guide: the saved step {State} is no step; the first run starts from its beginning");
            State = NameStep;
        }

        if (State < FirstStepAfterName && HasName(record))
        {
            State = FirstStepAfterName;
        }

        var ids = RoleDataManager.Instance.RoleSaveData.AttackerData.FightIdList;
        HeroListChange = ids.Count == 0 || ids[0] != StartingLeadId;
        FirstRunHold.Reset();
        Home.MainView.FirstRunTabPressed += OnFirstRunTab;
        PvpResultManager.Instance.GuideStepRequested += OnBuffTaken;
        Meta.Heroes.HeroListView.LineUpDragged += OnLineUpDragged;
        Meta.Heroes.HeroListView.GuideStateSource = () => State;
        if (!record.IsFirstGetIn)
        {
            Hide();
            return;
        }

        RefreshView();
    }

    protected override void LateUpdate()
    {
        if (State < 1 || State > Steps.Count)
        {
            return;
        }

        var step = Steps[State - 1];
        var target = step.Target() is { } t ? DesignFrame.Of(t) : null;
        if (step.Hole is { } hole)
        {
            GuideWindow.Follow(step, hole, target);
        }

        // The line names where the control is once it has stopped moving (pages glide in).
        if (_pendingLog == State && target is { } now && _lastTarget is { } before && Near(now, before))
        {
            _pendingLog = 0;
            LoggedStep = State;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"guide: step {State}, target {step.TargetName} at {MathF.Round(now.X)} {MathF.Round(now.Y)} {MathF.Round(now.Width)} {MathF.Round(now.Height)}"));
        }

        _lastTarget = target;
    }

    protected override void OnDestroy()
    {
        Home.MainView.FirstRunTabPressed -= OnFirstRunTab;
        PvpResultManager.Instance.GuideStepRequested -= OnBuffTaken;
        Meta.Heroes.HeroListView.LineUpDragged -= OnLineUpDragged;
        Meta.Heroes.HeroListView.GuideStateSource = null;
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            StateCheck();
            DataManager.Instance.SaveData();
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static bool HasName(PlayerSaveData record) => !string.IsNullOrWhiteSpace(record.InfoData.Name);

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f;

    private bool IsWindowStep(int state) => state >= 1 && state <= Steps.Count && Steps[state - 1].Hole != null;

    private void OnBuffTaken() => Press(GuideControl.PvpBuff);

    private void OnLineUpDragged() => Press(GuideControl.LineUp);

    private void ShowOnly(int state)
    {
        for (var i = 0; i < Steps.Count; i++)
        {
            Steps[i].Overlay.SetActive(i == state - 1);
        }
    }

    private void CloseLedScreens()
    {
        foreach (var close in LedScreenClosers)
        {
            close();
        }
    }

    private void EndFirstRun()
    {
        var record = DataManager.Instance.PlayerSaveData;
        if (!record.IsFirstGetIn)
        {
            return;
        }

        Log.Info(EndLog);
        record.IsFirstGetIn = false;
        DataManager.Instance.SaveData();
        Log.Info(FinishedLog);
        _pendingLog = 0;
        Hide();
        CloseLedScreens();
        Startup.GameManager.Instance?.LoginScreen?.ShowCompanyBtn();
        FirstRunEnded?.Invoke();
        FirstRunHold.Release();
        if (_awardsHeld)
        {
            _awardsHeld = false;
            Meta.Economy.Awards.GetAwardView.Release();
        }
    }
}
