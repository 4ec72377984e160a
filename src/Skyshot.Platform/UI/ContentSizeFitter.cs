namespace Skyshot.Platform.UI;

/// <summary>
/// Sizes its own rect to what the object's layout elements ask for: the text's preferred size, or a
/// layout group's total (a scroll list's content growing with its rows).
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => Set(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => Set(ref _verticalFit, value);
    }

    public void SetLayout(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? _horizontalFit : _verticalFit;
        if (fit == FitMode.Unconstrained)
        {
            return;
        }

        var rt = this.RectTransform();
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    protected internal override void Awake()
    {
        if (Transform is not RectTransform)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    protected internal override void OnEnable() => LayoutSystem.MarkDirtyFrom(Transform);

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        if (IsActiveAndEnabled)
        {
            LayoutSystem.MarkDirtyFrom(Transform);
        }
    }
}
