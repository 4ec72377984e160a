/*
 * Runs battles without a window and checks two properties of the computer's side: its generated
 * team matches the player's in strength, and its hold-fire state is logged on change, not per
 * shot. The first test begins four battles on one simulation and inspects the teams without
 * fighting; the second fights one battle through and reads the captured log.
 */
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Content.Battle.Prefabs;

public sealed class BattleSimulationTests
{
    [Fact]
    public void The_generated_opponent_has_the_players_strength_place_by_place()
    {
        using var simulation = new BattleSimulation(3, new BattleLaunchOptions());
        for (var battle = 0; battle < 4; battle++)
        {
            simulation.Begin();
            // Read again after each Begin, so the comparison uses the teams of the current battle.
            var player = PlayerMgr.Instance.FightRoleList;
            var computer = AIMgr.Instance.FightRoleList;

            // The sequences are compared in order: the same rarities and levels in different
            // places would fail.
            Assert.Equal(player.Select(r => (r.ConfigData!.Rare, r.Level)), computer.Select(r => (r.ConfigData!.Rare, r.Level)));
            Assert.True(computer[0].ConfigData!.IsShooter && computer[4].ConfigData!.IsShooter);
            Assert.Equal(5, computer.Select(r => r.Id).Distinct().Count());

            // The same collection and level-up bonuses on both sides: hit points and attack scale alike.
            var (playerLead, computerLead) = (PlayerMgr.Instance.Lead!, AIMgr.Instance.Lead!);
            // Dividing the lead's value by that of the hero in first place leaves only the bonus
            // factor: 1,500 over 1,000 gives 1.5, and the other side must give the same to two
            // decimals.
            Assert.Equal((double)playerLead.MaxHp / player[0].Hp, (double)computerLead.MaxHp / computer[0].Hp, 2);
            Assert.Equal((double)playerLead.BaseAttack / player[0].Attack, (double)computerLead.BaseAttack / computer[0].Attack, 2);
        }
    }

    [Fact]
    public void A_whole_battle_logs_the_computers_hold_fire_state_only_when_it_changes()
    {
        // The sink is added before the simulation exists, so no line is missed, and removed in the
        // finally block, since the log is shared by the process.
        var logs = new MemoryLogSink();
        Log.AddSink(logs);
        try
        {
            using var simulation = new BattleSimulation(5, new BattleLaunchOptions { Battlefield = 6 });
            var record = simulation.Fight();
            var lines = logs.Lines.Where(l => l.Message.EndsWith(AIControl.CanShootLog, StringComparison.Ordinal)).Select(l => l.Message).ToList();

            // Every line is a change of a lead's state: at most the substitute's first line repeats the state before it.
            Assert.True(record.ComputerShots > 10);
            Assert.NotEmpty(lines);
            // Zip pairs each line with the next and counts equal neighbours: A, B, B, A gives one
            // such pair and passes, while A, A, A gives two and fails.
            Assert.True(lines.Zip(lines.Skip(1)).Count(pair => pair.First == pair.Second) <= 1, string.Join(", ", lines));
            Assert.True(lines.Count < record.ComputerShots, $"{lines.Count} lines for {record.ComputerShots} shots");
        }
        finally
        {
            Log.RemoveSink(logs);
        }
    }
}
