/*
 * Runs small games through HeadlessHost.Run without a window and checks how many frames it steps
 * and how often it draws. The bootstraps at the bottom are the test games: one plants a component
 * that reports a failure at a chosen frame, the other registers an overlay that counts its draws.
 * Each test shuts down the hosts it started.
 */
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void A_headless_run_stops_at_the_frame_the_game_reports_it_cannot_go_on()
    {
        var host = HeadlessHost.Run(new HostOptions { Headless = true, Frames = 500 }, new FailingAtFrame(10));

        Assert.Equal(10, host.FramesRun);
        Assert.Equal("the tables cannot be read", HostFailure.Reason);
        host.Shutdown();

        // HostFailure.Reason is static, so the reason from the first run would still be there if a
        // new run did not clear it. Five frames never reach int.MaxValue.
        var next = HeadlessHost.Run(new HostOptions { Headless = true, Frames = 5 }, new FailingAtFrame(int.MaxValue));
        Assert.Null(HostFailure.Reason);
        Assert.Equal(5, next.FramesRun);
        next.Shutdown();
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7)]
    public void A_headless_run_draws_only_when_asked_to_draw_every_frame(bool drawEveryFrame, int draws)
    {
        var layer = new CountingLayer();
        var host = HeadlessHost.Run(new HostOptions { Headless = true, Frames = 7 }, new WithLayer(layer), drawEveryFrame: drawEveryFrame);

        Assert.Equal(7, host.FramesRun);
        Assert.Equal(draws, layer.Draws);
        // Building the draw list by hand draws the overlay once more, so the counts go from 0 to 1
        // and from 7 to 8.
        host.BuildDrawList();
        Assert.Equal(draws + 1, layer.Draws);
        host.Shutdown();
    }

    private sealed class WithLayer(CountingLayer layer) : IGameBootstrap
    {
        public void Start(Engine engine, HostOptions options) => RenderSystem.For(engine).AddOverlay(layer);
    }

    private sealed class CountingLayer : IOverlayLayer
    {
        public int Draws { get; private set; }

        public int SortingOrder => 0;

        public void DrawOverlay(DrawContext context) => Draws++;
    }

    private sealed class FailingAtFrame(int frame) : IGameBootstrap
    {
        public void Start(Engine engine, HostOptions options) =>
            new GameObject("Failer").AddComponent(new Failer { AtFrame = frame });
    }

    private sealed class Failer : Component
    {
        private int _frames;

        public int AtFrame { get; init; }

        protected internal override void Update()
        {
            // Counting before comparing makes the first update frame 1, so AtFrame = 10 matches
            // FramesRun = 10.
            if (++_frames == AtFrame)
            {
                HostFailure.Report("the tables cannot be read");
            }
        }
    }
}
