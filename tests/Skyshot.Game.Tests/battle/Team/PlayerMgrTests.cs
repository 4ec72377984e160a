/*
 * Checks the player's side through real battles: where heroes stand, what a substitute takes over,
 * how dead assistants come back and how a computer death feeds Soul Drain. Tests start the world,
 * kill heroes through it and then read the side's lists, its death records in DeadNum and the
 * lead's skill dictionary. That dictionary also holds the assistants' skills, so deaths and
 * revivals have to keep it in step with the lists.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Battle.Team;

/// <summary>The player's side: placement, the substitute's skills, revivals and Soul Drain.</summary>
public sealed class PlayerMgrTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no battle is shared between
    /// tests.
    /// </summary>
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_heroes_stand_at_their_places_the_computer_facing_left()
    {
        _world.Start();

        Assert.Equal(TeamPlaces.PlayerAttacker, _world.PlayerLead.Transform.LocalPosition);
        Assert.Equal(TeamPlaces.PlayerAssistants, _world.Player.AssistantRoleList.Select(r => r.Transform.LocalPosition));
        Assert.Equal(TeamPlaces.AIAttacker, _world.ComputerLead.Transform.LocalPosition);
        Assert.True(_world.ComputerLead.Transform.IsMirrored);
        Assert.False(_world.PlayerLead.Transform.IsMirrored);
        Assert.Equal(BattleWorld.PlayerIds, _world.Player.StartFightRoleList.Select(r => r.RoleData!.Id));
        Assert.Equal(RoleType.AI, _world.ComputerLead.RoleType);
    }

    [Fact]
    public void The_substitute_inherits_the_skills_without_the_dead_leads_own_and_with_its_own()
    {
        _world.Start();
        // Read before the kill, because afterwards PlayerLead is the substitute, the fifth hero at
        // index 4.
        var dead = (SkillType)_world.PlayerLead.RoleData!.ConfigData!.Skill;
        var own = (SkillType)_world.Player.FightRoleList[4].ConfigData!.Skill;
        var energy = _world.Hud.PlayerEnergy!;
        energy._curEnergy = 20;

        _world.Kill(_world.PlayerLead);

        var skills = _world.PlayerLead.SkillRoleDataDic!;
        Assert.DoesNotContain(dead, skills.Keys);
        Assert.Contains(own, skills.Keys);
        // The substitution adds 50 energy: 20 becomes 70.
        Assert.Equal(70, energy.CurEnergy);
        Assert.True(_world.Player.IsCanTriggerReplication(0f));
    }

    [Fact]
    public void A_revive_never_picks_the_first_recorded_assistant_while_others_are_recorded()
    {
        _world.Start();
        // Copied, since each kill changes the live list.
        var assistants = _world.Player.AssistantRoleList.ToList();
        foreach (var a in assistants)
        {
            _world.Kill(a);
        }

        var first = _world.Player.DeadNum[0];
        // Three records shrink to one over two revivals, and the first must survive both. Only the
        // third revival, with nothing else left to pick, may take it.
        for (var i = 0; i < 2; i++)
        {
            _world.Player.MapRevive();
            Assert.Contains(first, _world.Player.DeadNum);
        }

        _world.Player.MapRevive();
        Assert.Empty(_world.Player.DeadNum);
        Assert.Equal(3, _world.Player.AssistantRoleList.Count);
        Assert.All(_world.Player.AssistantRoleList, r => Assert.Equal(r.MaxHp, r.Hp));
    }

    [Fact]
    public void A_revived_assistant_that_dies_again_can_be_revived_again()
    {
        _world.Start();
        _world.Kill(_world.Player.AssistantRoleList[1]);
        _world.Player.MapRevive();
        // A revived assistant joins at the end of the list, whatever place it held before.
        var revived = _world.Player.AssistantRoleList[^1];

        // Its skill works through the lead again, so its second death finds it there to take away.
        Assert.True(_world.Player.Lead!.SkillRoleDataDic!.ContainsKey(revived.RoleData!.SkillType));
        _world.Kill(revived);

        Assert.Single(_world.Player.DeadNum);
        // A death record is the assistant's place and hero id joined by a comma; the place is
        // still 1 after the revival.
        Assert.Equal("1," + revived.RoleData!.Id, _world.Player.DeadNum[0]);
        Assert.False(_world.Player.Lead.SkillRoleDataDic.ContainsKey(revived.RoleData.SkillType));
        Assert.False(_world.Logs.Contains(PlayerMgr.MissingSkillLogText));
    }

    [Fact]
    public void A_computer_death_feeds_the_players_soul_drain()
    {
        _world.Start(playerIds: [3, (int)SkillType.SoulDrain, 30, 31, 2]);
        var record = _world.PlayerLead.SkillRoleDataDic![SkillType.SoulDrain];
        var victim = _world.Computer.AssistantRoleList[0];

        _world.Kill(victim);

        // Whole-number percentage, multiplied before dividing: an attack of 250 at 15 percent
        // stores 37.
        Assert.Equal(victim.BaseAttack * record.Arg1Final / 100, record.PlayEffectArg1);
    }
}
