using System.Globalization;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Replay;

/// <summary>
/// Plays a recorded battle again: sets up both line-ups, the battlefield, the behaviours and the bonuses before
/// it loads; at its start sets the clocks and the battle's random source where they stood; then hands the
/// player's lead its recorded inputs step by step. At the decision it tells whether the battle went as recorded.
/// </summary>
public sealed class BattleReplayer
{
    private readonly BattleReplay _replay;
    private readonly Queue<ReplayInput> _lead = new();
    private readonly Queue<ReplayInput> _battle = new();
    private readonly List<PlayerRole> _heroes = [];
    private int _startFrame;
    private bool _held;
    private ReplayAct? _swipe;
    private float _swipeAngle;
    private float _turn;

    public BattleReplayer(BattleReplay replay)
    {
        _replay = replay;
        foreach (var input in replay.Inputs)
        {
            (input.Act is ReplayAct.Pause or ReplayAct.Resume or ReplayAct.GiveUp ? _battle : _lead).Enqueue(input);
        }
    }

    public BattleReplay Replay => _replay;

    /// <summary>The battle step of the frame now running, as the recording counted it.</summary>
    public int Step => Time.frameCount - _startFrame;

    /// <summary>The result line of the played-back battle, once decided.</summary>
    public string? Result { get; private set; }

    /// <summary>Where the playback parted from the recording (a hero's strength, the result, the final hit points), or null.</summary>
    public string? Difference { get; private set; }

    public bool IsPvp => _replay.Mode != "pve";

    public bool IsActive => _replay.Mode == "event";

    /// <summary>Line-ups, battlefield, behaviours, bonuses and hit stops of the recorded battle, for the battle about to load.</summary>
    public void Prepare()
    {
        Core.DataManager.Instance.PlayerSaveData.IsFirstGetIn = _replay.FirstRun;
        RoleDataManager.Instance.UseBonuses(_replay.CollectBonus, _replay.LevelUpBonus);
        PlayerMgr.Instance.LineUpOverride = Records(playerSide: true);
        Opponents.Next = Records(playerSide: false);
        Opponents.EvenBonuses = _replay.EvenBonuses;
        Opponents.NextAiActionId = _replay.ComputerAi;
        BgControl.ForcedIndex = _replay.Battlefield;
        HitFeel.Enabled = _replay.HitStops;
        HitFeel.StopsWithoutWindow = _replay.HitStops;
        if (_replay.PlayerAi is int ai)
        {
            new AutoPlayer(ai).Attach();
        }
        else
        {
            AutoPlayer.Detach();
        }
    }

    /// <summary>The opponents' ids, which the battle loads before it starts.</summary>
    public List<int> ComputerIds => [.. _replay.Heroes.Where(h => !h.PlayerSide).Select(h => h.Id)];

    /// <summary>The very start of the battle: the clocks and the random source as they stood when it was recorded.</summary>
    public void Begin(Engine engine)
    {
        engine.RestoreTiming(_replay.Clock);
        RandomSource.HoldWorld(_replay.Seed);
        _startFrame = _replay.Clock.FrameCount;
    }

    /// <summary>Both teams stand: each hero must have the strength it had, or the rules changed under the replay.</summary>
    public void TeamsReady()
    {
        var fielded = FieldedHeroes.List();
        _heroes.AddRange(fielded.Select(f => f.Hero));
        for (var i = 0; i < Math.Min(fielded.Count, _replay.Heroes.Count); i++)
        {
            var (_, hero) = fielded[i];
            var recorded = _replay.Heroes[i];
            if (hero.RoleData?.Id != recorded.Id || hero.MaxHp != recorded.Hp || hero.BaseAttack != recorded.Attack)
            {
                Part(string.Format(CultureInfo.InvariantCulture, "hero {0} starts as {1} with {2} hit points and attack {3}; the battle had {4} with {5} and {6}",
                    i + 1, hero.RoleData?.Id, hero.MaxHp, hero.BaseAttack, recorded.Id, recorded.Hp, recorded.Attack));
            }
        }

        if (fielded.Count != _replay.Heroes.Count)
        {
            Part($"{fielded.Count} heroes stand; the battle had {_replay.Heroes.Count}");
        }
    }

    /// <summary>The lead's inputs of this step (asked once a step, in the steps the lead reads its input).</summary>
    public LeadInputs Lead()
    {
        var step = Step;
        bool press = false, release = false, keyThrow = false;
        while (_lead.Count > 0 && _lead.Peek().Step <= step)
        {
            var input = _lead.Dequeue();
            switch (input.Act)
            {
                case ReplayAct.Press:
                    press = true;
                    break;
                case ReplayAct.Hold:
                    _held = input.Value != 0f;
                    break;
                case ReplayAct.Aim or ReplayAct.Slack or ReplayAct.Reversed:
                    _swipe = input.Act;
                    _swipeAngle = input.Value;
                    break;
                case ReplayAct.Release:
                    release = true;
                    break;
                case ReplayAct.Turn:
                    _turn = input.Value;
                    break;
                case ReplayAct.KeyThrow:
                    keyThrow = true;
                    break;
            }
        }

        return new LeadInputs(press, _held, _swipe, _swipeAngle, release, _turn, keyThrow);
    }

    /// <summary>Pauses, resumes and give-ups of this step.</summary>
    public void Tick(GameControl control)
    {
        while (_battle.Count > 0 && _battle.Peek().Step <= Step)
        {
            switch (_battle.Dequeue().Act)
            {
                case ReplayAct.Pause:
                    Time.timeScale = 0f;
                    break;
                case ReplayAct.Resume:
                    Time.timeScale = 1f;
                    break;
                case ReplayAct.GiveUp:
                    control.Fail();
                    break;
            }
        }
    }

    /// <summary>The battle is decided: compares its result line and every hero's hit points with the recording.</summary>
    public void Decided(BattleRecord record)
    {
        Result = record.ResultLine;
        if (record.ResultLine != _replay.Result)
        {
            Part($"the result is \"{record.ResultLine}\"; the battle's was \"{_replay.Result}\"");
        }

        var hp = _heroes.Select(h => h.Hp).ToList();
        if (!hp.SequenceEqual(_replay.FinalHp))
        {
            Part($"the heroes end with {string.Join(' ', hp)} hit points; in the battle they ended with {string.Join(' ', _replay.FinalHp)}");
        }
    }

    /// <summary>Every hero's hit points now, in the order the replay lists them.</summary>
    public IReadOnlyList<int> HitPoints => [.. _heroes.Select(h => h.Hp)];

    private void Part(string what)
    {
        Difference ??= what;
        Log.Error("replay: " + what);
    }

    private List<RoleData> Records(bool playerSide)
    {
        var list = new List<RoleData>();
        foreach (var hero in _replay.Heroes.Where(h => h.PlayerSide == playerSide).OrderBy(h => h.Place))
        {
            var record = new RoleData { Id = hero.Id, Level = hero.Level };
            record.InitData();
            list.Add(record);
        }

        return list;
    }
}
