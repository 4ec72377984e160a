using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>Everything a rounded panel's geometry depends on; equal styles share one tessellation.</summary>
internal readonly record struct RoundedRectStyle(
    Rect Rect,
    float CornerRadius,
    Color Top,
    Color Bottom,
    float OutlineWidth,
    Color OutlineColor,
    Color ShadowColor,
    Vector2 ShadowOffset,
    float ShadowSoftness);
