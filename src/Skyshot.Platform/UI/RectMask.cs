namespace Skyshot.Platform.UI;

/// <summary>Clips the children of its object to the object's rectangle (drawing and pointer hits).</summary>
public sealed class RectMask : Component, IUiClipper
{
    public bool ClipsChildren => IsActiveAndEnabled;
}
