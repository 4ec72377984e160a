/*
 * Checks the two calculations behind the flying currency icons: how many appear for an amount, and
 * how far one moves in a time step.
 */
using System.Numerics;
using Skyshot.Game.Meta.Economy.Awards;

namespace Skyshot.Game.Tests.Meta.Economy.Awards;

public sealed class CollectionIconsTests
{
    /// <summary>
    /// Before limiting, the count is amount * 12 / 1000, so an amount of 1 gives 0.012 and is
    /// raised to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3)] // below the minimum
    [InlineData(250, 3)] // 3.0 icons
    [InlineData(333, 3)] // 3.996 truncated
    [InlineData(500, 6)]
    [InlineData(999, 11)] // 11.988 truncated
    [InlineData(1000, 12)]
    [InlineData(50000, 12)] // above the maximum
    public void The_icon_count_scales_with_the_amount_is_truncated_and_stays_within_the_counts(int amount, int icons) =>
        Assert.Equal(icons, CollectionIcons.Count(amount, 3, 12, 1000));

    [Fact]
    public void A_burst_step_covers_the_elapsed_share_of_the_distance_left_so_the_icon_slows_as_it_arrives()
    {
        var target = new Vector2(100f, 0f);
        var first = CollectionIcons.BurstStep(Vector2.Zero, target, 0.1f, 0.5f);
        var second = CollectionIcons.BurstStep(first, target, 0.1f, 0.5f);

        // A step of 0.1 out of 0.5 covers one fifth of what is left: 20 of 100, then 16 of the
        // remaining 80, which gives 36.
        Assert.Equal(20f, first.X, 3);
        Assert.Equal(36f, second.X, 3);
        Assert.Equal(target, CollectionIcons.BurstStep(second, target, 2f, 0.5f));
    }
}
