using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Replay;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Control;

/// <summary>
/// The battle controller: wires the battle managers once, starts a battle for a mode, takes the deaths
/// of combatants (the first lead death of a side brings in the substitute 2 seconds later, the second
/// decides the battle) and clears the battlefield when the player leaves the result screen.
/// </summary>
public sealed class GameControl : Component, IGameControl
{
    public const float SubstituteDelay = 2f;

    public static GameControl? Instance { get; private set; }

    public Transform? PlayerParentTrans;
    public Transform? AIParentTrans;
    public Transform? PromptParentTrans;
    public PvpControl? PvpControl;
    public PveControl? PveControl;
    public ActiveControl? ActiveControl;
    public SkillEffectControl? SkillEffectControl;
    public PickEffectManager? PickEffectManager;
    public BgControl? BgControl;

    /// <summary>
    /// True only while the battle is undecided: Decide clears it, and PlayerControl then takes no
    /// more throws.
    /// </summary>
    public bool IsStart { get; private set; }

    /// <summary>
    /// Stays true after the decision, while the result is showing, until EndGame.
    /// </summary>
    public bool IsInGame { get; private set; }

    private PlayControlBase? _playControl;
    private float _startTime;
    private int _battleNumber;

    /// <summary>Shots thrown by each side in the current battle.</summary>
    public int PlayerShots { get; set; }

    public int ComputerShots { get; set; }

    public PlayControlBase? CurrentMode => _playControl;

    /// <summary>Game seconds since the current battle started.</summary>
    public float BattleTime => Time.time - _startTime;

    /// <summary>Where each decided battle's replay goes (the replay folder, a simulation's folder); null keeps none.</summary>
    public Action<BattleReplay>? ReplaySink { get; set; }

    /// <summary>The recorded battle the next battles play back, or null for battles of the player's own.</summary>
    public BattleReplayer? Replayer { get; set; }

    /// <summary>The record of the battle being fought, or null when none is kept.</summary>
    public BattleRecorder? Recorder { get; private set; }

    /// <summary>Raised when a battle is decided.</summary>
    public event Action<BattleRecord>? Decided;

    /// <summary>Raised when the player has left a battle and is back on the hub.</summary>
    public static event Action? Ended;

    /// <summary>Counts every battle start; a routine of an earlier battle knows it is stale by it.</summary>
    public int BattleNumber => _battleNumber;

    public void Init()
    {
        Instance = this;
        BgControl?.Init();
        // A parent that is not set falls back to this object's own transform, whereas the prompts
        // are simply not set up without theirs.
        PlayerMgr.Instance.Init(PlayerParentTrans ?? Transform);
        AIMgr.Instance.SetParent(AIParentTrans ?? Transform);
        EffectManager.Instance.Init(this);
        if (PromptParentTrans != null)
        {
            PromptManager.Instance.Init(PromptParentTrans);
        }

        (SkillEffectControl ?? GameObject.AddComponent<SkillEffectControl>()).Init();
        PickEffectManager?.Init();
    }

    public void StartGame(bool isPvp, bool isActive)
    {
        _playControl = isActive ? ActiveControl : isPvp ? PvpControl : PveControl;
        GameManager.Instance?.LoginScreen?.HideCompanyBtn();
        GuideInUIView.Instance?.Hide();

        // The next PvE level starts without EndGame: what the decided battle left running must not act in this one.
        StopAllCoroutines();
        _battleNumber++;

        // From here on the battle draws from a random source of its own, and is a function of where that source
        // and the clocks stand now, the line-ups and the player's inputs: what a replay keeps.
        if (Replayer != null)
        {
            Replayer.Begin(GameObject.Engine);
        }
        else
        {
            RandomSource.HoldWorld(RandomSource.Shared.State);
        }

        Recorder = ReplaySink != null && Replayer == null
            ? new BattleRecorder(_playControl?.ModeName ?? "none", Time.unscaledDeltaTime, RandomSource.World.State, GameObject.Engine.Timing)
            : null;
        IsStart = true;
        IsInGame = true;
        _startTime = Time.time;
        PlayerShots = 0;
        ComputerShots = 0;
        BgControl?.StartGame();
        WeaponManager.Instance.Reset();
        SkillEffectControl.Current.Clear();
        PlayerMgr.Instance.StartGame(isActive);
        _playControl?.StartGame();
        Recorder?.TakeTeams();
        Replayer?.TeamsReady();
        PlayView.Instance?.Init(PlayerMgr.Instance.StartFightRoleList, AIMgr.Instance.StartFightRoleList);
        App.Home.MainView.Instance?.Hide();
    }

