using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent rectangle),
/// a pivot (fraction of its own), an anchored position (pivot offset from the anchor reference) and a
/// size delta (size beyond the anchors' span). Units are design pixels; y is up.
/// </summary>
public sealed class RectTransform : Transform, IAnchoredPositionTarget
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _size = new(100f, 100f);
    private Vector2 _versionedPivot = new(0.5f, 0.5f);
    private Transform? _layoutParent;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition != value)
            {
                _anchoredPosition = value;
                SetLocalPositionSilently(PivotReference() + value);
            }
        }
    }

    /// <summary>The laid-out size in design pixels.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Bumped whenever the size or pivot changes (text and shape geometry caches compare it).</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Sets the size on one axis regardless of the anchors (keeps the anchors as they are).</summary>
    public void SetSize(Vector2 size)
    {
        var span = AnchorSpan();
        SizeDelta = size - span;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var span = AnchorSpan();
        SizeDelta = axis == Axis.Horizontal ? new Vector2(size - span.X, _sizeDelta.Y) : new Vector2(_sizeDelta.X, size - span.Y);
    }

    /// <summary>Anchors to the parent's whole rectangle, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Recalculate();
        return this;
    }

    /// <summary>Places the rectangle at one anchor point of the parent with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot;
        _sizeDelta = size;
        _anchoredPosition = position;
        Recalculate();
        return this;
    }

    /// <summary>The four corners in world (canvas) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>
    /// Converts a screen point (pixels, origin bottom-left) into this rect's local space (design pixels
    /// around the pivot). False when the rect is not under an active canvas.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            local = default;
            return false;
        }

        canvas.UpdateScreenFit();
        local = InverseTransformPoint(canvas.ScreenToWorld(screen));
        return true;
    }

    /// <summary>Recomputes size and local position from the parent's rectangle, then the children's.</summary>
    public void Recalculate()
    {
        var parentRect = ParentRect();
        var anchorMinPos = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorMaxPos = parentRect.Min + parentRect.Size * _anchorMax;
        var size = anchorMaxPos - anchorMinPos + _sizeDelta;
        var sizeChanged = size != _size;
        _size = size;
        SetLocalPositionSilently(anchorMinPos + (anchorMaxPos - anchorMinPos) * _pivot + _anchoredPosition);
        if (sizeChanged || _pivot != _versionedPivot || LayoutVersion == 0)
        {
            _versionedPivot = _pivot;
            LayoutVersion++;
        }

        RecalculateChildren();
        if (sizeChanged)
        {
            NotifySizeChanged();
            LayoutSystem.MarkParentDirty(this);
        }
    }

    /// <summary>
    /// Places the rect along one axis at <paramref name="insetFromStart"/> from the parent's left edge
    /// (horizontal) or top edge (vertical) with the given size; layout groups place their children so.
    /// </summary>
    public void SetInsetAndSize(Axis axis, float insetFromStart, float size)
    {
        if (axis == Axis.Horizontal)
        {
            _anchorMin.X = 0f;
            _anchorMax.X = 0f;
            _sizeDelta.X = size;
            _anchoredPosition.X = insetFromStart + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = 1f;
            _anchorMax.Y = 1f;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = -(insetFromStart + size * (1f - _pivot.Y));
        }

        Recalculate();
    }

    protected override void OnLocalPositionChanged() => _anchoredPosition = LocalPosition - PivotReference();

    protected override void OnParentChanged()
    {
        // Both the group left and the group joined must lay out again.
        if (_layoutParent != null && !ReferenceEquals(_layoutParent, Parent))
        {
            LayoutSystem.MarkDirtyFrom(_layoutParent);
        }

        _layoutParent = Parent;
        Recalculate();
        LayoutSystem.MarkParentDirty(this);
    }

    protected override void OnHierarchyOrderChanged() => LayoutSystem.MarkParentDirty(this);

    protected internal override void OnEnable() => LayoutSystem.MarkParentDirty(this);

    protected internal override void OnDisable() => LayoutSystem.MarkParentDirty(this);

    protected internal override void CopyPlacementFrom(Transform template)
    {
        base.CopyPlacementFrom(template);
        if (template is RectTransform rt)
        {
            _anchorMin = rt._anchorMin;
            _anchorMax = rt._anchorMax;
            _pivot = rt._pivot;
            _anchoredPosition = rt._anchoredPosition;
            _sizeDelta = rt._sizeDelta;
            _size = rt._size;
        }
    }

    private void NotifySizeChanged()
    {
        if (IsDestroyed || !HasGameObject)
        {
            return;
        }

        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRectSizeListener listener)
            {
                listener.OnRectSizeChanged();
            }
        }
    }

    private bool HasGameObject => GameObjectOrNull != null;

    private Vector2 AnchorSpan()
    {
        var parent = ParentRect();
        return parent.Size * (_anchorMax - _anchorMin);
    }

    private Vector2 PivotReference()
    {
        var parentRect = ParentRect();
        var anchorMinPos = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorMaxPos = parentRect.Min + parentRect.Size * _anchorMax;
        return anchorMinPos + (anchorMaxPos - anchorMinPos) * _pivot;
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private void RecalculateChildren()
    {
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.Recalculate();
            }
        }
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Recalculate();
    }
}
