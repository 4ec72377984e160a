/*
 * Checks the player's energy bar and the head-shot banner on a running battle. Each test drives a
 * BattleWorld through the HUD's own entry points, lets simulated time pass with Run or Step, and
 * then reads the view. Capacity and refill interval come from a ScriptedSkills the tests can
 * change, so the expected numbers follow from 100 energy and a one-second interval unless a test
 * sets others.
 */
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;

namespace Skyshot.Game.Tests.Battle.Hud;

/// <summary>The side's energy store and its bar, and the head-shot combo banner.</summary>
public sealed class EnergyAndComboTests : IDisposable
{
    private readonly ScriptedSkills _skills = new();
    private readonly BattleWorld _world;

    public EnergyAndComboTests() => _world = new BattleWorld(skills: _skills);

    public void Dispose() => _world.Dispose();

    private PlayEnergyView Energy => _world.Hud.PlayerEnergy!;

    [Fact]
    public void A_full_bar_of_100_has_five_segments_and_refills_ten_a_second_after_a_shot()
    {
        _world.Start();
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], Energy.ShownSeparators().Select(f => MathF.Round(f, 3)));

        // A shot costs 20, which is also one segment, so 100 energy gives five. Each interval adds
        // 10: 80, 90, 100, and then the cap holds. The extra 0.02 s carries the clock past the
        // first interval.
        _world.Hud.AttackOncePlayer();
        Assert.Equal(80, Energy.CurEnergy);
        _world.Run(1.02f);
        Assert.Equal(90, Energy.CurEnergy);
        _world.Run(1f);
        Assert.Equal(100, Energy.CurEnergy);
        _world.Run(3f);
        Assert.Equal(100, Energy.CurEnergy);
        Assert.Equal(1f, Energy.Fill);
    }

    [Fact]
    public void A_smaller_capacity_cuts_the_energy_and_the_segments()
    {
        _world.Start();
        Energy._curEnergy = 80;
        _skills.MaxEnergy = 60;

        _world.Hud.SkillChangePlayer();

        Assert.Equal(60, Energy.CurEnergy);
        Assert.Equal(3, Energy.ShownSeparatorCount);
    }

    [Fact]
    public void Time_before_the_battle_never_comes_back_as_a_burst_of_energy()
    {
        // The 30 s before Start must not count as refill time. Two shots leave 100 - 40 = 60, and
        // three frames are too short to add 10.
        _world.Run(30f);
        _world.Start();
        _world.Hud.AttackOncePlayer();
        _world.Hud.AttackOncePlayer();

        _world.Step(3);

        Assert.Equal(60, Energy.CurEnergy);
    }

    [Fact]
    public void On_battlefield_3_the_bar_refills_twice_as_fast_except_for_two_slow_seconds_after_a_pickup_hit()
    {
        _world.Start(battlefield: 3);
        Energy._curEnergy = 0;
        _world.Run(1.02f);
        Assert.Equal(20, Energy.CurEnergy);

        // Sets the pickup-hit state directly, starting at the current time. The interval goes from
        // 0.5 s to 2 s, then back once two seconds have passed.
        Energy.bg3Time = Skyshot.Platform.Time.time;
        Energy.isReChange = true;
        _world.Step();
        Assert.Equal(2f, Energy.IntervalTime);
        Assert.True(_world.Hud.PlayerBg3Frozen!.ActiveSelf);
        _world.Run(2.1f);
        Assert.Equal(0.5f, Energy.IntervalTime);
        Assert.False(_world.Hud.PlayerBg3Frozen.ActiveSelf);
        // BgIndex is static and would outlive this world, so it goes back to battlefield 1.
        BgControl.BgIndex = 1;
    }

    [Fact]
    public void Head_shots_within_four_seconds_build_a_combo_and_a_longer_gap_starts_again()
    {
        _world.Start();
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            _world.Hud.HeadShotCheck();
            shown.Add(_world.Hud.ShotText!.Value);
            Assert.True(_world.Hud.HeadShotEffect!.ActiveSelf);
            _world.Run(1f);
        }

        // With the second already run in the loop, the gap is 5 s, over the four-second limit.
        _world.Run(4f);
        _world.Hud.HeadShotCheck();
        shown.Add(_world.Hud.ShotText!.Value);

        Assert.Equal(["X1", "X2", "X3", "X1"], shown);
    }
}
