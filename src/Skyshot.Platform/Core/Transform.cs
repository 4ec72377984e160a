using System.Numerics;

namespace Skyshot.Platform;

/// <summary>
/// Placement of an object in its parent: position, a z rotation in degrees, a y half-turn that mirrors
/// the object left to right, and a scale. World placement composes the chain of parents
/// (row vectors: scale, then rotation, then mirror, then translation, then the parent's).
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector2 _localPosition;
    private float _localRotation;
    private bool _localMirrored;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _worldDirty = true;

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform Root => _parent == null ? this : _parent.Root;

    /// <summary>Bumped whenever this transform or an ancestor moves; caches keyed on placement compare it.</summary>
    public int Version { get; private set; }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                MarkDirty();
                OnLocalPositionChanged();
            }
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                MarkDirty();
            }
        }
    }

    /// <summary>The y half-turn: true mirrors the object and its children left to right.</summary>
    public bool LocalMirrored
    {
        get => _localMirrored;
        set
        {
            if (_localMirrored != value)
            {
                _localMirrored = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Euler angles as (x, y, z) degrees: y is 0 or 180 (the mirror), z the rotation.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0f, _localMirrored ? 180f : 0f, _localRotation);
        set
        {
            var yaw = MathF.Abs(MathUtil.WrapAngle(value.Y));
            LocalMirrored = yaw > 90f;
            LocalRotation = value.Z;
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkDirty();
            }
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var m = Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(_localRotation * MathUtil.Deg2Rad);
            if (_localMirrored)
            {
                m *= Matrix3x2.CreateScale(-1f, 1f);
            }

            m.Translation += _localPosition;
            return m;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorld;
                _worldDirty = false;
            }

            return _world;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent == null ? value : Vector2.Transform(value, _parent.WorldToLocal);
    }

    /// <summary>World rotation about z in degrees (as seen after any mirroring of the ancestors).</summary>
    public float Rotation
    {
        get => Decompose(LocalToWorld).Rotation;
        set
        {
            // World = R(local) M^local R(parent) M^parent, and M R(a) = R(-a) M.
            var parentRotation = _parent == null ? 0f : _parent.Rotation;
            LocalRotation = value - (_localMirrored ? -parentRotation : parentRotation);
        }
    }

    public bool IsMirrored => _parent == null ? _localMirrored : _parent.IsMirrored ^ _localMirrored;

    public Vector2 LossyScale => Decompose(LocalToWorld).Scale;

    public Vector2 Right => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, LocalToWorld));

    public Vector2 Up => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, LocalToWorld));

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Engine.Scenes.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            return;
        }

        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnHierarchyOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of the whole subtree for an object of this name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this object under a new parent (null: the scene root). With <paramref name="worldPositionStays"/>
    /// the object keeps its world placement; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"cannot parent {GameObject.Name} under its own descendant {parent.GameObject.Name}");
        }

        var world = LocalToWorld;
        var wasMirrored = IsMirrored;
        var worldRotation = Rotation;

        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            GameObject.Engine.Scenes.RemoveRoot(GameObject);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            GameObject.Engine.Scenes.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            var parentMirrored = parent != null && parent.IsMirrored;
            _localMirrored = wasMirrored ^ parentMirrored;
            var parentRotation = parent == null ? 0f : parent.Rotation;
            _localRotation = worldRotation - (_localMirrored ? -parentRotation : parentRotation);
            var parentScale = parent == null ? Vector2.One : parent.LossyScale;
            var worldScale = Decompose(world).Scale;
            _localScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
            _localPosition = parent == null ? world.Translation : Vector2.Transform(world.Translation, parent.WorldToLocal);
        }

        MarkDirty();
        OnParentChanged();
        GameObject.OnParentChanged();
    }

    /// <summary>Called after <see cref="LocalPosition"/> was set; rect transforms keep their anchored position in step.</summary>
    protected virtual void OnLocalPositionChanged()
    {
    }

    /// <summary>Sets the local position without the change hook (rect layout writes through here).</summary>
    protected void SetLocalPositionSilently(Vector2 value)
    {
        if (_localPosition != value)
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Called after the parent changed; rect layouts recompute from the new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called after this object's place among its siblings changed (draw order of UI).</summary>
    protected virtual void OnHierarchyOrderChanged()
    {
    }

    protected void MarkDirty()
    {
        if (_worldDirty && Version != 0)
        {
            // Already dirty; children are dirty too. Still bump so caches keyed on Version refresh.
            Version++;
            return;
        }

        _worldDirty = true;
        Version++;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    internal void AdoptStateFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localMirrored = old._localMirrored;
        _localScale = old._localScale;
        _parent = old._parent;
        _children.AddRange(old._children);
        if (_parent != null)
        {
            var i = _parent._children.IndexOf(old);
            _parent._children[i] = this;
        }

        foreach (var child in _children)
        {
            child._parent = this;
        }

        old._children.Clear();
        old._parent = null;
        MarkDirty();
    }

    /// <summary>Copies the local placement of a template; subclasses add their own layout settings.</summary>
    protected internal virtual void CopyPlacementFrom(Transform template)
    {
        _localPosition = template._localPosition;
        _localRotation = template._localRotation;
        _localMirrored = template._localMirrored;
        _localScale = template._localScale;
        MarkDirty();
    }

    /// <summary>Attaches without the placement arithmetic; used while building copies.</summary>
    internal void AttachChildRaw(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    internal void NotifyParentChangedInternal() => OnParentChanged();

    internal void DetachFromParentRaw()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal static (float Rotation, Vector2 Scale, bool Mirrored) Decompose(Matrix3x2 m)
    {
        var row0 = new Vector2(m.M11, m.M12);
        var row1 = new Vector2(m.M21, m.M22);
        var sx = row0.Length();
        var sy = row1.Length();
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var mirrored = det < 0f;
        if (sx < 1e-12f)
        {
            return (0f, new Vector2(sx, sy), mirrored);
        }

        var c = (mirrored ? -row0.X : row0.X) / sx;
        var s = row0.Y / sx;
        return (MathF.Atan2(s, c) * MathUtil.Rad2Deg, new Vector2(sx, sy), mirrored);
    }
}
