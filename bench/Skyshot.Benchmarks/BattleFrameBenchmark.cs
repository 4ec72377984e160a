using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Benchmarks;

/// <summary>
/// One frame of a running battle: ten heroes on the field and thirty weapons in flight across the
/// middle (slow enough to stay there for the whole run), nothing drawn; and the draw list of that scene
/// (heroes, weapons, battlefield and HUD) as the renderer gets it each frame.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    public const int Weapons = 30;

    private readonly DrawList _drawList = new();
    private BattleSimulation _simulation = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(new NullLogSink());
        _simulation = new BattleSimulation(7, new BattleLaunchOptions());
        RenderSystem.For(Engine.Current!).Screen.SetSize(540, 960);
        PlayerControl.AutoAim = null;
        _simulation.Begin();
        // The computer's throws would knock a slow weapon out of the middle.
        SteadyBattleScene.HoldComputerFire();
        SteadyBattleScene.LaunchDriftingWeapons(Weapons, skillRolls: false);

        for (var i = 0; i < 200; i++)
        {
            _simulation.Step();
        }

        if (WeaponManager.Instance.FlyingCount() < Weapons)
        {
            throw new InvalidOperationException($"{WeaponManager.Instance.FlyingCount()} weapons in flight, not {Weapons}");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _simulation.Dispose();

    [Benchmark]
    public void Frame() => _simulation.Step();

    [Benchmark]
    public void DrawListOfTheScene() => RenderSystem.For(Engine.Current!).BuildDrawList(_drawList);
}
