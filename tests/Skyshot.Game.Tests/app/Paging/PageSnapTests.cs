/*
 * Checks which page a strip settles on, first through the pure PageSnap calculation and then on a
 * live strip moved by its page component.
 */
using Skyshot.Game.App.Paging;

namespace Skyshot.Game.Tests.App.Paging;

/// <summary>
/// From page 0, 0.51 passes the boundary at 0.5 by 0.01 and reaches page 2, but 0.505 passes by
/// only 0.005 and stays on page 1. Coming from page 2 the margin is mirrored: 0.49 reaches page 0
/// and 0.495 stops at page 1.
/// </summary>
public sealed class PageSnapTests
{
    // Three pages at 0, 0.5 and 1, a 1080-wide design: a release must pass a boundary by 10/1080 ≈ 0.0093.
    [Theory]
    [InlineData(0.3f, 0, 1)]
    [InlineData(0.51f, 0, 2)]
    [InlineData(0.505f, 0, 1)]
    [InlineData(0.005f, 0, 0)]
    [InlineData(1.2f, 0, 2)]
    [InlineData(0.495f, 2, 1)]
    [InlineData(0.49f, 2, 0)]
    [InlineData(0.995f, 2, 2)]
    [InlineData(-0.2f, 1, 0)]
    public void A_released_strip_settles_on_the_page_it_was_pulled_past(float p, int current, int expected) =>
        Assert.Equal(expected, PageSnap.PageAfterRelease(p, current, cellCount: 3, width: 1080f));

    /// <summary>
    /// Pages lie 1 / (cellCount - 1) apart, which has no value for a single page.
    /// </summary>
    [Fact]
    public void A_strip_of_one_page_always_stays_on_it() =>
        Assert.Equal(0, PageSnap.PageAfterRelease(0.7f, 0, cellCount: 1, width: 1080f));

    [Fact]
    public void The_strip_glides_to_a_tab_page_and_jumps_to_a_target()
    {
        var world = new PagingWorld();

        world.Page.OnButtonClick(2);
        world.Step();
        Assert.InRange(world.Strip.HorizontalNormalizedPosition, 0.01f, 0.99f);
        world.Step(90);
        Assert.Equal(1f, world.Strip.HorizontalNormalizedPosition);

        // No frame is stepped after this, so the jump must be complete when SetTarget returns.
        world.Page.SetTarget(0);
        Assert.Equal(0f, world.Strip.HorizontalNormalizedPosition);
        Assert.Equal(0, world.Page.ShowIndex);
    }
}
