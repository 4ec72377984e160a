/*
 * Checks RandomSource for repeatable draws, the bounds of integer ranges, weighted picks and
 * percent chances. Each test uses fixed seeds, so its samples are the same on every run and the
 * statistical limits cannot fail by chance from one run to the next.
 */
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class RandomSourceTests
{
    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Integer_range_returns_min_when_max_is_not_above_it(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Range(min, max));

    [Fact]
    public void Integer_range_excludes_max_and_reaches_every_value()
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            // Max is exclusive, so -2 to 3 gives the five values -2 to 2 counted below.
            var v = r.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }

        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void Weighted_pick_follows_the_weights_and_skips_zero_weights()
    {
        var r = new RandomSource(9);
        var counts = new int[3];
        for (var i = 0; i < 10000; i++)
        {
            counts[r.WeightedIndex([1, 0, 3])]++;
        }

        Assert.Equal(0, counts[1]);
        // Weights 1 and 3 should give about 2500 and 7500 picks, a ratio of 3. With no positive
        // weight there is nothing to pick, and the result is -1.
        Assert.InRange(counts[2] / (double)counts[0], 2.6, 3.4);
        Assert.Equal(-1, r.WeightedIndex([0, 0]));
    }

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(100, 1.0)]
    [InlineData(30, 0.3)]
    public void Percent_chance_succeeds_at_its_rate(int chance, double rate)
    {
        var r = new RandomSource(3);
        var hits = Enumerable.Range(0, 20000).Count(_ => r.Percent(chance));
        // For 30 percent this accepts 5600 to 6400 hits out of 20000.
        Assert.InRange(hits / 20000.0, rate - 0.02, rate + 0.02);
    }
}
