namespace Skyshot.Platform;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform and a list of components.
/// Destruction is deferred to the end of the frame; a destroyed object stays readable and reports
/// <see cref="IsDestroyed"/>.
/// </summary>
public sealed class GameObject
{
    /// <summary>
    /// Index 0 holds the transform: the constructor puts it there, ReplaceTransform swaps it in
    /// place, and CloneTree relies on it by starting at 1.
    /// </summary>
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Cached combination of the object's own flag and its ancestors' state. Under an inactive
    /// parent it is false even when _activeSelf is true.
    /// </summary>
    private bool _activeInHierarchy;

    /// <summary>Creates an active object at the scene root, or under <paramref name="parent"/> keeping local values.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, Engine.Current, attachToScene: true)
    {
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    /// <summary>
    /// A detached object is in no scene list and starts as inactive in the hierarchy, until it is
    /// attached and UpdateActiveInHierarchy runs.
    /// </summary>
    private GameObject(string name, Engine engine, bool attachToScene)
    {
        Name = name;
        Engine = engine;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Transform.Awoken = true;
        if (attachToScene)
        {
            engine.Scenes.AddRoot(this);
            _activeInHierarchy = true;
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public Engine Engine { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    /// <summary>
    /// Called instead of destroying the object when its destruction comes due (an object kept in a pool takes
    /// itself back there): at the same point of the frame, so the rest of the world sees no difference. The
    /// object stays alive and its other pending destructions are dropped. Off for a copy.
    /// </summary>
    public Action<GameObject>? Recycler { get; set; }

    internal bool SurvivesSceneLoad { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        UpdateActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        }

        // Needs a public parameterless constructor on the type.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component and returns it. Adding a transform type replaces the object's transform.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object {Name}");
        }

        if (component is Transform transform)
        {
            ReplaceTransform(transform);
            return transform;
        }

        component.Attach(this);
        _components.Add(component);
        // Comes last, because Refresh may run game code that expects the component to be attached
        // and listed.
        Engine.Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding, with the transform first. T may be an
    /// interface, and destroyed components still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The result is null when the method returns false, although its type says otherwise.
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole tree in
    /// one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The nearest component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy)
            {
                // Goes on upwards instead of stopping: from a switched-off child of an active
                // parent, the parent's component is still found.
                continue;
            }

            var found = go.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            // An inactive object ends this branch, as its descendants are inactive in the
            // hierarchy too.
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        // The first child's whole subtree is searched before the second child is looked at.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        // Indexed: enumerating the read-only list of children would allocate a boxed enumerator per object.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    /// <summary>Destroys an object (with its children) at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed)
        {
            return;
        }

        obj.Engine.Lifecycle.ScheduleDestroy(obj, delay);
    }

    /// <summary>Removes one component at the end of this frame (the transform cannot be removed).</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component == null || component.IsDestroyed)
        {
            return;
        }

        if (component is Transform t)
        {
            // An object cannot exist without its transform, so the request becomes one for the
            // whole object.
            Destroy(t.GameObject, delay);
            return;
        }

        component.GameObject.Engine.Lifecycle.ScheduleDestroy(component, delay);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // The flag goes on the root, so calling this for a nested object keeps its entire tree.
        var root = obj.Transform.Root.GameObject;
        root.SurvivesSceneLoad = true;
    }

    /// <summary>Deep-copies a template tree (objects, components, their settings) under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        InstantiateMapped(template, parent, worldPositionStays).Copy;

    /// <summary>Instantiates a copy of a component's object and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var (_, map) = InstantiateMapped(template.GameObject, parent, worldPositionStays: false);
        // The map built during the copy leads from the template component straight to its
        // counterpart, even with several components of the same type.
        return map.Map(template);
    }

