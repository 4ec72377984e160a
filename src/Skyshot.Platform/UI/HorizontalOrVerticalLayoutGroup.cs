namespace Skyshot.Platform.UI;

/// <summary>
/// Places children one after another along an axis with <see cref="Spacing"/> between them. By default
/// children keep their own sizes and are only positioned; with ChildControlWidth/Height the group sets
/// their sizes from their layout wishes (minimum, preferred, then a share of the spare space by flexibility).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;
    private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    /// <summary>Every child counts as flexible (at least 1) on the width, so spare width is shared out.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>Places the last child first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => Set(ref _reverseArrangement, value);
    }

    /// <summary>The axis children follow each other on.</summary>
    protected abstract Axis MainAxis { get; }

    public override void CalculateLayoutInput(Axis axis)
    {
        base.CalculateLayoutInput(axis);
        var along = axis == MainAxis;
        var children = Children;
        var padding = Padding.Total(axis);
        float min = 0f, preferred = 0f, flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(children[i], axis);
            if (along)
            {
                min += childMin;
                preferred += childPreferred;
                flexible += childFlexible;
            }
            else
            {
                min = MathF.Max(min, childMin);
                preferred = MathF.Max(preferred, childPreferred);
                flexible = MathF.Max(flexible, childFlexible);
            }
        }

        if (along && children.Count > 1)
        {
            var gaps = _spacing * (children.Count - 1);
            min += gaps;
            preferred += gaps;
        }

        SetTotals(axis, min + padding, MathF.Max(min, preferred) + padding, flexible);
    }

    public override void SetLayout(Axis axis)
    {
        var children = Children;
        if (children.Count == 0)
        {
            return;
        }

        var controls = Controls(axis);
        var inner = Size(axis) - Padding.Total(axis);
        if (axis != MainAxis)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var (min, preferred, flexible) = ChildSizes(child, axis);
                var size = controls ? Math.Clamp(inner, min, flexible > 0f ? MathF.Max(inner, min) : preferred) : ChildSize(child, axis);
                child.SetInsetAndSize(axis, StartOffset(axis, size), size);
            }

            return;
        }

        var totalMin = GetMinSize(axis) - Padding.Total(axis);
        var totalPreferred = GetPreferredSize(axis) - Padding.Total(axis);
        var totalFlexible = GetFlexibleSize(axis);

        // Between the minimum and preferred totals children shrink together; beyond, flexible ones share the rest.
        var shrink = totalPreferred > totalMin ? Math.Clamp((inner - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        var spare = MathF.Max(inner - totalPreferred, 0f);
        var position = totalFlexible > 0f && controls ? Padding.Start(axis) : StartOffset(axis, totalPreferred);
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[_reverseArrangement ? children.Count - 1 - n : n];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var size = preferred;
            if (controls)
            {
                size = MathUtil.Lerp(min, preferred, shrink);
                if (totalFlexible > 0f)
                {
                    size += spare * flexible / totalFlexible;
                }
            }

            child.SetInsetAndSize(axis, position, size);
            position += size + _spacing;
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? _childControlWidth : _childControlHeight;

    private bool ForceExpands(Axis axis) => axis == Axis.Horizontal ? _childForceExpandWidth : _childForceExpandHeight;

    /// <summary>A child's wishes on an axis: its layout sizes when the group controls them, else its current size.</summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, Axis axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = ChildSize(child, axis);
            flexible = 0f;
        }

        if (ForceExpands(axis))
        {
            flexible = MathF.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }
}
