/*
 * Drives one scroll unit directly, without pointer input, to pin down its glide and its limits.
 * Two SetPos calls in a row give the unit its speed, StartInertia turns that into a glide, and
 * stepping the world plays it out.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.App.Paging;

public sealed class MainViewScrollRectUnitTests
{
    [Fact]
    public void An_80_unit_fling_starts_at_50_a_frame_and_stops_within_a_second()
    {
        var world = new PagingWorld();
        var list = world.List;
        list.SetPos(new Vector2(0f, 100f));
        // The jump of 80 is capped at a speed of 50. The first frame takes off 50 × dt before
        // moving, so at 60 frames a second the list lands near 229.17.
        list.SetPos(new Vector2(0f, 180f));

        list.StartInertia();
        world.Step();

        var dt = Clock.TargetFrameTime;
        Assert.Equal(180f + 50f - dt * 50f, list.ContentPosition.Y, 2);
        world.Step((int)(1f / dt));
        Assert.False(list.IsMoving);
        var stoppedAt = list.ContentPosition.Y;
        world.Step(10);
        Assert.Equal(stoppedAt, list.ContentPosition.Y);
        // Speed falls linearly from 50 to 0 in a second: about 25 units a frame on average.
        Assert.InRange(stoppedAt - 180f, 24f * 59f, 26f * 60f);
    }

    [Fact]
    public void A_slow_release_does_not_glide_and_the_content_stays_in_its_range()
    {
        var world = new PagingWorld();
        var list = world.List;
        list.SetPos(new Vector2(0f, 100f));
        list.SetPos(new Vector2(0f, 100.5f));
        list.StartInertia();
        Assert.False(list.IsMoving);

        list.SetPos(new Vector2(0f, 99999f));
        // The limit is the content's 3000 less the view's 1000.
        Assert.Equal(2000f, list.ContentPosition.Y);
        list.SetPos(new Vector2(0f, -50f));
        Assert.Equal(0f, list.ContentPosition.Y);
        Assert.Equal(0f, list.VerticalNormalizedPosition);
    }
}
