namespace Skyshot.Platform;

/// <summary>
/// One game world: the clock, the scene, the component lifecycle, routines and the plugged-in systems
/// (input, tweens, physics, layout). A frame is: input, Start, Update, routines, LateUpdate, tweens,
/// fixed physics steps, physics notifications, deferred destruction, scene load, layout; the host
/// then draws.
/// </summary>
public sealed class Engine
{
    private static Engine? _current;
    private readonly List<IEngineSystem>[] _systems;
    private readonly Dictionary<Type, object> _services = [];
    private float _fixedAccumulator;

    public Engine()
    {
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        _systems = new List<IEngineSystem>[Enum.GetValues<EnginePhase>().Length];
        for (var i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
        }

        _current = this;
    }

    /// <summary>The engine the game code runs in (the most recently created or made current).</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("no engine has been created");

    public static bool HasCurrent => _current != null;

    public Clock Clock { get; }

    public RoutineScheduler Routines { get; }

    public Lifecycle Lifecycle { get; }

    public SceneManager Scenes { get; }

    public RandomSource Random => RandomSource.Shared;

    public int FixedStepsLastFrame { get; private set; }

    public void MakeCurrent() => _current = this;

    public void AddSystem(IEngineSystem system) => _systems[(int)system.Phase].Add(system);

    /// <summary>
    /// The engine's one service of a type, created by <paramref name="factory"/> on first use; a service
    /// that is also an <see cref="IEngineSystem"/> joins the frame.
    /// </summary>
    public T GetService<T>(Func<Engine, T> factory) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var created = factory(this);
        _services[typeof(T)] = created;
        if (created is IEngineSystem system)
        {
            AddSystem(system);
        }

        return created;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var list in _systems)
        {
            foreach (var s in list)
            {
                if (s is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        _current = this;
        Clock.Advance(unscaledDelta);
        TickSystems(EnginePhase.EarlyUpdate);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.Tick();
        Lifecycle.RunLateUpdate();
        TickSystems(EnginePhase.PostLateUpdate);

        _fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Clock.FixedStep - 1e-6f && steps < 10)
        {
            _fixedAccumulator -= Clock.FixedStep;
            Lifecycle.RunFixedUpdate();
            TickSystems(EnginePhase.FixedStep);
            steps++;
        }

        if (steps == 10)
        {
            _fixedAccumulator = 0f; // a huge frame: drop the backlog rather than spiral
        }

        FixedStepsLastFrame = steps;
        TickSystems(EnginePhase.PostPhysics);
        Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoad();
        TickSystems(EnginePhase.PreRender);
    }

    /// <summary>Where the clocks stand now (between frames or inside one).</summary>
    public EngineTiming Timing => new(Clock.Time, Clock.UnscaledTime, Clock.FrameCount, Clock.TimeScale, _fixedAccumulator);

    /// <summary>Sets the clocks to <paramref name="timing"/>: the frames from here on step as they did after it was read.</summary>
    public void RestoreTiming(EngineTiming timing)
    {
        Clock.Restore(timing);
        _fixedAccumulator = timing.FixedAccumulator;
    }

    /// <summary>
    /// A frame in which the world stands still: input is read and handed to the UI, layout runs, and nothing
    /// else moves (no clock, update, routine or physics step), so a paused playback can still be controlled.
    /// </summary>
    public void Idle()
    {
        _current = this;
        TickSystems(EnginePhase.EarlyUpdate);
        TickSystems(EnginePhase.PreRender);
    }

    /// <summary>Destroys every object (their OnDestroy runs), as on application exit.</summary>
    public void Shutdown()
    {
        _current = this;
        Lifecycle.DestroyEverything();
        Routines.Clear();
    }

    private void TickSystems(EnginePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Tick(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{list[i].GetType().Name} failed");
            }
        }
    }
}
