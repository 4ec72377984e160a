namespace Skyshot.Platform.UI;

/// <summary>A component told when its object's rect transform changed size (text re-wraps, layouts re-flow).</summary>
public interface IRectSizeListener
{
    void OnRectSizeChanged();
}
