namespace Skyshot.Platform;

/// <summary>
/// The game's one source of randomness: a seedable xoshiro128** generator with the draw rules the
/// game relies on. Integer draws are in [min, max) (min when max ≤ min), float draws in [min, max],
/// weighted picks walk running sums, and percent / per-mille chances compare a draw against the value.
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(ulong seed) => Reseed(seed);

    /// <summary>The shared source every game system draws from; hosts reseed it from the command line.</summary>
    public static RandomSource Shared { get; } = new((ulong)Environment.TickCount64);

    public ulong Seed { get; private set; }

    /// <summary>
    /// The source of what happens in the game world (a battle, its effects): <see cref="Shared"/>, except while a
    /// battle holds a source of its own, so that menus, scripts and screen effects drawing meanwhile leave the
    /// battle's draws alone.
    /// </summary>
    public static RandomSource World { get; private set; } = Shared;

    /// <summary>Gives the world a source of its own, starting from <paramref name="state"/>.</summary>
    public static RandomSource HoldWorld(RandomState state)
    {
        ReleaseWorld();
        var source = new RandomSource(0);
        source.Restore(state);
        World = source;
        return source;
    }

    /// <summary>The world draws from <see cref="Shared"/> again, which goes on from where the world's source stopped.</summary>
    public static void ReleaseWorld()
    {
        if (!ReferenceEquals(World, Shared))
        {
            Shared.Restore(World.State);
            World = Shared;
        }
    }

    public RandomState State => new(_s0, _s1, _s2, _s3);

    /// <summary>Continues from <paramref name="state"/> (the seed stays what it was).</summary>
    public void Restore(RandomState state)
    {
        (_s0, _s1, _s2, _s3) = (state.S0, state.S1, state.S2, state.S3);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        // SplitMix64 spreads any seed, including 0, over the full state.
        var x = seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A uniform float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A uniform integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        // Lemire's multiply-shift with rejection keeps the draw unbiased.
        var product = (ulong)NextUInt() * span;
        var low = (uint)product;
        if (low < span)
        {
            var threshold = (uint)((0x1_0000_0000UL - span) % span);
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)((long)min + (long)(product >> 32));
    }

    /// <summary>A uniform float in [min, max] (both ends reachable).</summary>
    public float Range(float min, float max)
    {
        var unit = NextUInt() * (1f / uint.MaxValue);
        return min + (max - min) * unit;
    }

    /// <summary>True with the given chance in percent: a draw from 0 to 99 below the value.</summary>
    public bool Percent(int chance) => Range(0, 100) < chance;

    /// <summary>True with the given chance in per mille: a draw from 0 to 999 below the value.</summary>
    public bool PerMille(int chance) => Range(0, 1000) < chance;

    /// <summary>
    /// Picks an index by weight: weights become running sums and the first sum greater than a draw
    /// in [0, total) wins. Returns -1 when there is nothing to pick (empty or all weights ≤ 0).
    /// </summary>
    public int WeightedIndex(IReadOnlyList<int> weights)
    {
        long total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            total += Math.Max(0, weights[i]);
        }

        if (total <= 0)
        {
            return -1;
        }

        var draw = total > int.MaxValue ? (long)(NextFloat() * total) : Range(0, (int)total);
        long sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += Math.Max(0, weights[i]);
            if (sum > draw)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }

    /// <summary>Shuffles a list in place (Fisher–Yates).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
