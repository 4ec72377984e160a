using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// A vector panel filling the rect: rounded corners, a vertical gradient (<see cref="Graphic.Color"/> at
/// the top, <see cref="BottomColor"/> at the bottom), an optional outline inside the edge and an optional
/// soft drop shadow. The theme's panels and buttons are made of these. Geometry is tessellated only when
/// the size or a setting changes (or the screen scale moves enough to change the edge smoothing).
/// A panel that has looked the same for <see cref="FramesBeforePainting"/> frames is painted once into
/// a texture and drawn from it (18 vertices instead of about 2,000), until it changes again.
/// </summary>
public sealed class RoundedRectGraphic : Graphic
{
    /// <summary>Frames a panel keeps its look before it is painted: a panel that animates its size stays geometry.</summary>
    internal const int FramesBeforePainting = 10;

    private UiMesh _mesh = new(); // not readonly: Instantiate gives the copy a fresh one
    private RoundedRectStyle _builtStyle;
    private float _builtFeather;
    private int _framesUnchanged;
    private RoundedRectRaster.Layout? _painted;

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

    /// <summary>True while the panel is drawn from its painted texture.</summary>
    internal bool IsPainted => _painted != null;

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
            _framesUnchanged = 0;
            _painted = null;
        }
        else if (_painted == null && ++_framesUnchanged >= FramesBeforePainting && PanelPaintBudget.TryTake(RoundedRectRaster.PixelCount(style, 1f / _builtFeather)))
        {
            _painted = RoundedRectRaster.Paint(style, 1f / _builtFeather);
        }

        if (_painted is { } painted)
        {
            EmitPainted(context, toScreen, painted);
        }
        else
        {
            _mesh.Emit(context, toScreen, Tint);
        }
    }

    private void EmitPainted(DrawContext context, in Matrix3x2 toScreen, in RoundedRectRaster.Layout painted)
    {
        var color = context.Pack(Tint);
        var texture = painted.Texture;
        var list = context.List;
        var width = (float)texture.Width;
        var leftU = painted.LeftColumns / width;
        // Half a texel around the centre of the middle columns: a range of zero width is not a texture mapping.
        var middleU = (painted.LeftColumns + RoundedRectRaster.MiddleColumns * 0.5f) / width;
        var halfTexel = 0.25f / width;
        if (painted.MiddleLeft >= painted.Right)
        {
            Quad(list, toScreen, texture, painted.Left, painted.Right, painted.Top, painted.Bottom, 0f, 1f, color);
            return;
        }

        Quad(list, toScreen, texture, painted.Left, painted.MiddleLeft, painted.Top, painted.Bottom, 0f, leftU, color);
        Quad(list, toScreen, texture, painted.MiddleLeft, painted.MiddleRight, painted.Top, painted.Bottom, middleU - halfTexel, middleU + halfTexel, color);
        Quad(list, toScreen, texture, painted.MiddleRight, painted.Right, painted.Top, painted.Bottom, (painted.LeftColumns + RoundedRectRaster.MiddleColumns) / width, 1f, color);
    }

    private static void Quad(DrawList list, in Matrix3x2 toScreen, Texture texture, float left, float right, float top, float bottom, float u0, float u1, uint color) =>
        list.AddQuad(
            texture,
            Vector2.Transform(new Vector2(left, top), toScreen),
            Vector2.Transform(new Vector2(right, top), toScreen),
            Vector2.Transform(new Vector2(right, bottom), toScreen),
            Vector2.Transform(new Vector2(left, bottom), toScreen),
            new Vector2(u0, 0f),
            new Vector2(u1, 0f),
            new Vector2(u1, 1f),
            new Vector2(u0, 1f),
            color);
}
