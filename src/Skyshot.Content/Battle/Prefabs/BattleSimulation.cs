using System.Globalization;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Replay;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--simulate N</c>: N battles fought headless at a fixed step, nothing drawn and no frame pacing.
/// Real duels: the player's lead is driven by the aiming behaviour of <c>--player-ai</c>, the computer's
/// by its own (<c>--computer-ai</c>, else the mode's). The player record is past its guided first battle.
/// Every battle is fought in an engine of its own from a seed made of the run's seed and the battle's
/// number, so battle K goes the same way whichever battles came before it (and whichever worker fights
/// it). Saves go to a folder of their own.
/// </summary>
public sealed class BattleSimulation : IDisposable
{
    /// <summary>
    /// Two physics steps per frame: weapons fly exactly as at 60 frames a second (the physics has its own
    /// fixed step), while the heroes' animation, the one large cost of a frame, runs a third as often.
    /// </summary>
    public const float StepSeconds = 0.04f;

    /// <summary>A battle still undecided after this much game time is given to the computer.</summary>
    public const float MaxBattleSeconds = 600f;

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "skyshot-simulate", Guid.NewGuid().ToString("N"));
    private readonly ulong _seed;
    private readonly BattleLaunchOptions _options;
    private readonly ReplayFolder? _replays;
    private Engine? _engine;
    private GameControl? _control;
    private AutoPlayer? _autoPlayer;
    private BattleRecord? _last;
    private List<int> _playerIds = [];
    private List<int> _computerIds = [];
    private int _decisions;
    private string? _lastProblem;

    /// <summary>Every how many battles the managed memory is logged (a soak run's memory should stay flat).</summary>
    public const int MemoryLogInterval = 100;

    public BattleSimulation(ulong seed, BattleLaunchOptions options)
    {
        _seed = seed;
        _options = options;
        Directory.CreateDirectory(_dataFolder);
        StoragePaths.SetPersistentDataPath(_dataFolder);
        RandomSource.Shared.Reseed(seed);
        BattleStage.OpenTables();
        HitFeel.Enabled = false;
        _replays = options.SaveReplays is { } folder ? new ReplayFolder(folder, int.MaxValue) : null;
        _autoPlayer = new AutoPlayer(options.PlayerAi);
        _autoPlayer.Attach();
        NewEngine(0);
    }

    /// <summary>The seed of battle <paramref name="number"/> of a run seeded with <paramref name="runSeed"/>.</summary>
    public static ulong BattleSeed(ulong runSeed, int number) => runSeed + (ulong)number * 0x9E3779B97F4A7C15UL;

    /// <summary>The name of battle <paramref name="number"/>'s replay in <c>--save-replays</c>' folder.</summary>
    public static string ReplayName(int number) => string.Create(CultureInfo.InvariantCulture, $"battle-{number:D5}");

    /// <summary>The number of the battle now loaded or fought (0 before the first).</summary>
    public int Number { get; private set; }

    public List<BattleRecord> Records { get; } = [];

    public BalanceReport Balance { get; } = new();
    /// <summary>Battles that did not end with exactly one decision and an empty battlefield.</summary>
    public List<string> Problems { get; } = [];

    public static string Summary(IReadOnlyList<BattleRecord> records)
    {
        var n = records.Count;
        var wins = records.Count(r => r.PlayerWon);
        var meanLength = n == 0 ? 0f : records.Average(r => r.Length);
        var meanShots = n == 0 ? 0f : records.Average(r => r.PlayerShots + r.ComputerShots);
        return string.Format(CultureInfo.InvariantCulture, "summary: battles {0}, player wins {1}, computer wins {2}, mean length {3:0.0} s, mean shots {4:0.0}",
            n, wins, n - wins, meanLength, meanShots);
    }

    /// <summary>Battle <paramref name="number"/> from loading to its decision; the battlefield is cleared afterwards.</summary>
    public SimulatedBattle Fight(int number)
    {
        Number = number - 1;
        var record = Fight();
        return new SimulatedBattle(number, record, _playerIds, _computerIds, _lastProblem);
    }

    /// <summary>The next battle from loading to its decision; the battlefield is cleared afterwards.</summary>
    public BattleRecord Fight()
    {
        Begin();
        var engine = _engine!;
        var control = _control!;
        while (_last == null && control.BattleTime < MaxBattleSeconds)
        {
            engine.Step(StepSeconds);
        }

        if (_last == null)
        {
            control.Fail();
        }

        var record = _last!;
        Records.Add(record);
        Balance.Add(_playerIds, _computerIds, record.PlayerWon);
        control.EndGame();
        engine.Step(StepSeconds);
        _lastProblem = null;
        if (_decisions != 1 || WeaponManager.Instance.Count != 0)
        {
            _lastProblem = string.Format(CultureInfo.InvariantCulture, "battle {0}: {1} decisions, {2} weapons left after the end",
                Number, _decisions, WeaponManager.Instance.Count);
            Problems.Add(_lastProblem);
        }

        if (Records.Count % MemoryLogInterval == 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "simulation: after {0} battles, managed memory {1:0.0} MB, {2} objects, {3} routines",
                Records.Count, GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, ObjectCount(), engine.Routines.RunningCount));
        }

        return record;
    }

    public GameControl Control => _control!;

    /// <summary>One frame of the battle.</summary>
    public void Step() => _engine!.Step(StepSeconds);

    /// <summary>Loads and starts the next battle in a fresh engine, and returns once it runs.</summary>
    public void Begin()
    {
        Number++;
        NewEngine(Number);
        _last = null;
        _decisions = 0;
        var player = _options.RandomLineUps ? Opponents.Generate(Opponents.GeneratedLevel) : DefaultLineUp();
        var opponents = _options.RandomLineUps ? Opponents.Generate(Opponents.GeneratedLevel) : Opponents.GenerateLike(player);
        if (_options.SwapSides && _options.RandomLineUps)
        {
            (player, opponents) = (opponents, player);
        }

        PlayerMgr.Instance.LineUpOverride = player;
        Opponents.Next = opponents;
        Opponents.EvenBonuses = true;
        _playerIds = [.. player.Select(r => r.Id)];
        _computerIds = [.. opponents.Select(r => r.Id)];
        Opponents.NextAiActionId = _options.ComputerAi;
        BgControl.ForcedIndex = _options.Battlefield ?? 0;
        var bg = BgControl.Generate();
        var started = false;
        string? failed = null;
        var control = _control!;
        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(
            () =>
            {
                started = true;
                control.StartGame(true, false);
            },
            bg,
            [.. opponents.Select(r => r.Id)],
            false,
            f => failed = f));
        while (!started && failed == null)
        {
            _engine!.Step(StepSeconds);
        }

        if (failed != null)
        {
            throw new InvalidOperationException("the battle could not be loaded: " + failed);
        }
    }

    /// <summary>A new engine with the battle scene, the random source seeded for battle <paramref name="number"/>.</summary>
    private void NewEngine(int number)
    {
        _engine?.Shutdown();
        var aim = PlayerControl.AutoAim;
        var ours = aim != null && ReferenceEquals(aim.Target, _autoPlayer);
        BattleState.Reset();
        if (ours)
        {
            // Each battle's driver starts afresh, as the battle itself does.
            _autoPlayer = new AutoPlayer(_options.PlayerAi);
            _autoPlayer.Attach();
        }
        else
        {
            PlayerControl.AutoAim = aim;
        }

        RandomSource.Shared.Reseed(BattleSeed(_seed, number));
        _engine = new Engine();
        _engine.MakeCurrent();
        _control = BattleStage.Build(_engine, shown: false);
        if (_replays is { } replays)
        {
            _control.ReplaySink = replay => replays.Keep(replay, ReplayName(number));
        }

        _control.Decided += record =>
        {
            _last = record;
            _decisions++;
        };
    }

    public void Dispose()
    {
        BattleState.Reset();
        HitFeel.Enabled = true;
        QuickBattle.ReturnHome = true;
        _engine?.Shutdown();
        StoragePaths.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder; the system clears what is left.
        }
    }

    private int ObjectCount()
    {
        var count = 0;
        var open = new Stack<Transform>(_engine!.Scenes.Roots.Select(r => r.Transform));
        while (open.Count > 0)
        {
            var t = open.Pop();
            count++;
            foreach (var child in t.Children)
            {
                open.Push(child);
            }
        }

        return count;
    }

    private static List<RoleData> DefaultLineUp()
    {
        var list = new List<RoleData>();
        foreach (var id in RoleDataManager.DefaultOwnRoleIdList)
        {
            var record = new RoleData { Id = id, Level = Opponents.GeneratedLevel };
            record.InitData();
            list.Add(record);
        }

        return list;
    }
}
