/*
 * Checks that a headless run ends early once the game reports a failure, and that a later run
 * starts without the old reason. HostFailure is static, so the two runs share it and their order
 * matters.
 */
using Skyshot.Platform.Hosting;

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

        // The limit of int.MaxValue is out of reach in 5 frames, so this run goes its full length.
        var next = HeadlessHost.Run(new HostOptions { Headless = true, Frames = 5 }, new FailingAtFrame(int.MaxValue));
        Assert.Null(HostFailure.Reason);
        Assert.Equal(5, next.FramesRun);
        next.Shutdown();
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
            // The equality makes the report fire on a single frame, counting from 1.
            if (++_frames == AtFrame)
            {
                HostFailure.Report("the tables cannot be read");
            }
        }
    }
}
