using BenchmarkDotNet.Attributes;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>
/// One frame of a live battle: both leads aim and throw by themselves (behaviour 4 each) at random
/// line-ups whose hit points are topped up every frame, so throws, hits and skills go on for as long as
/// it is measured (a battle that ends all the same is started again, outside the count). Besides the
/// frame's time and allocation, the cleanup prints the allocation per throw and that of the frames
/// between throws.
/// </summary>
[MemoryDiagnoser]
public class LiveBattleBenchmark
{
    private const int HitPoints = 10_000_000;

    private readonly List<Skyshot.Game.Battle.Roles.RoleBase> _heroes = [];
    private BattleSimulation _simulation = null!;
    private long _throwBytes;
    private long _throws;
    private long _quietBytes;
    private long _quietFrames;
    private long _restarts;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(new NullLogSink());
        _simulation = new BattleSimulation(7, new BattleLaunchOptions { RandomLineUps = true });
        Start();
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }

        _throwBytes = _throws = _quietBytes = _quietFrames = _restarts = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// throws {_throws}: {(_throws == 0 ? 0 : _throwBytes / _throws)} B a throw (with its frame); frames between throws: {(_quietFrames == 0 ? 0 : _quietBytes / _quietFrames)} B a frame over {_quietFrames}; battles restarted {_restarts}");
        _simulation.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        var control = _simulation.Control;
        var shots = control.PlayerShots + control.ComputerShots;
        var before = GC.GetAllocatedBytesForCurrentThread();
        _simulation.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var thrown = control.PlayerShots + control.ComputerShots - shots;
        if (thrown > 0)
        {
            _throwBytes += bytes;
            _throws += thrown;
        }
        else
        {
            _quietBytes += bytes;
            _quietFrames++;
        }

        if (!control.IsStart)
        {
            _restarts++;
            Start();
            return;
        }

        TopUp();
    }

    private void Start()
    {
        _simulation.Begin();
        _heroes.Clear();
        _heroes.AddRange(SkillEffectControl.Current.GetFightRoleList(true));
        _heroes.AddRange(SkillEffectControl.Current.GetFightRoleList(false));
        foreach (var hero in _heroes)
        {
            hero.MaxHp = HitPoints;
        }

        TopUp();
    }

    // The heroes of the battle, kept in one list so the top-up allocates nothing of its own.
    private void TopUp()
    {
        for (var i = 0; i < _heroes.Count; i++)
        {
            _heroes[i].Hp = _heroes[i].MaxHp;
        }
    }
}
