/*
 * Draws angles from the aiming behaviours that AiActionManager builds from table rows and compares
 * them with what the row, the battlefield and the sighted pickup call for. Share tests count
 * thousands of draws and compare percentages, while pickup tests set AiPickupSight and expect
 * exact angles. The manager, the sights, BgControl.BgIndex and the random source are shared static
 * state, so the constructor sets them up for each test case and Dispose clears up after it. Tests
 * that need special rows call Init again, which replaces the shipped tables until the next set-up.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Battle.Ai;

/// <summary>
/// The aiming behaviours' angles: shares of hits, head shots and misses over many seeded draws match
/// the rows, the windows and bands are the ones the battlefield is calibrated for, and pickup shots
/// follow the pickup's height. No battle runs: the player has no assistants here.
/// </summary>
public sealed class AiActionBehaviourTests : IDisposable
{
    private const int Draws = 10_000;
    /// <summary>
    /// In percentage points. For a share of 50 percent over 10,000 draws the standard deviation is
    /// 0.5 points, so 1.5 allows three of them. Fewer draws would need a wider tolerance.
    /// </summary>
    private const double Tolerance = 1.5;
    private readonly MemoryLogSink _logs = new();

    public AiActionBehaviourTests()
    {
        // A fixed seed makes every test case draw the same numbers on each run, so a share near
        // the edge of the tolerance cannot pass one time and fail the next.
        RandomSource.Shared.Reseed(11);
        Log.AddSink(_logs);
        // The bundle has to be open before Init, which fills ConfigDic with the shipped rows.
        ConfigDataManager.OpenBundle();
        AiActionManager.Instance.Init();
        AiPickupSight.Clear();
        BgControl.BgIndex = 1;
    }

    public void Dispose()
    {
        Log.RemoveSink(_logs);
        AiPickupSight.Clear();
        BgControl.BgIndex = 1;
        Singletons.ResetAll();
    }

    /// <summary>The player's assistants at positions 1 to 3, living, by hero id.</summary>
    private static void FieldAssistants(params int[] heroIds)
    {
        // The role objects below need a current engine, and these tests start none of their own.
        // One that already exists is reused.
        if (!Engine.HasCurrent)
        {
            _ = new Engine();
        }

        var player = PlayerMgr.Instance;
        // Clearing first lets one test call this twice with different line-ups. List and
        // dictionary are refilled together so that they name the same heroes; positions count from
        // 1 while the array counts from 0.
        player.AssistList.Clear();
        player.AssistantRolePosDic.Clear();
        for (var pos = 1; pos <= heroIds.Length; pos++)
        {
            var role = new GameObject("assistant " + pos).AddComponent<PlayerRole>();
            role.RoleData = new() { Id = heroIds[pos - 1] };
            player.AssistList.Add(heroIds[pos - 1]);
            player.AssistantRolePosDic[pos] = role;
        }
    }

    // Any shot at an assistant window (25 degrees and up, less the widest miss band) lies above every shot at the lead.
    private static bool AtAssistant(float angle) => angle > 24.5f;

    /// <summary>The ids of the eight aiming rows.</summary>
    public static TheoryData<int> Rows => [.. Enumerable.Range(1, 8)];

    private static AiActionBase Behaviour(AiActionConfigData row)
    {
        // The row is stored under the fallback id as well, so the table is never without its
        // fallback row. The empty list means that no hero is preferred.
        AiActionManager.Instance.Init(new() { [row.Id] = row, [AiActionManager.FallbackId] = row }, []);
        return AiActionManager.Instance.GetAiActionBase(row.Id);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Over_ten_thousand_shots_at_the_lead_the_shares_match_the_row(int id)
    {
        var row = AiActionManager.Instance.ConfigDic[id];
        var behaviour = AiActionManager.Instance.GetAiActionBase(id);
        int head = 0, body = 0, shortMiss = 0, longMiss = 0;
        for (var i = 0; i < Draws; i++)
        {
            var angle = behaviour.GenerateAngle();
            // The exact head angle is tested first, because the remaining branches only sort what
            // is left: 10 up to 14 is a body hit, below 10 falls short and above 14 goes over.
            if (angle == 14f)
            {
                head++;
            }
            else if (angle is >= 10f and < 14f)
            {
                body++;
            }
            else if (angle < 10f)
            {
                Assert.InRange(angle, 10f - row.OffsetAngle, 10f);
                shortMiss++;
            }
            else
            {
                // Long misses begin at 14.1, not 14, so a miss can never be counted as a head
                // shot. With an OffsetAngle of 5 they end at 19.
                Assert.InRange(angle, 14.1f, 14f + row.OffsetAngle);
                longMiss++;
            }
        }

        double Share(int n) => 100.0 * n / Draws;
        Assert.Equal(row.HitRate, Share(head + body), Tolerance);
        // HeadshotRate is a percentage of the hits, not of all shots: a HitRate of 50 with a
        // HeadshotRate of 10 gives 5 percent head shots.
        Assert.Equal(row.HitRate * row.HeadshotRate / 100.0, Share(head), Tolerance);
        // Misses split 30 to 70 between short and long. A HitRate of 60 leaves 40 percent misses,
        // so 12 percent fall short and 28 percent go over.
        Assert.Equal((100 - row.HitRate) * 0.3, Share(shortMiss), Tolerance);
        Assert.Equal((100 - row.HitRate) * 0.7, Share(longMiss), Tolerance);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Over_ten_thousand_target_choices_the_assistant_share_matches_the_row_and_the_ration(int id)
    {
        var p = AiActionManager.Instance.ConfigDic[id].AttackAssistantProbability;

        // One preferred hero among the assistants: every choice is free, so the share is the row's chance.
        FieldAssistants(40, 8, 41);
        var free = AiActionManager.Instance.GetAiActionBase(id);
        var freeShots = 0;
        for (var i = 0; i < Draws; i++)
        {
            // One behaviour serves all draws, so it must choose its target afresh before each
            // shot.
            free.ResetTarget();
            freeShots += AtAssistant(free.GenerateAngle()) ? 1 : 0;
        }

        Assert.Equal(p, 100.0 * freeShots / Draws, Tolerance);

        // Three preferred heroes: the choice at battle start is free; the ration (1, 2 or 3 choices with
        // chances 40, 40, 20) leaves the first re-choice to 60 percent and the second to 20 percent of battles.
        FieldAssistants(33, 8, 25);
        int start = 0, first = 0, second = 0, third = 0;
        for (var i = 0; i < Draws; i++)
        {
            // A new behaviour stands for a new battle with its own ration. Reusing one would spend
            // the ration in the first round and leave nothing to measure.
            var behaviour = AiActionManager.Instance.GetAiActionBase(id);
            start += AtAssistant(behaviour.GenerateAngle()) ? 1 : 0;
            behaviour.ResetTarget();
            first += AtAssistant(behaviour.GenerateAngle()) ? 1 : 0;
            behaviour.ResetTarget();
            second += AtAssistant(behaviour.GenerateAngle()) ? 1 : 0;
            behaviour.ResetTarget();
            third += AtAssistant(behaviour.GenerateAngle()) ? 1 : 0;
        }

        Assert.Equal(p, 100.0 * start / Draws, Tolerance);
        // A first re-choice needs a ration of 2 or 3, so 40 + 20 = 60 percent of battles have one,
        // and a second needs 3, so 20 percent. With a row chance of 50 the expected shares are 50,
        // 30 and 10.
        Assert.Equal(p * 0.6, 100.0 * first / Draws, Tolerance);
        Assert.Equal(p * 0.2, 100.0 * second / Draws, Tolerance);
        // The third re-choice lies beyond the largest ration, so this is an exact zero without
        // tolerance.
        Assert.Equal(0, third);
    }

    [Fact]
    public void The_rows_make_the_three_kinds_and_a_missing_row_falls_back_to_row_four_with_an_error()
    {
        // Row 1 has an assistant chance and still gives the random kind, with its hit rate of 0.
        // Row 5 gives the assistant kind, and row 4, which has no assistant chance, the attacker.
        AiActionManager.Instance.Init(new()
        {
            [1] = new() { Id = 1, HitRate = 0, AttackAssistantProbability = 50, AttackTime = 30 },
            [4] = new() { Id = 4, HitRate = 100, HeadshotRate = 100, OffsetAngle = 5, AttackTime = 20 },
            [5] = new() { Id = 5, HitRate = 60, AttackAssistantProbability = 20, OffsetAngle = 5, AttackTime = 20 },
        }, []);
        var random = AiActionManager.Instance.GetAiActionBase(1);
        Assert.IsType<AiActionRandom>(random);
        // The table holds tenths of a second, so 30 becomes 3.
        Assert.Equal(3f, random.AttackTime);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => random.GenerateAngle()), a => Assert.InRange(a, 0f, 60f));
        Assert.IsType<AiActionAssistant>(AiActionManager.Instance.GetAiActionBase(5));

        var fallback = AiActionManager.Instance.GetAiActionBase(99);
        Assert.IsType<AiActionAttacker>(fallback);
        Assert.Same(AiActionManager.Instance.ConfigDic[4], fallback.ConfigData);
        // With both rates at 100 every shot is a head shot, which shows that the fallback really
        // shoots by row 4's numbers.
        Assert.All(Enumerable.Range(0, 200).Select(_ => fallback.GenerateAngle()), a => Assert.Equal(14f, a));
        Assert.Contains(_logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("aiming behaviour 99"));
    }

    [Fact]
    public void Two_rows_for_one_preferred_hero_stop_the_start_up()
    {
        var ex = Assert.Throws<ConfigTableException>(() => AiActionManager.Instance.Init([], [new() { Id = 1, HeroId = 8 }, new() { Id = 2, HeroId = 8 }]));
        Assert.Equal(AiActionManager.AssistantTableName, ex.TableName);
    }

    /// <summary>
    /// A BufRate of 100 leads to a single angle for a given battlefield, height and side. A BufRate
    /// of 0 leads to one of two angles 16 degrees apart, such as 58 and 74.
    /// </summary>
    [Theory]
    [InlineData(4, 6.1f, 100, false, new[] { 66f })]
    [InlineData(4, 6.1f, 100, true, new[] { 64f })]
    [InlineData(1, 5.7f, 100, false, new[] { 62f })]
    [InlineData(1, 5.7f, 100, true, new[] { 66f })]
    [InlineData(3, 5.3f, 0, false, new[] { 58f, 74f })]
    [InlineData(5, 4.2f, 100, true, new[] { 56f })]
    [InlineData(7, 3.5f, 100, false, new[] { 52f })]
    [InlineData(7, 3.5f, 0, true, new[] { 50f, 66f })]
    public void A_pickup_shot_follows_the_height_of_the_pickup_and_the_side_it_comes_from(int battlefield, float height, int bufRate, bool playerSide, float[] angles)
    {
        var behaviour = Behaviour(new() { Id = 2, HitRate = 50, OffsetAngle = 5, AttackPickProbability = 100, BufRate = bufRate, AttackTime = 20 });
        behaviour.IsPlayerSide = playerSide;
        BgControl.BgIndex = battlefield;
        var seen = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            var sight = AiPickupSight.For(playerSide);
            // The sight is filled again for each shot, because taking the shot uses the pickup up.
            // The set keeps the distinct angles, and 200 draws give both of a pair the chance to
            // appear.
            sight.HasPickup = true;
            sight.PickupHeight = height;
            seen.Add(behaviour.GenerateAngle());
            Assert.False(sight.HasPickup);
        }

        Assert.Equal(angles.OrderBy(a => a), seen.OrderBy(a => a));
    }

    [Fact]
    public void Pickups_on_battlefield_six_are_never_aimed_at_and_one_appearance_draws_one_pickup_shot()
    {
        var behaviour = Behaviour(new() { Id = 2, HitRate = 100, HeadshotRate = 100, OffsetAngle = 5, AttackPickProbability = 100, BufRate = 100, AttackTime = 20 });
        BgControl.BgIndex = 6;
        AiPickupSight.HasPickup = true;
        AiPickupSight.PickupHeight = 11.5f;
        // The rates of 100 put every shot at the lead on exactly 14, so any other angle would
        // betray a shot at the pickup. The pickup also stays in sight, because nothing was spent
        // on it.
        Assert.All(Enumerable.Range(0, 100).Select(_ => behaviour.GenerateAngle()), a => Assert.Equal(14f, a));
        Assert.True(AiPickupSight.HasPickup);

        BgControl.BgIndex = 4;
        // The same pickup is now aimed at on battlefield 4, once. The next shot goes back to the
        // lead.
        Assert.Equal(66f, behaviour.GenerateAngle());
        Assert.Equal(14f, behaviour.GenerateAngle());
    }

    /// <summary>
    /// Height does not move the angle in one direction: strength 1 gives 65 at height 5 but 75 at
    /// 3.5. Strength 0 covers a number outside 1 to 4, which still gets an angle of its own.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 75f)]
    [InlineData(1, 2f, 72.5f)]
    [InlineData(1, 5f, 65f)]
    [InlineData(1, 3.5f, 75f)]
    [InlineData(2, 4.5f, 76f)]
    [InlineData(2, 4f, 77f)]
    [InlineData(3, 1f, 83f)]
    [InlineData(4, 1f, 84f)]
    [InlineData(0, 1f, 86f)]
    public void Battlefield_two_aims_at_the_launch_pickup_by_its_strength_and_height(int strength, float height, float angle)
    {
        var behaviour = Behaviour(new() { Id = 2, HitRate = 50, OffsetAngle = 5, AttackPickProbability = 100, BufRate = 50, AttackTime = 20 });
        BgControl.BgIndex = 2;
        AiPickupSight.HasPickup = true;
        AiPickupSight.PickupHeight = height;
        AiPickupSight.Pickup2No = strength;
        Assert.Equal(angle, behaviour.GenerateAngle());
        if (strength == 1 && height == 0f)
        {
            // A weak pickup aim on battlefield 2 is a fixed random angle.
            var weak = Behaviour(new() { Id = 3, HitRate = 50, OffsetAngle = 5, AttackPickProbability = 100, BufRate = 1, AttackTime = 20 });
            // The first shot used the pickup up, so it is set again; height and strength still
            // hold their values from above.
            AiPickupSight.HasPickup = true;
            Assert.InRange(weak.GenerateAngle(), 70f, 74f);
        }
    }

    [Fact]
    public void The_players_behaviour_aims_at_its_own_sight_of_the_pickups_and_leaves_the_computers_alone()
    {
        var row = new AiActionConfigData { Id = 2, HitRate = 50, OffsetAngle = 5, AttackPickProbability = 100, BufRate = 100, AttackTime = 20 };
        AiActionManager.Instance.Init(new() { [row.Id] = row, [AiActionManager.FallbackId] = row }, []);
        var player = AiActionManager.Instance.GetPlayerAiAction(row.Id);
        var computer = AiActionManager.Instance.GetAiActionBase(row.Id);
        BgControl.BgIndex = 2;
        AiPickupSight.Computer.HasPickup = AiPickupSight.Player.HasPickup = true;
        AiPickupSight.Computer.PickupHeight = AiPickupSight.Player.PickupHeight = 1f;
        // The two strengths differ so that a mix-up of the sights would show: 3 calls for 83
        // degrees and 4 for 84.
        AiPickupSight.Computer.Pickup2No = 4;
        AiPickupSight.Player.Pickup2No = 3;

        // Each side's bomb on battlefield 2 by its own strength; each side goes for an appearance once.
        Assert.Equal(83f, player.GenerateAngle());
        Assert.False(AiPickupSight.Player.HasPickup);
        Assert.True(AiPickupSight.Computer.HasPickup);
        Assert.Equal(84f, computer.GenerateAngle());
        Assert.False(AiPickupSight.Computer.HasPickup);
        // With its pickup spent the player's side shoots at the lead. An OffsetAngle of 5 keeps
        // those shots between 10 - 5 = 5 and 14 + 5 = 19 degrees.
        Assert.InRange(player.GenerateAngle(), 0f, 20f);
    }
}
