using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Replay;

/// <summary>
/// Writes down one battle as it is fought: its start (clocks, random source, line-ups) and the player's inputs.
/// States that last (the pointer held, the swipe's aim, the keys' turn) are noted only when they change.
/// </summary>
public sealed class BattleRecorder
{
    private readonly int _startFrame;
    private readonly List<PlayerRole> _heroes = [];
    private readonly List<ReplayHero> _lineUps = [];
    private readonly List<ReplayInput> _inputs = [];
    private readonly string _mode;
    private readonly float _frameSeconds;
    private readonly RandomState _seed;
    private readonly EngineTiming _clock;
    private int _computerAi = AiActionManager.FallbackId;
    private bool _evenBonuses;
    private int _collectBonus;
    private int _levelUpBonus;
    private bool _firstRun;
    private float _hold;
    private float _turn;
    private ReplayAct? _reading;
    private float _readingAngle;

    /// <summary>Starts the record at the very start of a battle, before anything of it draws from the random source.</summary>
    public BattleRecorder(string mode, float frameSeconds, RandomState seed, EngineTiming clock)
    {
        _mode = mode;
        _frameSeconds = frameSeconds;
        _seed = seed;
        _clock = clock;
        _startFrame = clock.FrameCount;
    }

    /// <summary>The battle step of the frame now running: 1 in the first frame after the start.</summary>
    public int Step => Time.frameCount - _startFrame;

    /// <summary>Both teams stand: notes the heroes as they were fielded and the computer's behaviour.</summary>
    public void TakeTeams()
    {
        var places = new int[2];
        foreach (var (side, hero) in FieldedHeroes.List())
        {
            _heroes.Add(hero);
            _lineUps.Add(new ReplayHero(side, places[side ? 0 : 1]++, hero.RoleData?.Id ?? 0, hero.RoleData?.Level ?? 0, hero.RoleData?.SkillType ?? default, hero.MaxHp, hero.BaseAttack));
        }

        _computerAi = AIMgr.Instance.AiActionBase?.ConfigData.Id ?? AiActionManager.FallbackId;
        _evenBonuses = AIMgr.Instance.EvenBonuses;
        _collectBonus = RoleDataManager.Instance.CollectReward;
        _levelUpBonus = RoleDataManager.Instance.LevelUpReward;
        _firstRun = Core.DataManager.Instance.PlayerSaveData.IsFirstGetIn;
    }

    /// <summary>Something the player did in this step.</summary>
    public void Act(ReplayAct act, float value = 0f) => _inputs.Add(new ReplayInput(Step, act, value));

    /// <summary>The pointer's hold or the keys' turn as read in this step; noted when it changed.</summary>
    public void Note(ReplayAct act, float value)
    {
        ref var last = ref act == ReplayAct.Hold ? ref _hold : ref _turn;
        if (last != value)
        {
            last = value;
            Act(act, value);
        }
    }

    /// <summary>What the held swipe reads in this step (aim at an angle, slack or turned back); noted when it changed.</summary>
    public void NoteSwipe(ReplayAct reading, float angle = 0f)
    {
        if (_reading != reading || (reading == ReplayAct.Aim && _readingAngle != angle))
        {
            _reading = reading;
            _readingAngle = angle;
            Act(reading, angle);
        }
    }

    /// <summary>The whole replay, once the battle is decided.</summary>
    public BattleReplay Finish(BattleRecord record) => new()
    {
        Mode = _mode,
        FrameSeconds = _frameSeconds,
        Seed = _seed,
        Clock = _clock,
        Battlefield = BgControl.BgIndex,
        PlayerAi = PlayerControl.AutoAim?.Target is AutoPlayer auto ? auto.AiActionId : null,
        ComputerAi = _computerAi,
        EvenBonuses = _evenBonuses,
        CollectBonus = _collectBonus,
        LevelUpBonus = _levelUpBonus,
        HitStops = Feedback.HitFeel.StopsTime,
        FirstRun = _firstRun,
        Heroes = [.. _lineUps],
        Inputs = [.. _inputs],
        Result = record.ResultLine,
        FinalHp = [.. _heroes.Select(h => h.Hp)],
    };
}
