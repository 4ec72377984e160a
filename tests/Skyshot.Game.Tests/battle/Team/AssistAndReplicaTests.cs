/*
 * Covers assistants' casts under charm and the life of replicas: aiming, shooting, removal and
 * reuse. Each battle test builds its own SkillWorld, in which the leads' skills are cleared so
 * that other skills do not blur the result. Replicas come in pairs from CreateReplication, shoot
 * through ReplicationControl and leave through DestroyReplicationRole. The last test plays the
 * same scripted battle with the copy pool on and off and compares the two records.
 */
using System.Numerics;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Tests.Battle.Skills;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Battle.Team;

/// <summary>Assistants' timed casts while held, and replicas' aim and single shots.</summary>
public sealed class AssistAndReplicaTests
{
    [Fact]
    public void A_charmed_healer_stands_idle_and_heals_nobody()
    {
        // Hero 8, the healer, is second in the ids and so becomes assistant 0.
        using var w = new SkillWorld([3, 8, 2, 25, 9]);
        var healer = w.World.Player.AssistantRoleList[0];
        healer.RoleData!.SkillConfigData = new() { Id = 8, Arg1 = 50, Arg2 = 10 };
        w.Run(0.5f);
        // At half hit points the lead has room to be healed; at full hit points the test would
        // pass even if the charm did nothing.
        w.Player.Hp = w.Player.MaxHp / 2;
        var hp = w.Player.Hp;

        healer.GetComponent<AssistControl>()!.SetCharmStatus(true);
        w.Run(3f);

        Assert.Equal(hp, w.Player.Hp);
        Assert.Equal(RoleBase.AnimNameStart, healer.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Theory]
    [InlineData(RoleType.Player, 5f, -1f, true)]
    [InlineData(RoleType.Player, 5f, 1f, false)]
    [InlineData(RoleType.AI, -5f, -1f, true)]
    public void A_replica_aims_down_at_a_target_below_it_and_up_at_one_above(RoleType side, float dx, float dy, bool down)
    {
        // An offset of 5 across and 1 up or down gives atan(0.2), about 11.31 degrees. The sign
        // tells only up from down: the computer's side shoots to the left, yet a target below it
        // still gives a negative angle.
        var angle = ReplicationControl.AimAngle(Vector2.Zero, new Vector2(dx, dy), side);

        Assert.Equal(down, angle < 0f);
        Assert.Equal(MathF.Atan(1f / 5f) * 180f / MathF.PI, MathF.Abs(angle), 2);
    }

    [Fact]
    public void A_replica_drops_a_second_shot_request_that_comes_during_its_shot()
    {
        using var w = new SkillWorld();
        w.World.Player.CreateReplication();
        var replica = w.World.Player.ReplicationRoleList[0].GetComponent<ReplicationControl>()!;
        var target = w.Computer.CenterTrans!.Position;

        replica.AttackTarget(target);
        // Comes before any frame has run, so the first shot is still under way; the request is
        // dropped, not queued, which is why only one weapon exists after half a second.
        replica.AttackTarget(target);
        w.Run(0.5f);

        Assert.Equal(1, WeaponManager.Instance.Count);
        Assert.False(replica.IsShooting);
        Assert.Equal(ReplicationControl.ShotForce, replica.Role!.RecordedForce);
    }

    [Fact]
    public void Replicas_carry_no_weapon_of_their_own_and_a_later_pair_throws_the_spent_weapons_again()
    {
        using var w = new SkillWorld();
        var target = w.Computer.CenterTrans!.Position;
        var thrown = new List<GameObject>();
        void PairShoots()
        {
            w.World.Player.CreateReplication();
            // Copied, because the side's own list changes when the replicas are removed below.
            var replicas = w.World.Player.ReplicationRoleList.ToList();
            Assert.Equal(2, replicas.Count);
            Assert.All(replicas, r => Assert.Empty(r.GetComponentsInChildren<WeaponBase>(includeInactive: true)));
            foreach (var replica in replicas)
            {
                replica.GetComponent<ReplicationControl>()!.AttackTarget(target);
            }

            w.Run(0.5f);
            // The weapons are gathered into a list before any is destroyed, since destroying them
            // while reading the manager by index could shift the entries.
            var weapons = Enumerable.Range(0, WeaponManager.Instance.Count).Select(i => (WeaponPlayer)WeaponManager.Instance[i]).ToList();
            Assert.Equal(2, weapons.Count);
            thrown.AddRange(weapons.Select(x => x.GameObject));
            weapons.ForEach(x => x.DestroyThis());

            w.World.Player.DestroyReplicationRole();
            // Gives the removal a frame to take effect before the next pair is created.
            w.Step();
        }

        PairShoots();
        PairShoots();

        // Compares the objects themselves as sets: the second pair must throw the same two weapons
        // as the first, in either order.
        Assert.Equal(thrown.Take(2).ToHashSet(), thrown.Skip(2).ToHashSet());
        // The pool is keyed by the template on the loaded hero object, not by one belonging to a
        // replica, so weapons outlive the replicas that threw them and can serve the next pair.
        Assert.Same(PlayResManager.Instance.GetPlayerRoleObj(w.Player.RoleData!.Id)!.GetComponent<PlayerRole>()!.WeaponTemplateObj,
            ((WeaponPlayer)thrown[0].GetComponent<WeaponBase>()!).PoolTemplate);
    }

    [Fact]
    public void Reused_replicas_fight_the_same_battle_as_fresh_copies()
    {
        var reused = ReplicaBattle(reuse: true);
        var fresh = ReplicaBattle(reuse: false);

        // Without this check the stories could match merely because nothing was reused.
        Assert.True(reused.Reused >= 2, $"{reused.Reused} replicas reused");
        Assert.Equal(0, fresh.Reused);
        Assert.Equal(fresh.Story, reused.Story);
    }

    /// <summary>
    /// Three pairs of replicas of both sides shoot at the other lead, one pair shot down, the others removed with
    /// a poison mark and an effect still on them: the tips and hit points that follow, and the copies reused.
    /// </summary>
    private static (List<string> Story, int Reused) ReplicaBattle(bool reuse)
    {
        using var w = new SkillWorld();
        var pool = CopyPool.For(Skyshot.Platform.Engine.Current);
        // Set before the first replica is created, so the whole battle runs under one setting.
        pool.Reuses = reuse;
        var story = new List<string>();
        // Each side is paired with its own removal method, so one loop body serves both. Two sides
        // with three rounds each give six story lines.
        foreach (var (side, remove) in new (ITeamSide, Action)[] { (w.World.Player, w.World.Player.DestroyReplicationRole), (w.World.Computer, w.World.Computer.DestroyReplicationRole) })
        {
            var target = ReferenceEquals(side, w.World.Player) ? w.Computer : w.Player;
            for (var round = 0; round < 3; round++)
            {
                side.CreateReplication();
                var replicas = side.ReplicationRoleList.ToList();
                SkillEffectControl.AddDot(SkillType.Poison, replicas[0], 3, 1, DamageTipType.Poison);
                foreach (var replica in replicas)
                {
                    replica.GetComponent<ReplicationControl>()!.AttackTarget(target.CenterTrans!.Position);
                }

                w.Run(1.5f);
                if (round == 1)
                {
                    // Only the second round has a replica shot at, by the opposing lead; it is the
                    // one without the poison mark, so both ways of leaving the field are played.
                    w.Hit(target, replicas[1]);
                }

                w.Run(0.2f);
                remove();
                // Time after the removal lets anything still tied to the removed replicas, such as
                // a leftover poison tick, show up in this round's line.
                w.Run(0.3f);
                story.Add($"{w.Player.Hp}/{w.Computer.Hp} " + string.Join(" ", w.Tips));
                // Cleared so that each line holds only its own round's tips, and a difference
                // points to the round that caused it.
                w.Tips.Clear();
            }
        }

        return (story, pool.Reused);
    }
}
