/*
 * Keeps the list of root objects and swaps scenes by tearing down the old roots and running a
 * registered builder. LoadScene only records an index; ProcessPendingLoad does the work, and
 * LoadSceneImmediate runs both steps at once. Roots enter and leave through AddRoot and RemoveRoot
 * as objects are reparented or destroyed, and their order decides which match the searches return
 * first.
 */
namespace Skyshot.Platform;

/// <summary>
/// Scenes are builder functions registered by index. Loading a scene (at the end of the frame)
/// destroys every root object that was not kept with DontDestroyOnLoad, then runs the builder.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, Action> _builders = [];
    private readonly List<GameObject> _roots = [];
    private readonly Engine _engine;
    /// <summary>
    /// Null means no load is waiting. A later request replaces an earlier one, so only the last
    /// index asked for is built.
    /// </summary>
    private int? _pendingLoad;

    internal SceneManager(Engine engine) => _engine = engine;

    public int ActiveSceneIndex { get; private set; } = -1;

    public IReadOnlyList<GameObject> Roots => _roots;

    public event Action<int>? SceneLoaded;

    public void Register(int index, Action build) => _builders[index] = build;

    /// <summary>Requests a scene; it is built at the end of the current frame.</summary>
    public void LoadScene(int index)
    {
        if (!_builders.ContainsKey(index))
        {
            Log.Error($"scene {index} is not registered");
            return;
        }

        _pendingLoad = index;
    }

    /// <summary>Builds a scene at once (host start-up, tests).</summary>
    public void LoadSceneImmediate(int index)
    {
        _pendingLoad = index;
        ProcessPendingLoad();
    }

    public GameObject? Find(string name)
    {
        // Roots are searched in list order, each one's own name before its subtree, and the first
        // match wins. Inactive objects are found too, unlike in FindWithTag.
        foreach (var root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }

            var found = root.Transform.FindDeep(name);
            if (found != null)
            {
                return found.GameObject;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindTag(root, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
        {
            _roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void ProcessPendingLoad()
    {
        if (_pendingLoad is not int index)
        {
            return;
        }

        // Cleared before any callback or builder runs, so a LoadScene made by one of them is kept
        // for the next call instead of being wiped here.
        _pendingLoad = null;
        // DestroyImmediate takes each root out of _roots, so the loop runs over a copy.
        foreach (var root in _roots.ToArray())
        {
            if (!root.SurvivesSceneLoad)
            {
                _engine.Lifecycle.DestroyImmediate(root);
            }
        }

        // Set before the builder runs, so code in it already reads the new index.
        ActiveSceneIndex = index;
        Log.Info($"scene {index} loading");
        try
        {
            _builders[index]();
        }
        catch (Exception ex)
        {
            // A builder that throws leaves whatever it had created so far, and SceneLoaded is
            // still raised.
            Log.Exception(ex, $"building scene {index} failed");
        }

        SceneLoaded?.Invoke(index);
    }

    private static GameObject? FindTag(GameObject go, string tag)
    {
        if (go.Tag == tag && go.ActiveInHierarchy)
        {
            return go;
        }

        foreach (var child in go.Transform.Children)
        {
            var found = FindTag(child.GameObject, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
