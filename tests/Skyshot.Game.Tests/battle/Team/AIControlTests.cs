/*
 * Plays real battles on a BattleWorld and checks the computer lead's shooting cycle from outside,
 * through the shot counter, hit points, energy and aim angle. Tests of shooting first load a
 * one-row behaviour table with SureShot, then start the world and step it frame by frame. Energy
 * is topped up by hand so that a lack of it does not hold a shot back. The last test skips the
 * shooting and calls Init again on the running lead to check the bonuses.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Battle.Team;

/// <summary>
/// The computer's lead in real battles: its shots land where its behaviour aims, a stun stops a shot
/// being prepared and the cycle resumes after it, exactly one cycle runs whatever dies around it, and
/// its heroes get their bonuses.
/// </summary>
public sealed class AIControlTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The computer always lands its shots (never on the head), at the lead or at the preferred assistant <paramref name="preferredHero"/>.</summary>
    private void SureShot(int assistantChance, int preferredHero = 0)
    {
        // A hit rate of 100 takes chance out of the result, and assistantChance, 0 or 100 in these
        // tests, settles whether the lead or an assistant is the target. With preferredHero at 0
        // the preference table stays empty.
        var row = new AiActionConfigData { Id = 4, HitRate = 100, OffsetAngle = 5, AttackAssistantProbability = assistantChance, AttackTime = 2, Map6Rate = 100 };
        AiActionManager.Instance.Init(new() { [4] = row }, preferredHero == 0 ? [] : [new AiActionAssistantConfigData { Id = 1, HeroId = preferredHero }]);
    }

    /// <summary>
    /// Looked up on each use, so it belongs to whichever hero leads the computer's side at that
    /// moment, also after a lead has died.
    /// </summary>
    private AIControl ComputerControl => _world.ComputerLead.GetComponent<AIControl>()!;

    private void KeepComputerEnergyFull() => _world.Hud.AiEnergy!._curEnergy = _world.Hud.AiEnergy._maxEnergy;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_shot_inside_each_window_lands_on_the_hero_it_is_meant_for(int position)
    {
        // Position 0 is the lead; 1 to 3 are the assistants, picked by making the hero id at that
        // index of PlayerIds the preferred one.
        SureShot(position == 0 ? 0 : 100, position == 0 ? 0 : BattleWorld.PlayerIds[position]);
        _world.Start();
        var targets = _world.Player.StartFightRoleList.Take(4).ToList();
        KeepComputerEnergyFull();

        _world.StepUntil(() => targets.Any(t => t.Hp < t.MaxHp), 600);

        // Collects the index of every damaged hero, so the test fails both when the wrong hero is
        // hit and when a second one is hurt too.
        Assert.Equal([position], targets.Select((t, i) => (t, i)).Where(p => p.t.Hp < p.t.MaxHp).Select(p => p.i));
        Assert.Equal(1, _world.Control.ComputerShots);
        var angle = ComputerControl.Angle;
        // Each place further back needs a steeper throw, so the windows rise with the position and
        // do not overlap.
        var window = position == 0 ? (10f, 14f) : position == 1 ? (25f, 28f) : position == 2 ? (38f, 41f) : (51f, 53f);
        Assert.InRange(angle, window.Item1, window.Item2);
    }

    [Fact]
    public void A_stun_during_the_turn_throws_nothing_and_spends_nothing_and_the_cycle_resumes_after_it()
    {
        SureShot(100, BattleWorld.PlayerIds[3]);
        _world.Start();
        KeepComputerEnergyFull();
        var energy = _world.Hud.AiEnergy!;
        _world.StepUntil(() => ComputerControl.IsTurning, 120);
        // Taken during the turn, before the throw. The later check is "at least" and not "equal",
        // which leaves room for energy that refills during the stun.
        var before = energy.CurEnergy;

        ComputerControl.SetStunStatus(true);
        _world.Run(3f);

        Assert.False(ComputerControl.IsTurning);
        Assert.Equal(0, _world.Control.ComputerShots);
        Assert.Equal(0, WeaponManager.Instance.Count);
        Assert.True(energy.CurEnergy >= before);

        ComputerControl.SetStunStatus(false);
        _world.StepUntil(() => _world.Control.ComputerShots == 1, 120);
        // Assistant index 2 is the hero at PlayerIds[3], since the lead takes index 0 of the ids
        // and is not in the assistant list.
        _world.StepUntil(() => _world.Player.AssistantRoleList[2].Hp < _world.Player.AssistantRoleList[2].MaxHp, 120);
    }

    [Fact]
    public void One_shooting_cycle_runs_per_lead_across_deaths_while_the_substitute_waits_and_short_stuns()
    {
        SureShot(0);
        _world.Start();
        var players = _world.Player.StartFightRoleList;
        _world.Kill(_world.ComputerLead);
        _world.Run(0.5f);
        _world.Kill(_world.Player.AssistantRoleList[0]);
        _world.Run(0.5f);
        _world.Kill(_world.Player.AssistantRoleList[0]);

        var shots = new List<float>();
        var last = _world.Control.ComputerShots;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            // Refilling energy and hit points on each frame keeps the shots coming and the
            // player's heroes standing for the whole run, so the gaps measured below come from the
            // cycle alone.
            KeepComputerEnergyFull();
            foreach (var p in players)
            {
                p.Hp = p.MaxHp;
            }

            // A stun ending while the cycle waits in its pause or cooldown must not leave a second cycle behind.
            if (frame % 170 == 0 && _world.ComputerLead.GetComponent<AIControl>() is { } lead)
            {
                lead.SetStunStatus(true);
                _world.Step();
                lead.SetStunStatus(false);
            }

            _world.Step();
            if (_world.Control.ComputerShots != last)
            {
                last = _world.Control.ComputerShots;
                shots.Add(Time.time);
            }
        }

        // Also guards the next check: Min throws on an empty list, and twenty shots give at least
        // nineteen gaps.
        Assert.True(shots.Count >= 20, $"{shots.Count} shots in 40 s");
        // Pairs each shot with the next one: shots at 1.0, 3.1 and 5.2 s give two gaps of 2.1 s. A
        // second cycle running alongside would show up as a short gap.
        var gaps = shots.Zip(shots.Skip(1), (a, b) => b - a).ToList();

        // The cooldown (0.8 s at attack speed 1) and the pause (0.2 s) part every two shots of one cycle.
        Assert.True(gaps.Min() >= 0.95f, $"two shots {gaps.Min():0.00} s apart");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Event_heroes_get_half_again_their_attack_and_hit_points_halved_in_the_first_guided_battle(bool firstGetIn)
    {
        _world.Start();
        // Must be set before Init, which reads the flag when it works out the hit points.
        DataManager.Instance.PlayerSaveData.IsFirstGetIn = firstGetIn;
        var record = new RoleData { Id = 6, Level = 5 };
        record.InitData();

        ComputerControl.Init(record, isActive: true);

        Assert.Equal((int)(record.Attack * 1.5f), _world.ComputerLead.BaseAttack);
        // Fractions are cut off at each step: 101 hit points become 151, and 75 in the first
        // guided battle. Attack gets the bonus but is not halved.
        var hp = (int)(record.Hp * 1.5f);
        Assert.Equal(firstGetIn ? hp / 2 : hp, _world.ComputerLead.MaxHp);
        Assert.Equal(0.5f, ComputerControl.CollectRewardFactor);
    }
}
