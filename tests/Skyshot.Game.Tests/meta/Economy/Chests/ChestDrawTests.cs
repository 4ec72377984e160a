/*
 * Repeats chest draws under fixed random seeds and checks properties that must hold for each
 * result, or for how often a result occurs. OpenOneChest is tested alone for splitting the pieces
 * of one rarity over heroes. DrawChest is tested on made-up chest rows, for the kinds that give a
 * legendary at every opening or at none, and for the kinds that give a rare hero only now and
 * then. Each draw depends on the shared random source, so reseeding comes first.
 */
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

/// <summary>The random draw of a chest over many seeded openings: how pieces are split and when the epic and legendary heroes come.</summary>
public sealed class ChestDrawTests : IDisposable
{
    private const int Openings = 400;
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The number of heroes is also limited by the pieces, since each hero needs at least one: a
    /// single piece with a minimum of 2 heroes still gives 1 entry, and 0 pieces give none.
    /// </summary>
    [Theory]
    [InlineData(RoleRareEnum.Normal, 2, 3, 1, 1, 1)]
    [InlineData(RoleRareEnum.Superior, 2, 3, 10, 2, 3)]
    [InlineData(RoleRareEnum.Normal, 2, 3, 2, 2, 2)]
    [InlineData(RoleRareEnum.Epic, 1, 2, 7, 1, 2)]
    [InlineData(RoleRareEnum.Normal, 2, 3, 100, 2, 3)]
    [InlineData(RoleRareEnum.Epic, 1, 2, 0, 0, 0)]
    public void Pieces_are_split_over_heroes_of_the_rarity_each_getting_at_least_one(
        RoleRareEnum rare, int min, int max, int pieces, int fewestHeroes, int mostHeroes)
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < Openings; seed++)
        {
            RandomSource.Shared.Reseed((ulong)seed);
            // The leading 99 stands for entries of an earlier draw. The method has to append after
            // it; if it cleared the lists, RemoveAt(0) would drop a real entry and the sum would
            // fall short.
            var ids = new List<int> { 99 };
            var counts = new List<int> { 99 };
            RewardWorld.Chests.OpenOneChest(rare, min, max, pieces, ids, counts);

            ids.RemoveAt(0);
            counts.RemoveAt(0);
            Assert.InRange(ids.Count, fewestHeroes, mostHeroes);
            Assert.Equal(ids.Count, counts.Count);
            Assert.Equal(pieces, counts.Sum());
            Assert.All(counts, c => Assert.True(c >= 1, $"an entry got {c} pieces"));
            Assert.All(ids, id => Assert.Equal((int)rare, RewardWorld.Roster.ConfigDic[id].Rare));
            seen.Add(ids.Count);
        }

        // Each count in the range must turn up at least once over the seeds; for 2 to 3 heroes
        // that means 3 - 2 + 1 = 2 distinct counts.
        Assert.Equal(mostHeroes - fewestHeroes + 1, seen.Count);
    }

    /// <summary>
    /// The rows expect all 400 openings or none: Piece4 is 5 in each, so the kind of chest alone
    /// decides whether the legendary is given.
    /// </summary>
    [Theory]
    [InlineData(ChestEnum.Dimaond, Openings)]
    [InlineData(ChestEnum.Ultimate, Openings)]
    [InlineData(ChestEnum.Silver, Openings)]
    [InlineData(ChestEnum.Intermediate, 0)]
    [InlineData(ChestEnum.Platinum, 0)]
    [InlineData(ChestEnum.Pve, 0)]
    public void A_chest_with_legendary_pieces_gives_the_legendary_always_or_never_by_its_kind(ChestEnum kind, int expected)
    {
        var chest = Chest(kind, piece4: 5);
        var given = 0;
        for (var seed = 0; seed < Openings; seed++)
        {
            RandomSource.Shared.Reseed((ulong)seed);
            var award = RewardWorld.Chests.DrawChest(chest);
            if (award.LegendaryHeroId != 0)
            {
                given++;
                Assert.Equal(5, award.LegendaryHeroCount);
                Assert.Equal((int)RoleRareEnum.Legendary, RewardWorld.Roster.ConfigDic[award.LegendaryHeroId].Rare);
            }

            // A legendary hero may only be reported through LegendaryHeroId, never among the
            // ordinary heroes.
            Assert.DoesNotContain(award.HeroIdList, id => RewardWorld.Roster.ConfigDic[id].Rare == (int)RoleRareEnum.Legendary);
        }

        Assert.Equal(expected, given);
    }

    /// <summary>
    /// The bounds leave room for chance: 70 to 130 hits in 10,000 openings is 0.7% to 1.3%, and 8
    /// to 35 in 20,000 is 0.04% to 0.175%.
    /// </summary>
    [Theory]
    [InlineData(ChestEnum.Fail, 3, 10_000, 70, 130)]
    [InlineData(ChestEnum.Senior, 4, 20_000, 8, 35)]
    public void The_rare_exceptions_come_about_as_often_as_their_odds(ChestEnum kind, int rare, int openings, int fewest, int most)
    {
        var chest = Chest(kind, piece3: 4, piece4: 5);
        var hits = 0;
        // Seeded once, before the loop, so the openings are consecutive draws of one repeatable
        // sequence.
        RandomSource.Shared.Reseed(2024);
        for (var i = 0; i < openings; i++)
        {
            var award = RewardWorld.Chests.DrawChest(chest);
            // The legendary is kept apart from the list, so it is appended here to let one test
            // cover rarity 3 and rarity 4; an id of 0 means there was none and is skipped below.
            var ids = award.HeroIdList.Append(award.LegendaryHeroId);
            if (ids.Any(id => id != 0 && RewardWorld.Roster.ConfigDic[id].Rare == rare))
            {
                hits++;
            }
        }

        Assert.InRange(hits, fewest, most);
    }

    private static ShopChestConfigData Chest(ChestEnum kind, int piece3 = 0, int piece4 = 0) =>
        new() { Id = (int)kind, Name = "ShopChestName1", Piece1 = 6, Piece2 = 4, Piece3 = piece3, Piece4 = piece4, Gold = 10 };
}
