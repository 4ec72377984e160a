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

    /// <summary>True once the frame limit is reached or the input script asked to quit.</summary>
    public bool ShouldExit =>
        (Options.Frames is int limit && FramesRun >= limit) || Input.Script?.QuitRequested == true;

    public void Frame(float deltaSeconds)
    {
        Engine.Step(deltaSeconds);
        FramesRun++;
    }

    public DrawList BuildDrawList()
    {
        Render.BuildDrawList(DrawList);
        return DrawList;
    }

    public void Shutdown() => Engine.Shutdown();
}
