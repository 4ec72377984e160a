using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Input;

namespace Skyshot.Game.Battle.Replay;

/// <summary>
/// The viewer's hold on a playback: pause and go on (Space or P), 1×, 2× or 4× (the keys 1, 2 and 4, or Left and
/// Right for slower and faster), close (Escape, through the close button). It only decides how many of the
/// battle's frames one frame of the window runs, so the battle plays the same at any speed. It reads its keys
/// before the frame's updates, which still happens while the world is held.
/// </summary>
public sealed class ReplayControls : IEngineSystem
{
    public static readonly int[] Speeds = [1, 2, 4];

    private readonly Engine _engine;
    private bool _ended;

    private ReplayControls(Engine engine) => _engine = engine;

    public static ReplayControls For(Engine engine) => engine.GetService(static e => new ReplayControls(e));

    public EnginePhase Phase => EnginePhase.EarlyUpdate;

    public int Speed { get; private set; } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>Raised when the speed or the pause changed, so the controls can show it.</summary>
    public event Action? Changed;

    public void TogglePause() => Set(Speed, !IsPaused);

    public void SetSpeed(int speed) => Set(Speeds.Contains(speed) ? speed : Speed, false);

    /// <summary>The battle is decided: the rest (the result showing) plays at the normal speed.</summary>
    public void End()
    {
        _ended = true;
        Set(1, false);
    }

    public void Close() => ExitRequest.For(_engine).Request();

    public void Tick(Engine engine)
    {
        if (_ended)
        {
            return;
        }

        var input = InputSystem.For(engine);
        var index = Array.IndexOf(Speeds, Speed);
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.P))
        {
            TogglePause();
        }
        else if (input.GetKeyDown(Key.D1) || input.GetKeyDown(Key.D2) || input.GetKeyDown(Key.D4))
        {
            SetSpeed(input.GetKeyDown(Key.D1) ? 1 : input.GetKeyDown(Key.D2) ? 2 : 4);
        }
        else if (input.GetKeyDown(Key.Right))
        {
            SetSpeed(Speeds[Math.Min(index + 1, Speeds.Length - 1)]);
        }
        else if (input.GetKeyDown(Key.Left))
        {
            SetSpeed(Speeds[Math.Max(index - 1, 0)]);
        }
    }

    private void Set(int speed, bool paused)
    {
        if (speed == Speed && paused == IsPaused && PlaybackRate.For(_engine).Speed == (paused ? 0 : speed))
        {
            return;
        }

        Speed = speed;
        IsPaused = paused;
        PlaybackRate.For(_engine).Speed = paused ? 0 : speed;
        Changed?.Invoke();
    }
}
