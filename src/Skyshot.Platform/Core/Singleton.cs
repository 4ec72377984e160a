namespace Skyshot.Platform;

/// <summary>
/// A lazily created process-wide instance that survives scene loads.
/// </summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? _instance;
    private static readonly object Gate = new();

    public static T Instance
    {
        get
        {
            var instance = Volatile.Read(ref _instance);
            if (instance != null)
            {
                return instance;
            }

            lock (Gate)
            {
                if (_instance == null)
                {
                    _instance = new T();
                    Singletons.Created(ResetInstance);
                }

                return _instance;
            }
        }
    }

    /// <summary>Drops the instance so the next use creates a fresh one (tests that start a new process' worth of state).</summary>
    public static void ResetInstance()
    {
        lock (Gate)
        {
            _instance = null;
        }
    }
}
