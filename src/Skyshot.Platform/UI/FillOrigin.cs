namespace Skyshot.Platform.UI;

/// <summary>
/// Where a fill starts: the edge a bar grows from (Left/Right for horizontal, Bottom/Top for vertical),
/// or the edge midpoint a radial fill's sweep starts at.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
