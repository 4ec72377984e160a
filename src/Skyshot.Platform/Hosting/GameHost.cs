using Skyshot.Platform.Input;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Hosting;

/// <summary>
/// The frame loop shared by the desktop head and the headless host: one engine with input, UI events
/// and drawing wired up, an optional input script, and the frame limit of the command line.
/// </summary>
public sealed class GameHost
{
    public GameHost(HostOptions options, IGameBootstrap bootstrap)
    {
        Options = options;
        HostFailure.Clear();
        Engine = new Engine();
        if (options.Seed is ulong seed)
        {
            RandomSource.Shared.Reseed(seed);
        }

        Log.Info($"random seed {RandomSource.Shared.Seed}");
        Input = InputSystem.For(Engine);
        UiEventSystem.For(Engine);
        Render = RenderSystem.For(Engine);
        Render.Screen.SetSize(options.WindowWidth, options.WindowHeight);

        if (options.InputScriptPath != null)
        {
            Input.Script = new InputScriptPlayer(InputScript.Load(options.InputScriptPath));
        }

        bootstrap.Start(Engine, options);
    }

    public HostOptions Options { get; }

    public Engine Engine { get; }

    public InputSystem Input { get; }

    public RenderSystem Render { get; }

    public DrawList DrawList { get; } = new();

    public int FramesRun { get; private set; }

    /// <summary>True once the frame limit is reached, the input script asked to quit or the game asked to end.</summary>
    public bool ShouldExit =>
        (Options.Frames is int limit && FramesRun >= limit) || Input.Script?.QuitRequested == true || ExitRequest.For(Engine).IsRequested;

    /// <summary>Most frames one call of <see cref="Advance"/> runs at 1×: after a longer stall the backlog is dropped rather than raced through.</summary>
    public const int MaximumCatchUpFrames = 10;

    private double _pending;

    /// <summary>The length of a frame and the playback speed of this host's engine.</summary>
    public PlaybackRate Rate => PlaybackRate.For(Engine);

    public void Frame(float deltaSeconds)
    {
        Engine.Step(deltaSeconds);
        FramesRun++;
    }

    /// <summary>One frame of the engine's own length (<see cref="Rate"/>), or an idle frame while the speed is 0.</summary>
    public void Frame()
    {
        if (Rate.Speed == 0)
        {
            Engine.Idle();
            FramesRun++;
        }
        else
        {
            Frame(Rate.FrameSeconds);
        }
    }

    /// <summary>
    /// <paramref name="realSeconds"/> of real time went by: runs as many whole frames of the engine's fixed length as
    /// they hold at the playback speed (the rest waits for the next call), or one idle frame while the speed is 0.
    /// However unevenly the display's frames come, the game sees the same frames. Returns the frames run.
    /// </summary>
    public int Advance(double realSeconds)
    {
        var rate = Rate;
        if (rate.Speed == 0)
        {
            _pending = 0;
            Engine.Idle();
            FramesRun++;
            return 0;
        }

        _pending += Math.Max(0, realSeconds) * rate.Speed;
        var cap = MaximumCatchUpFrames * rate.Speed;
        var frames = 0;
        while (_pending >= rate.FrameSeconds - 1e-7 && frames < cap && !ShouldExit)
        {
            _pending -= rate.FrameSeconds;
            Frame(rate.FrameSeconds);
            frames++;
        }

        if (frames == cap)
        {
            _pending = 0;
        }

        return frames;
    }

    public DrawList BuildDrawList()
    {
        Render.BuildDrawList(DrawList);
        return DrawList;
    }

    public void Shutdown() => Engine.Shutdown();
}
