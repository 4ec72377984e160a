/*
 * Plays battles in a BattleWorld and checks how they are decided when heroes die or the outcome is
 * called directly. The constructor starts a battle before each test and Dispose tears the world
 * down, so no test inherits another's deaths or records. The tests kill heroes, advance battle
 * time with Run, then read the state of GameControl, both teams and the recorded results. Because
 * the rules are timed, the order and length of the Run calls is what each test is really about.
 */
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;

namespace Skyshot.Game.Tests.Battle.Control;

/// <summary>Deaths and decisions: the substitute, the second lead death, late reports and the next battle.</summary>
public sealed class GameControlTests : IDisposable
{
    private readonly BattleWorld _world;

    public GameControlTests()
    {
        _world = new BattleWorld();
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_substitute_takes_over_two_seconds_after_the_first_lead_death_and_is_invincible_for_a_second()
    {
        // Both heroes are taken before the kill, because ComputerLead already names the substitute
        // once the first lead is dead, while that substitute is still inactive.
        var first = _world.ComputerLead;
        var substitute = _world.Computer.Substitute!;
        _world.Kill(first);

        Assert.Same(substitute, _world.ComputerLead);
        // Time since the death adds up over the runs: 1.9 s is just short of the two-second wait,
        // 2.1 s just past it, and 3.15 s is beyond the second of invincibility that began at about
        // 2 s.
        _world.Run(1.9f);
        Assert.False(substitute.GameObject.ActiveSelf);
        _world.Run(0.2f);
        Assert.True(substitute.GameObject.ActiveSelf);
        Assert.True(substitute.IsInvincible);
        _world.Run(1.05f);
        Assert.False(substitute.IsInvincible);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(_world.Control.IsStart);
    }

    [Fact]
    public void The_second_lead_death_decides_the_battle_at_once_and_logs_it()
    {
        _world.Kill(_world.ComputerLead);
        _world.Run(2.1f);
        _world.Kill(_world.ComputerLead);

        Assert.False(_world.Control.IsStart);
        Assert.True(_world.Control.IsInGame);
        var record = Assert.Single(_world.Records);
        Assert.True(record.PlayerWon);
        Assert.True(_world.Logs.Contains("battle result: mode pvp, winner player, length 2."));
    }

    [Fact]
    public void A_decided_battle_ignores_late_deaths_and_a_waiting_substitute_never_comes()
    {
        _world.Kill(_world.ComputerLead);
        _world.Run(2.1f);
        _world.Kill(_world.PlayerLead);
        // Read after the kill, so this is the player's waiting substitute, due about 4.1 s into
        // the battle. The computer's second lead falls at about 2.6 s and decides the battle
        // first.
        var substitute = _world.PlayerLead;
        _world.Run(0.5f);
        _world.Kill(_world.ComputerLead);
        _world.Control.Fail();
        _world.Control.Fail();
        _world.Kill(_world.PlayerLead);
        // Carries the clock to about 5.1 s, past the moment the substitute was due, so its absence
        // shows that the entry was dropped and not merely delayed.
        _world.Run(2.5f);

        var record = Assert.Single(_world.Records);
        Assert.True(record.PlayerWon);
        Assert.False(substitute.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_assistant_death_brings_no_substitute_and_takes_its_skill_from_the_lead()
    {
        var assistant = _world.Player.AssistantRoleList[0];
        var skill = (Skyshot.Game.Battle.Skills.SkillType)assistant.RoleData!.ConfigData!.Skill;
        Assert.True(_world.PlayerLead.HasSkill(skill));

        _world.Kill(assistant);
        _world.Run(2.1f);

        Assert.False(_world.PlayerLead.HasSkill(skill));
        Assert.Equal(1, _world.Player.AttackerCreateCount);
        Assert.False(_world.Player.Substitute!.GameObject.ActiveSelf);
        Assert.Equal(["0," + assistant.RoleData.Id], _world.Player.DeadNum);
        Assert.True(_world.Control.IsStart);
    }

    [Fact]
    public void A_next_battle_started_without_ending_the_last_one_is_not_touched_by_its_routines()
    {
        _world.Kill(_world.PlayerLead);
        _world.Run(1f);
        _world.Control.Success();
        _world.Start();
        var lead = _world.PlayerLead;
        // The old lead died one second before the new battle began, so its substitute was due one
        // second into this one. Running 1.5 s passes that point and would expose a leftover
        // routine.
        _world.Run(1.5f);

        Assert.True(_world.Control.IsStart);
        Assert.Equal(1, _world.Player.AttackerCreateCount);
        Assert.False(lead.IsInvincible);
        Assert.False(_world.Player.Substitute!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Ending_the_battle_clears_the_field_and_hides_the_hud()
    {
        _world.Swipe(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(2f, 1f));
        // Waits, for at most 60 steps, until a weapon is in play, so that ending the battle has
        // something to clear away.
        _world.StepUntil(() => WeaponManager.Instance.Count > 0, 60);

        _world.Control.EndGame();
        _world.Step();

        Assert.False(_world.Control.IsInGame);
        Assert.DoesNotContain(_world.Control.PlayerParentTrans!.Children, c => !c.GameObject.IsDestroyed);
        Assert.DoesNotContain(_world.Control.AIParentTrans!.Children, c => !c.GameObject.IsDestroyed);
        Assert.False(_world.Hud.IsShown);
        Assert.Null(_world.Control.BgControl!.CurrentBg);
    }
}
