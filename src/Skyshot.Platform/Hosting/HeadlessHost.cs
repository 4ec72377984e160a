namespace Skyshot.Platform.Hosting;

/// <summary>Runs the game's frame loop at a fixed 60 fps step with no window and no audio device.</summary>
public static class HeadlessHost
{
    /// <summary>Frames run after an input script's last step when neither a frame limit nor a quit ends the run.</summary>
    public const int ScriptTailFrames = 60;

    /// <summary>
    /// Steps until the frame limit, the script's quit, <see cref="ScriptTailFrames"/> after the script's
    /// last step (without a frame limit), or a <see cref="HostFailure"/>. Nothing looks at a headless
    /// frame until the screenshot is taken, so the draw list is left unbuilt unless
    /// <paramref name="drawEveryFrame"/> asks for it (a caller that inspects every frame's drawing).
    /// </summary>
    public static GameHost Run(HostOptions options, IGameBootstrap bootstrap, int defaultFrames = 600, bool drawEveryFrame = false)
    {
        var scripted = options.InputScriptPath != null;
        var host = new GameHost(options with { Frames = options.Frames ?? (scripted ? null : defaultFrames) }, bootstrap);
        var stopAfterScript = scripted && options.Frames == null;
        var tail = 0;
        while (!host.ShouldExit && HostFailure.Reason == null)
        {
            host.Frame();
            if (drawEveryFrame)
            {
                host.BuildDrawList();
            }

            if (stopAfterScript && host.Input.Script?.IsFinished == true && ++tail >= ScriptTailFrames)
            {
                break;
            }
        }

        return host;
    }
}
