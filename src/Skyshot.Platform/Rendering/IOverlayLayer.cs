namespace Skyshot.Platform.Rendering;

/// <summary>A screen-space layer drawn over the world (a UI canvas), in ascending sorting order.</summary>
public interface IOverlayLayer
{
    int SortingOrder { get; }

    void DrawOverlay(DrawContext context);
}
