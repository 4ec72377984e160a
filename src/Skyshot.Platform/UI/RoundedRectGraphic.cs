using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// A vector panel filling the rect: rounded corners, a vertical gradient (<see cref="Graphic.Color"/> at
/// the top, <see cref="BottomColor"/> at the bottom), an optional outline inside the edge and an optional
/// soft drop shadow. The theme's panels and buttons are made of these. Geometry is tessellated only when
/// the size or a setting changes (or the screen scale moves enough to change the edge smoothing).
/// </summary>
public sealed class RoundedRectGraphic : Graphic
{
    private UiMesh _mesh = new(); // not readonly: Instantiate gives the copy a fresh one
    private RoundedRectStyle _builtStyle;
    private float _builtFeather;

    /// <summary>Corner radius in design pixels (clamped to half the shorter side).</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>The fill colour at the bottom edge; null fills evenly with <see cref="Graphic.Color"/>.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>Width of the outline band inside the edge, in design pixels (0: none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Colour of the drop shadow; fully transparent (the default) draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Where the shadow sits relative to the panel, in design pixels (y up: negative is below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -8f);

    /// <summary>Blur width of the shadow's edge in design pixels.</summary>
    public float ShadowSoftness { get; set; } = 18f;

    /// <summary>Sets a top-to-bottom gradient fill.</summary>
    public RoundedRectGraphic SetGradient(Color top, Color bottom)
    {
        Color = top;
        BottomColor = bottom;
        return this;
    }

    internal int VertexCount => _mesh.VertexCount;

    /// <summary>How many times the geometry was tessellated (it should not happen every frame).</summary>
    internal int TessellationCount { get; private set; }

    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
        var style = new RoundedRectStyle(RectTransform.Rect, CornerRadius, Color, BottomColor ?? Color,
            OutlineWidth, OutlineColor, ShadowColor, ShadowOffset, ShadowSoftness);
        var scale = MathF.Max(ScreenScale(toScreen), 1e-3f);
        var feather = 1f / scale;
        var segments = RoundedRectTessellator.SegmentsFor(MathF.Min(style.CornerRadius, MathF.Min(style.Rect.Width, style.Rect.Height) * 0.5f) * scale);

        // A press scales a button by 0.95: keep the old smoothing unless the pixel size moved by a quarter.
        var featherStale = MathF.Abs(feather - _builtFeather) > _builtFeather * 0.25f;
        if (!_mesh.IsBuilt || style != _builtStyle || featherStale)
        {
            RoundedRectTessellator.Build(_mesh, style, feather, segments);
            TessellationCount++;
            _builtStyle = style;
            _builtFeather = feather;
        }

        _mesh.Emit(context, toScreen, Tint);
    }
}
