namespace Skyshot.Platform.Assets;

/// <summary>
/// The address-keyed assets of one engine, and the engine system that completes every asynchronous
/// asset request (<see cref="AssetOperation"/>) at the start of the frame after it was made.
/// <para>Addresses are exact strings such as "Assets/AssetBundle/Prefabs/UI/MainView.prefab". A prefab
/// address holds a builder that makes a fresh object tree under a given parent; any other address holds
/// an asset object (a <see cref="TextAsset"/>, a sprite, an audio clip...), given directly or made on
/// first load. <see cref="InstantiateAsync"/> runs the builder each time; <see cref="LoadAssetAsync{T}"/>
/// of a prefab gives its template, built once, kept outside the scene and never awake, for
/// <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/>.</para>
/// <para>The catalog is local: the update and download calls complete with "nothing to do".</para>
/// </summary>
public sealed class AssetCatalog : IEngineSystem
{
    private readonly Engine _engine;
    private readonly AssetOperationQueue _operations = new();
    private readonly Dictionary<string, Func<Transform?, GameObject>> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private GameObject? _templateRoot;

    private AssetCatalog(Engine engine) => _engine = engine;

    /// <summary>The catalog of the current engine.</summary>
    public static AssetCatalog Current => For(Engine.Current);

    public EnginePhase Phase => EnginePhase.EarlyUpdate;

    /// <summary>Requests not yet completed.</summary>
    public int PendingCount => _operations.Count;

    public IEnumerable<string> Addresses => _prefabs.Keys.Concat(_assets.Keys);

    /// <summary>The catalog of <paramref name="engine"/>, made (and joined to its frame) on first use.</summary>
    public static AssetCatalog For(Engine engine) => engine.GetService(static e => new AssetCatalog(e));

    public void Tick(Engine engine) => _operations.RunDue(engine.Clock.FrameCount);

    public void RegisterPrefab(string address, Func<Transform?, GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Forget(address);
        _prefabs[address] = build;
    }

    public void RegisterAsset(string address, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Forget(address);
        _assets[address] = () => asset;
    }

