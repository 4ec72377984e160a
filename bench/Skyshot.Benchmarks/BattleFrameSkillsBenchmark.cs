using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>
/// One frame of a running battle with the skills at work: both leads carry all 41 skill kinds, thirty
/// weapons that judged them are in flight across the middle, and every hero wears timed effects and
/// long damage-over-time ticks. Nothing drawn.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameSkillsBenchmark
{
    public const int Weapons = 30;

    private static readonly SkillType[] Marks =
        [SkillType.Avatar, SkillType.Woosung, SkillType.Unparalleled, SkillType.Curse, SkillType.Corruption, SkillType.Frostbolt, SkillType.Bloodlust];

    private BattleSimulation _simulation = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(new NullLogSink());
        _simulation = new BattleSimulation(7, new BattleLaunchOptions { RandomLineUps = true });
        PlayerControl.AutoAim = null;
        _simulation.Begin();

        // Without this a computer shot soon meets one of the placed weapons (or ends the battle).
        SteadyBattleScene.HoldComputerFire();
        var shooters = new[] { PlayerMgr.Instance.Lead!, AIMgr.Instance.Lead! };
        foreach (var lead in shooters)
        {
            foreach (var kind in Enum.GetValues<SkillType>())
            {
                var record = new RoleData { Id = (int)kind, Level = 5 };
                record.InitData();
                lead.SkillRoleDataDic![kind] = record;
            }
        }

        var engine = SkillEffectControl.Current;
        foreach (var hero in engine.GetFightRoleList(true).Concat(engine.GetFightRoleList(false)))
        {
            hero.MaxHp = hero.Hp = 1_000_000;
            foreach (var mark in Marks)
            {
                engine.AddSkillBuff(hero, mark, 1e6f, 0f, 1, 0);
            }

            SkillEffectControl.AddDot(SkillType.Poison, hero, 1, 100_000, DamageTipType.Poison);
        }

        SteadyBattleScene.LaunchDriftingWeapons(Weapons);

        for (var i = 0; i < 200; i++)
        {
            _simulation.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (!_simulation.Control.IsStart)
        {
            Console.WriteLine("// the battle ended while it was measured: the numbers are not of a live battle");
        }

        _simulation.Dispose();
    }

    [Benchmark]
    public void Frame() => _simulation.Step();
}
