using Skyshot.Content.Battle.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Replay;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--replay FILE</c>: the recorded battle loaded in an engine of its own and played again with its frames of
/// the recorded length, in the window (with the HUD and the viewer's controls) or headless as fast as it goes.
/// At the decision it writes the battle's result line.
/// </summary>
public sealed class ReplayPlayback(BattleReplay replay, bool shown, TextWriter output) : IGameBootstrap
{
    /// <summary>Frames a headless playback may take before it gives up: the longest battle, its loading and some.</summary>
    public int HeadlessFrameLimit => (int)((BattleSimulation.MaxBattleSeconds + 60f) / replay.FrameSeconds);

    public BattleReplayer Replayer { get; } = new(replay);

    public bool IsDecided => Replayer.Result != null;

    /// <summary>Why the battle could not be loaded, or null.</summary>
    public string? LoadFailure { get; private set; }

    public void Start(Engine engine, HostOptions options)
    {
        PlaybackRate.For(engine).FrameSeconds = replay.FrameSeconds;
        BattleState.Reset();
        BattleStage.OpenTables();
        var control = BattleStage.Build(engine, shown);
        control.Replayer = Replayer;
        ReplayControls? controls = null;
        if (shown && UIManager.Instance is { ContentParentTransList: { Count: > 0 } layers })
        {
            controls = ReplayControls.For(engine);
            ReplayControlsBuilder.Build(layers[^1], controls);
        }

        control.Decided += record =>
        {
            output.WriteLine(record.ResultLine);
            output.Flush();
            controls?.End();
        };
        Replayer.Prepare();
        var field = BgControl.Generate();
        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(
            () => control.StartGame(Replayer.IsPvp, Replayer.IsActive),
            field,
            Replayer.ComputerIds,
            Replayer.IsActive,
            failed => LoadFailure = failed));
    }

    /// <summary>Plays headless until the decision (or <c>--frames</c>); the host is left for a screenshot.</summary>
    public GameHost RunHeadless(HostOptions options)
    {
        var host = new GameHost(options, this);
        var limit = options.Frames ?? HeadlessFrameLimit;
        while (!IsDecided && LoadFailure == null && HostFailure.Reason == null && host.FramesRun < limit)
        {
            host.Frame();
        }

        return host;
    }

    /// <summary>The run's exit code: 1 when the battle could not be loaded, was not decided, or went otherwise than recorded.</summary>
    public int ExitCode(TextWriter error, bool stoppedEarly)
    {
        var problem = LoadFailure != null ? "the battle could not be loaded: " + LoadFailure
            : Replayer.Difference != null ? "the replay went otherwise than the battle: " + Replayer.Difference
            : !IsDecided && !stoppedEarly ? "the replay ended before the battle was decided"
            : null;
        if (problem == null)
        {
            return 0;
        }

        Log.Error(problem);
        error.WriteLine("Skyshot: " + problem);
        return 1;
    }
}
