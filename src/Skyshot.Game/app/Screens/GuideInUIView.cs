using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The first-run guide over the main screen: fifteen step overlays, each pointing at the control it
/// wants pressed. Steps move on from the controls themselves (tabs, the line-up drag, battle-page
/// buttons, battle results); the step reached is stored as a resume point when the guide goes away.
/// Past the last step the first run ends.
/// </summary>
public sealed class GuideInUIView : Component
{
    public const int StepCount = 15;
    public const int StartingLeadId = 3;
    public const string TipsKey = "GuideinUIViewTips";
    public const string GetLog = "get";
    public const string EndLog = "default16";

    public static GuideInUIView? Instance { get; private set; }

    /// <summary>The overlays of steps 1 to 15 (index 0 is step 1).</summary>
    public List<GameObject?> States { get; } = [];

    /// <summary>When the guide woke, the lead of the selected line-up was not the starting lead.</summary>
    public bool HeroListChange { get; private set; }

    public int State { get; set; } = 1;

    /// <summary>The first run ended (the floating account button comes out).</summary>
    public static event Action? FirstRunEnded;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        RefreshView();
    }

    public void Hide() => GameObject.SetActive(false);

    public void RefreshView()
    {
        switch (State)
        {
            case 1:
                Step(1, 3);
                break;
            case 2:
                Step(2, 1);
                break;
            case 3:
                Step(3, 2, 1);
                break;
            case 11:
                Step(11, 10, 8);
                break;
            case 13:
                Log.Info(GetLog);
                Step(13, 12);
                break;
            case >= 4 and <= StepCount:
                Step(State, State - 1);
                break;
            default:
                SetStep(StepCount, false);
                EndFirstRun();
                break;
        }
    }

    public void StateChange()
    {
        State++;
        RefreshView();
    }

    public void OnClickNext()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        StateChange();
    }

    /// <summary>A tap outside the highlighted control.</summary>
    public void OnClickAnother() => PromptView.ShowText(LanguageStrManager.GetStrByKey(TipsKey, string.Empty));

    /// <summary>The resume point of <paramref name="state"/>, or null where nothing is stored.</summary>
    public static int? ResumePoint(int state) => state switch
    {
        1 or 2 => 1,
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
        if (ResumePoint(State) is int resume)
        {
            DataManager.Instance.PlayerSaveData.GuideState = resume;
        }

        RefreshView();
    }

    /// <summary>A main-screen tab was pressed during the first run: the heroes tab jumps to 11 when the lead was changed.</summary>
    public void OnFirstRunTab(int page)
    {
        if (page == Home.MainView.HeroPage && HeroListChange)
        {
            State = Home.MainView.FirstRunHeroGuideStep;
            RefreshView();
            return;
        }

        StateChange();
    }

    private void OnLineUpDragged()
    {
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            StateChange();
        }
    }

    protected override void Awake()
    {
        Instance = this;
        var record = DataManager.Instance.PlayerSaveData;
        State = record.GuideState;
        var ids = RoleDataManager.Instance.RoleSaveData.AttackerData.FightIdList;
        HeroListChange = ids.Count == 0 || ids[0] != StartingLeadId;
        Home.MainView.FirstRunTabPressed += OnFirstRunTab;
        PvpResultManager.Instance.GuideStepRequested += StateChange;
        Meta.Heroes.HeroListView.LineUpDragged += OnLineUpDragged;
        Meta.Heroes.HeroListView.GuideStateSource = () => State;
        RefreshView();
    }

    protected override void OnDestroy()
    {
        Home.MainView.FirstRunTabPressed -= OnFirstRunTab;
        PvpResultManager.Instance.GuideStepRequested -= StateChange;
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

    private void Step(int shown, params int[] hidden)
    {
        foreach (var h in hidden)
        {
            SetStep(h, false);
        }

        SetStep(shown, true);
    }

    private void SetStep(int step, bool on)
    {
        if (step >= 1 && step <= States.Count)
        {
            States[step - 1]?.SetActive(on);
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
        Hide();
        Startup.GameManager.Instance?.LoginScreen?.ShowCompanyBtn();
        FirstRunEnded?.Invoke();
    }
}
