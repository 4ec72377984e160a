using System.Collections;

namespace Skyshot.Platform;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. Game scripts derive from it and override
/// the lifecycle methods they need; the engine only schedules Update / LateUpdate / FixedUpdate for
/// types that actually override them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool Awoken;
    internal bool Started;
    internal bool Live; // OnEnable has run and OnDisable has not
    internal bool DestroyPending;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal bool StartQueued;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    /// <summary>The owner, or null while the component is not attached yet.</summary>
    protected GameObject? GameObjectOrNull => _gameObject;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this component takes part in the frame; a disabled component gets no Update and no OnEnable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject != null && !IsDestroyed)
            {
                _gameObject.Engine.Lifecycle.Refresh(this);
            }
        }
    }

    public bool IsActiveAndEnabled => Live;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public Routine StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"routine not started: {GameObject.Name} is inactive or destroyed");
            var dead = new Routine(routine, this);
            dead.Stop();
            return dead;
        }

        return GameObject.Engine.Routines.Start(routine, this);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => _gameObject?.Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a delay; cancelled with the component's routines.</summary>
    public DelayedCall Invoke(Action action, float delay, bool unscaled = false) =>
        GameObject.Engine.Routines.Delay(delay, action, unscaled, this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Fix-ups after <see cref="GameObject.Instantiate"/> copied this component's fields from a template:
    /// remap references into the copied tree and give mutable state of its own.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map)
    {
    }

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal Component CloneFor(GameObject owner, CloneMap map)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = owner;
        copy.Awoken = false;
        copy.Started = false;
        copy.Live = false;
        copy.DestroyPending = false;
        copy.IsDestroyed = false;
        copy.UpdateSlot = -1;
        copy.LateUpdateSlot = -1;
        copy.FixedUpdateSlot = -1;
        copy.StartQueued = false;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(detached)"}";
}
