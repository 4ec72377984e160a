namespace Skyshot.Platform.Rendering;

/// <summary>
/// A component that draws into the world: sprites, shapes, particles, skeletons. Renderers are drawn
/// by sorting layer, then sorting order, then the order in which they were enabled.
/// </summary>
public abstract class Renderer : Component
{
    internal long Sequence;

    private int _sortingLayer;
    private int _sortingOrder;

    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            InvalidateOrder();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            InvalidateOrder();
        }
    }

    private void InvalidateOrder()
    {
        if (IsActiveAndEnabled)
        {
            RenderSystem.For(GameObject.Engine).InvalidateOrder();
        }
    }

    /// <summary>For a renderer reused as a fresh copy of <paramref name="template"/>.</summary>
    protected void CopySortingFrom(Renderer template)
    {
        _sortingLayer = template._sortingLayer;
        _sortingOrder = template._sortingOrder;
    }

    protected internal override void OnEnable() => RenderSystem.For(GameObject.Engine).AddRenderer(this);

    protected internal override void OnDisable() => RenderSystem.For(GameObject.Engine).RemoveRenderer(this);

    /// <summary>Emits this renderer's geometry; <paramref name="context"/> maps world units to the screen.</summary>
    public abstract void Draw(DrawContext context);
}
