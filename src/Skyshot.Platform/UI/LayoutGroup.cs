namespace Skyshot.Platform.UI;

/// <summary>
/// Base of the components that place their children: padding, alignment of children that do not fill
/// the group, and the sizes the group asks for itself (which fitters and enclosing groups read).
/// Children that are inactive or marked <see cref="LayoutElement.IgnoreLayout"/> are left alone.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController, IRectSizeListener
{
    private readonly List<RectTransform> _children = [];
    private LayoutPadding _padding;
    private LayoutAlignment _childAlignment;
    private float _minWidth;
    private float _preferredWidth;
    private float _flexibleWidth;
    private float _minHeight;
    private float _preferredHeight;
    private float _flexibleHeight;

    public LayoutPadding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public LayoutAlignment ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => this.RectTransform();

    /// <summary>The children laid out in the current pass.</summary>
    protected List<RectTransform> Children => _children;

    public virtual void CalculateLayoutInput(Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            CollectChildren();
        }
    }

    public abstract void SetLayout(Axis axis);

    public float GetMinSize(Axis axis) => axis == Axis.Horizontal ? _minWidth : _minHeight;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? _preferredWidth : _preferredHeight;

    public float GetFlexibleSize(Axis axis) => axis == Axis.Horizontal ? _flexibleWidth : _flexibleHeight;

    public void OnRectSizeChanged() => MarkDirty();

    /// <summary>Asks for a layout pass before the next draw.</summary>
    public void MarkDirty()
    {
        if (IsActiveAndEnabled)
        {
            LayoutSystem.For(GameObject.Engine).MarkDirty(RectTransform);
        }
    }

    protected internal override void Awake()
    {
        if (Transform is not Skyshot.Platform.UI.RectTransform)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => LayoutSystem.MarkDirtyFrom(Transform);

    protected void SetTotals(Axis axis, float min, float preferred, float flexible)
    {
        if (axis == Axis.Horizontal)
        {
            (_minWidth, _preferredWidth, _flexibleWidth) = (min, preferred, flexible);
        }
        else
        {
            (_minHeight, _preferredHeight, _flexibleHeight) = (min, preferred, flexible);
        }
    }

    /// <summary>Share of leftover space that goes before the children: 0 at the left/top, 1 at the right/bottom.</summary>
    protected float AlignmentFraction(Axis axis)
    {
        var index = (int)_childAlignment;
        return axis == Axis.Horizontal ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Where children needing <paramref name="required"/> space start on an axis, after padding and alignment.</summary>
    protected float StartOffset(Axis axis, float required)
    {
        var available = Size(axis) - _padding.Total(axis);
        return _padding.Start(axis) + (available - required) * AlignmentFraction(axis);
    }

    protected float Size(Axis axis) => axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;

    protected static float ChildSize(RectTransform child, Axis axis) => axis == Axis.Horizontal ? child.Size.X : child.Size.Y;

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        MarkDirty();
    }

    protected internal override void OnCloned(CloneMap map) => _children.Clear();

    private void CollectChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child))
            {
                _children.Add(child);
            }
        }
    }
}
