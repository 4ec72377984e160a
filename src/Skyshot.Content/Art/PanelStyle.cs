using Skyshot.Platform;

namespace Skyshot.Content.Art;

/// <summary>How a rounded panel or button face looks: fill gradient, outline, corner radius, drop shadow.</summary>
public sealed record PanelStyle(
    Color Top,
    Color Bottom,
    Color Outline,
    float Radius = 28f,
    float OutlineWidth = 4f,
    float ShadowOffset = 8f,
    Color? Shadow = null,
    Color? Highlight = null);