    public void EndGame()
    {
        RandomSource.ReleaseWorld();
        Recorder = null;
        BgControl?.DestroyBg();
        IsStart = false;
        IsInGame = false;
        WeaponManager.Instance.Reset();
        PlayerMgr.Instance.Reset();
        AIMgr.Instance.Reset();
        SkillEffectControl.Current.Clear();
        PromptManager.Instance.HideAll();
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            GuideInUIView.Instance?.Show();
        }
        else
        {
            GameManager.Instance?.LoginScreen?.ShowCompanyBtn();
        }

        _playControl?.EndGame();
        PlayView.Instance?.Hide();
        Entry.BattleView.Instance?.RefreshDailyTips();
        App.Home.MainView.Instance?.Show();
        PveDataManager.Instance.ResetPlayData();
        StopAllCoroutines();
        PvpResultManager.Instance.JudgeFailContinueCount();
        Ended?.Invoke();
    }

    public void Success() => Decide(playerWon: true);

    public void Fail() => Decide(playerWon: false);

    /// <summary>The player gives the battle up (surrender, leaving the event battle or the paused level).</summary>
    public void GiveUp()
    {
        if (IsStart)
        {
            Recorder?.Act(ReplayAct.GiveUp);
        }

        Fail();
    }

    public void RoleDead(RoleBase role)
    {
        // Both sides' heroes are PlayerRole objects, and RoleType tells whose side one is on;
        // other kinds of role are ignored.
        if (role is not PlayerRole hero)
        {
            return;
        }

        switch (role.RoleType)
        {
            case RoleType.AI:
                StartCoroutine(DelayDead(hero, AIMgr.Instance.DeadPvp, AIMgr.Instance.AssistantRoleList2, AIMgr.Instance.ShowAttacker));
                break;
            case RoleType.Player:
                StartCoroutine(DelayDead(hero, PlayerMgr.Instance.DeadPvp, PlayerMgr.Instance.AssistantRoleList2, PlayerMgr.Instance.ShowAttacker));
                break;
        }
    }

    public void DeadPlayer(PlayerRole role) => StartCoroutine(DelayDead(role, PlayerMgr.Instance.DeadPvp, PlayerMgr.Instance.AssistantRoleList2, PlayerMgr.Instance.ShowAttacker));

    public void DeadAI(PlayerRole role) => StartCoroutine(DelayDead(role, AIMgr.Instance.DeadPvp, AIMgr.Instance.AssistantRoleList2, AIMgr.Instance.ShowAttacker));

    protected override void Update() => Replayer?.Tick(this);

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an old controller
        // leaves a newer one in place.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void Decide(bool playerWon)
    {
        if (!IsStart)
        {
            return;
        }

        IsStart = false;
        var record = new BattleRecord(_playControl?.ModeName ?? "none", playerWon, BattleTime, PlayerShots, ComputerShots);
        Log.Info(record.ResultLine);
        if (Recorder != null && ReplaySink != null)
        {
            ReplaySink(Recorder.Finish(record));
        }

        Replayer?.Decided(record);
        PlayView.Instance?.ShowResult(playerWon);
        Decided?.Invoke(record);
        if (playerWon)
        {
            _playControl?.Success();
        }
        else
        {
            _playControl?.Fail();
        }
    }

    private System.Collections.IEnumerator DelayDead(PlayerRole role, Func<PlayerRole, bool> deadPvp, List<PlayerRole> assistants, Action showAttacker)
    {
        var battle = _battleNumber;
        if (!deadPvp(role))
        {
            yield break;
        }

        yield return PooledWait.For(SubstituteDelay);
        if (battle == _battleNumber && IsInGame && IsStart && !assistants.Contains(role) && !role.IsReplication)
        {
            showAttacker();
        }
    }
}
