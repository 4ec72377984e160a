/*
 * Stores size overrides and an opt-out flag that LayoutUtility reads when the object is measured.
 * Setters go through Set, which requests a layout pass only for a real change on a live component.
 * Enabling and disabling request one too, so values written while inactive take effect later.
 */
namespace Skyshot.Platform.UI;

/// <summary>
/// Overrides what layout groups read for its object: any size set here (≥ 0) wins over what the
/// object's text or image would ask for. <see cref="IgnoreLayout"/> takes the object out of its group.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private bool _ignoreLayout;
    /// <summary>
    /// Negative means unset: LayoutUtility skips -1 and uses the object's other elements, whereas 0
    /// is a real override that forces zero.
    /// </summary>
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    /// <summary>
    /// LayoutUtility raises this to the minimum: MinWidth 50 with PreferredWidth 30 reads as 50.
    /// </summary>
    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    /// <summary>
    /// Empty because the sizes are assigned, not measured from content.
    /// </summary>
    public void CalculateLayoutInput(Axis axis)
    {
    }

    public float GetMinSize(Axis axis) => axis == Axis.Horizontal ? _minWidth : _minHeight;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? _preferredWidth : _preferredHeight;

    public float GetFlexibleSize(Axis axis) => axis == Axis.Horizontal ? _flexibleWidth : _flexibleHeight;

    protected internal override void OnEnable() => LayoutSystem.MarkDirtyFrom(Transform);

    protected internal override void OnDisable() => LayoutSystem.MarkDirtyFrom(Transform);

    private void Set<T>(ref T field, T value)
    {
        // Writing the same value repeatedly therefore costs no layout pass.
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        // LayoutUtility ignores disabled components, so marking can wait for OnEnable.
        if (IsActiveAndEnabled)
        {
            LayoutSystem.MarkDirtyFrom(Transform);
        }
    }
}