    /// <summary>Registers an asset made by <paramref name="load"/> on its first load and kept afterwards.</summary>
    public void RegisterAsset<T>(string address, Func<T> load) where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        Forget(address);
        _assets[address] = load;
    }

    public bool Contains(string address) => _prefabs.ContainsKey(address) || _assets.ContainsKey(address);

    public bool IsPrefab(string address) => _prefabs.ContainsKey(address);

    public void Unregister(string address) => Forget(address, warn: false);

    /// <summary>Builds a fresh copy of the prefab at <paramref name="address"/> under <paramref name="parent"/> (local placement) on a later frame.</summary>
    public AssetHandle<GameObject> InstantiateAsync(string address, Transform? parent = null)
    {
        address ??= string.Empty;
        return Schedule($"instantiating \"{address}\"", () =>
        {
            if (!_prefabs.TryGetValue(address, out var build))
            {
                throw new AssetLoadException(_assets.ContainsKey(address)
                    ? $"the asset at address \"{address}\" is not a prefab and cannot be instantiated"
                    : UnknownAddress(address));
            }

            if (parent != null && parent.IsDestroyed)
            {
                throw new AssetLoadException($"the parent {parent.GameObject.Name} of \"{address}\" was destroyed before it could be built");
            }

            return Build(address, build, parent);
        });
    }

    /// <summary>
    /// Loads the asset at <paramref name="address"/> on a later frame. For a prefab address,
    /// <c>GameObject</c> gives its template and a component type gives that component of the template.
    /// </summary>
    public AssetHandle<T> LoadAssetAsync<T>(string address) where T : class
    {
        address ??= string.Empty;
        return Schedule($"loading \"{address}\"", () => Load<T>(address));
    }

    /// <summary>Destroys an instance made by <see cref="InstantiateAsync"/>.</summary>
    public bool ReleaseInstance(GameObject? instance)
    {
        if (instance == null || instance.IsDestroyed)
        {
            return false;
        }

        GameObject.Destroy(instance);
        return true;
    }

    /// <summary>Runs <paramref name="work"/> on the main thread on a later frame; an exception fails the handle.</summary>
    public AssetHandle<T> Schedule<T>(string description, Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var handle = new AssetHandle<T>(description, work);
        Enqueue(handle);
        return handle;
    }

    public AssetHandle<AssetCatalog> InitializeAsync() => Schedule("initializing the asset catalog", () => this);

    /// <summary>The names of catalogs that have updates: always none.</summary>
    public AssetHandle<IReadOnlyList<string>> CheckForCatalogUpdates() =>
        Schedule<IReadOnlyList<string>>("checking for catalog updates", static () => []);

    public AssetHandle<IReadOnlyList<ResourceLocator>> UpdateCatalogs(IEnumerable<string>? catalogs = null) =>
        Schedule<IReadOnlyList<ResourceLocator>>("updating catalogs", static () => []);

    /// <summary>Bytes still to download for <paramref name="keys"/>: always 0, everything is local.</summary>
    public AssetHandle<long> GetDownloadSizeAsync(IEnumerable<object> keys) =>
        Schedule("measuring the download size", static () => 0L);

    public AssetHandle<bool> DownloadDependenciesAsync(IEnumerable<object> keys) =>
        Schedule("downloading dependencies", static () => true);

    internal void Enqueue(AssetOperation operation) => _operations.Add(operation, _engine.Clock.FrameCount);

    private T Load<T>(string address) where T : class
    {
        if (_prefabs.TryGetValue(address, out var build))
        {
            var template = Template(address, build);
            if (template is T asTemplate)
            {
                return asTemplate;
            }

            if (typeof(Component).IsAssignableFrom(typeof(T)))
            {
                return template.GetComponent<T>()
                    ?? throw new AssetLoadException($"the prefab at address \"{address}\" has no {typeof(T).Name}");
            }

            throw new AssetLoadException($"the asset at address \"{address}\" is a prefab, not a {typeof(T).Name}");
        }

        if (!_assets.TryGetValue(address, out var load))
        {
            throw new AssetLoadException(UnknownAddress(address));
        }

        if (!_loaded.TryGetValue(address, out var asset))
        {
            asset = load() ?? throw new AssetLoadException($"the asset at address \"{address}\" loaded as nothing");
            _loaded[address] = asset;
        }

        return asset as T
            ?? throw new AssetLoadException($"the asset at address \"{address}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }

    private GameObject Template(string address, Func<Transform?, GameObject> build)
    {
        if (_templates.TryGetValue(address, out var template) && !template.IsDestroyed)
        {
            return template;
        }

        _templateRoot ??= GameObject.CreateDetached("[Templates]", _engine);
        template = Build(address, build, _templateRoot.Transform);
        _templates[address] = template;
        return template;
    }

    /// <summary>
    /// Runs a builder with the lifecycle held back, so Awake runs only once the whole tree exists.
    /// If the builder throws, whatever it had made so far is removed before anything wakes.
    /// </summary>
    private GameObject Build(string address, Func<Transform?, GameObject> build, Transform? parent)
    {
        var rootsBefore = _engine.Scenes.Roots.ToHashSet();
        var childrenBefore = parent?.Children.ToHashSet();
        using (_engine.Lifecycle.Suspend())
        {
            try
            {
                var made = build(parent) ?? throw new AssetLoadException($"the builder of \"{address}\" returned nothing");
                if (!ReferenceEquals(made.Transform.Parent, parent))
                {
                    made.Transform.SetParent(parent, worldPositionStays: false);
                }

                return made;
            }
            catch
            {
                foreach (var root in _engine.Scenes.Roots.Where(r => !rootsBefore.Contains(r)).ToArray())
                {
                    _engine.Lifecycle.DestroyImmediate(root);
                }

                if (parent != null && childrenBefore != null)
                {
                    foreach (var child in parent.Children.Where(c => !childrenBefore.Contains(c)).ToArray())
                    {
                        _engine.Lifecycle.DestroyImmediate(child.GameObject);
                    }
                }

                throw;
            }
        }
    }

    private void Forget(string address, bool warn = true)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (warn && Contains(address))
        {
            Log.Warning($"asset address \"{address}\" registered again; the new registration replaces the old one");
        }

        _prefabs.Remove(address);
        _assets.Remove(address);
        _loaded.Remove(address);
        _templates.Remove(address);
    }

    private static string UnknownAddress(string address) => $"no asset is registered at address \"{address}\"";
}
