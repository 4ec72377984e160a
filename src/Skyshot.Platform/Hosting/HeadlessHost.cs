namespace Skyshot.Platform.Hosting;

/// <summary>Runs the game's frame loop at a fixed 60 fps step with no window and no audio device.</summary>
public static class HeadlessHost
{
    /// <summary>Steps until the frame limit or the script's quit; builds the draw list every frame as the window would.</summary>
    public static GameHost Run(HostOptions options, IGameBootstrap bootstrap, int defaultFrames = 600)
    {
        var host = new GameHost(options with { Frames = options.Frames ?? (options.InputScriptPath == null ? defaultFrames : null) }, bootstrap);
        var guard = 0;
        while (!host.ShouldExit && guard++ < 1_000_000)
        {
            host.Frame(Clock.TargetFrameTime);
            host.BuildDrawList();
        }

        return host;
    }
}
