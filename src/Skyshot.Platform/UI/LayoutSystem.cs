namespace Skyshot.Platform.UI;

/// <summary>
/// Lays out UI once per frame, just before drawing, and only where something changed: a group whose
/// children were added, removed, switched, reordered or resized, a text whose content changed, a
/// fitter whose settings changed. Each dirty object is rebuilt from the outermost layout group above it:
/// horizontal sizes first (bottom-up wishes, then top-down placement), then vertical, so wrapped text
/// knows its width before it reports its height. Changes made by the pass itself do not mark anything.
/// </summary>
public sealed class LayoutSystem : IEngineSystem
{
    private const int MaxRounds = 4;

    private readonly List<RectTransform> _dirty = [];
    private readonly HashSet<RectTransform> _dirtySet = new(ReferenceEqualityComparer.Instance);
    private readonly List<RectTransform> _working = [];
    private readonly HashSet<RectTransform> _rebuilt = new(ReferenceEqualityComparer.Instance);
    private bool _rebuilding;

    private LayoutSystem()
    {
    }

    public EnginePhase Phase => EnginePhase.PreRender;

    public int PendingCount => _dirty.Count;

    /// <summary>How many layout roots were rebuilt since the engine started (for checking that lists lay out once).</summary>
    public int RebuildCount { get; private set; }

    public static LayoutSystem For(Engine engine) => engine.GetService(static _ => new LayoutSystem());

    /// <summary>Marks the layout around a transform stale (its own controllers and the groups above it).</summary>
    public static void MarkDirtyFrom(Transform? t)
    {
        if (t is RectTransform rt && !rt.IsDestroyed)
        {
            For(rt.GameObject.Engine).MarkDirty(rt);
        }
    }

    /// <summary>Marks the group holding a transform stale, when its parent is a layout group.</summary>
    public static void MarkParentDirty(RectTransform child)
    {
        if (child.Parent is RectTransform parent && !parent.IsDestroyed && HasEnabled<LayoutGroup>(parent))
        {
            For(parent.GameObject.Engine).MarkDirty(parent);
        }
    }

    public void MarkDirty(RectTransform rt)
    {
        if (_rebuilding || rt.IsDestroyed)
        {
            return;
        }

        if (_dirtySet.Add(rt))
        {
            _dirty.Add(rt);
        }
    }

    /// <summary>Lays out now the layout around <paramref name="rt"/> (when code needs the sizes this frame).</summary>
    public void RebuildNow(RectTransform rt)
    {
        var root = FindRoot(rt);
        if (root != null)
        {
            Rebuild(root);
        }
    }

    public void Tick(Engine engine)
    {
        for (var round = 0; round < MaxRounds && _dirty.Count > 0; round++)
        {
            _working.Clear();
            _working.AddRange(_dirty);
            _dirty.Clear();
            _dirtySet.Clear();
            _rebuilt.Clear();
            foreach (var rt in _working)
            {
                if (rt.IsDestroyed || !rt.GameObject.ActiveInHierarchy)
                {
                    continue;
                }

                var root = FindRoot(rt);
                if (root != null && _rebuilt.Add(root))
                {
                    Rebuild(root);
                }
            }
        }

        _working.Clear();
    }

    /// <summary>The outermost object whose layout covers <paramref name="rt"/>, or null when no layout touches it.</summary>
    private static RectTransform? FindRoot(RectTransform rt)
    {
        var root = HasController(rt) ? rt : null;
        for (var p = rt.Parent as RectTransform; p != null && HasEnabled<LayoutGroup>(p); p = p.Parent as RectTransform)
        {
            root = p;
        }

        return root;
    }

    private void Rebuild(RectTransform root)
    {
        _rebuilding = true;
        try
        {
            RebuildCount++;
            CalculateInputs(root, Axis.Horizontal);
            Apply(root, Axis.Horizontal);
            CalculateInputs(root, Axis.Vertical);
            Apply(root, Axis.Vertical);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"laying out {root.GameObject.Name} failed");
        }
        finally
        {
            _rebuilding = false;
        }
    }

    private static void CalculateInputs(RectTransform rt, Axis axis)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                CalculateInputs(child, axis);
            }
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].IsActiveAndEnabled)
            {
                element.CalculateLayoutInput(axis);
            }
        }
    }

    private static void Apply(RectTransform rt, Axis axis)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        // An object sizes itself (fitters) before it places its children (groups).
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller and not LayoutGroup && components[i].IsActiveAndEnabled)
            {
                controller.SetLayout(axis);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled)
            {
                group.SetLayout(axis);
            }
        }

        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                Apply(child, axis);
            }
        }
    }

    private static bool HasController(RectTransform rt)
    {
        var components = rt.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasEnabled<T>(RectTransform rt) where T : class
    {
        var components = rt.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