    private static (GameObject Copy, CloneMap Map) InstantiateMapped(GameObject template, Transform? parent, bool worldPositionStays)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"cannot instantiate destroyed object {template.Name}");
        }

        var engine = Engine.Current;
        // Stays suspended until the copy is remapped, attached and has its active state; leaving
        // the block ends it, also on an exception.
        using (engine.Lifecycle.Suspend())
        {
            var map = new CloneMap();
            var clones = new List<Component>();
            var copy = CloneTree(template, engine, map, clones);
            // Runs after the full tree is cloned, since a component may refer to an object that is
            // cloned later. OnCloned sees its own fields already remapped, but components further
            // on in the list are not remapped yet.
            foreach (var c in clones)
            {
                FieldRemapper.Remap(c, map);
                c.OnCloned(map);
            }

            if (parent != null)
            {
                // Attached before the position is set, so that the world position is applied with
                // the new parent in place.
                parent.AttachChildRaw(copy.Transform);
                if (worldPositionStays)
                {
                    copy.Transform.Position = template.Transform.Position;
                }
            }
            else
            {
                engine.Scenes.AddRoot(copy);
            }

            // Forced because a new copy already counts as inactive: for a switched-off template
            // the value would not change, and the components would miss their Refresh.
            copy.UpdateActiveInHierarchy(force: true);
            copy.Transform.NotifyParentChangedInternal();
            return (copy, map);
        }
    }

    internal static GameObject CreateDetached(string name, Engine engine) => new(name, engine, attachToScene: false);

    internal void OnParentChanged() => UpdateActiveInHierarchy();

    /// <summary>
    /// Sets the flags alone; components are not refreshed and children are not visited.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    internal void UpdateActiveInHierarchy(bool force = false)
    {
        var parent = Transform.Parent;
        // Reads the parent's cached value, which therefore has to be up to date before its
        // children are handled.
        var now = !IsDestroyed && _activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        // Children depend on this value alone, so if it is unchanged the walk can end. Switching
        // on an object under an inactive parent changes _activeSelf and nothing below.
        if (now == _activeInHierarchy && !force)
        {
            return;
        }

        _activeInHierarchy = now;
        if (!now)
        {
            // Deactivation stops this object's routines, as hiding a screen stops its work.
            foreach (var c in _components)
            {
                Engine.Routines.StopAll(c);
            }
        }

        // By index: an Awake may add components while this runs; those refresh themselves on adding.
        for (var i = 0; i < _components.Count; i++)
        {
            Engine.Lifecycle.Refresh(_components[i]);
        }

        // A snapshot, as an OnEnable may reparent children; rented, since tips and effects toggle every frame.
        var children = Transform.Children;
        // The rented array may be longer than requested, so the loops are bounded by this count
        // and not by the array's length.
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i] = children[i];
            }

            for (var i = 0; i < count; i++)
            {
                snapshot[i].GameObject.UpdateActiveInHierarchy(force);
            }
        }
        finally
        {
            // Cleared so the pooled array does not keep transforms alive. Being in a finally
            // block, this also happens when a callback throws.
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        // A transform of exactly the same type is left in place, with its state and children.
        if (old.GetType() == replacement.GetType())
        {
            return;
        }

        replacement.Attach(this);
        // The state is taken over before the swap, and the old transform is marked destroyed once
        // the object points to the new one.
        replacement.AdoptStateFrom(old);
        replacement.Awoken = true;
        _components[0] = replacement;
        Transform = replacement;
        old.IsDestroyed = true;
        replacement.NotifyParentChangedInternal();
        Engine.Lifecycle.Refresh(replacement);
    }

    /// <summary>
    /// Copies one object and, depth first, its children, recording each pair in the map. Cloned
    /// components are also collected in clones for the remapping pass; transforms are mapped but
    /// not collected.
    /// </summary>
    private static GameObject CloneTree(GameObject source, Engine engine, CloneMap map, List<Component> clones)
    {
        var copy = new GameObject(source.Name, engine, attachToScene: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            _activeSelf = source._activeSelf,
        };
        map.Add(source, copy);

        var sourceTransform = source.Transform;
        // The transform type is settled first, because the placement and the map entry below must
        // go to the final transform.
        if (sourceTransform.GetType() != typeof(Transform))
        {
            copy.ReplaceTransform((Transform)Activator.CreateInstance(sourceTransform.GetType())!);
        }

        copy.Transform.CopyPlacementFrom(sourceTransform);
        map.Add(sourceTransform, copy.Transform);

        for (var i = 1; i < source._components.Count; i++)
        {
            var c = source._components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            var cloned = c.CloneFor(copy, map);
            // Added directly and not through AddComponent, so no Refresh reaches the clone while
            // its fields still point into the template.
            copy._components.Add(cloned);
            clones.Add(cloned);
            map.Add(c, cloned);
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CloneTree(child.GameObject, engine, map, clones);
            copy.Transform.AttachChildRaw(childCopy.Transform);
        }

        return copy;
    }
}
