using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// A sprite (or, without one, a plain colour) drawn over the rect: stretched, nine-sliced, tiled or
/// partly filled. Geometry is emitted straight into the draw list each frame; nothing is allocated.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    // A tiled image of a tiny sprite over a huge rect would emit millions of quads; tiles grow past this count.
    private const int MaxTiles = 2048;

    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }

            _sprite = value;
            if (IsActiveAndEnabled)
            {
                LayoutSystem.MarkDirtyFrom(Transform); // its preferred size is the sprite's
            }
        }
    }

    public ImageType Type { get; set; }

    /// <summary>Keeps the sprite's aspect ratio (simple and filled images), fitting it inside the rect at the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its centre (false leaves a frame).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Divides the sprite's pixel sizes for sliced borders and tiles: 2 draws corners half as large.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = value > 0.01f ? value : 0.01f;
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal fills read Left or Right (anything else is Left); vertical fills Bottom or Top.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Which way a radial fill sweeps from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part of a filled image, 0 (nothing) to 1 (all).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the image desaturated (locked icons); honoured by the renderer per draw run.</summary>
    public bool Grayscale { get; set; }

    /// <summary>Sizes the rect to the sprite's size in pixels (one sprite pixel per design pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SetSize(new Vector2(Sprite.Width, Sprite.Height));
        }
    }

    public void CalculateLayoutInput(Axis axis)
    {
    }

    public float GetMinSize(Axis axis) => 0f;

    /// <summary>The sprite's size (sliced and tiled images divide it by the multiplier); 0 without a sprite.</summary>
    public float GetPreferredSize(Axis axis)
    {
        if (Sprite == null)
        {
            return 0f;
        }

        var size = axis == Axis.Horizontal ? Sprite.Width : Sprite.Height;
        return Type is ImageType.Sliced or ImageType.Tiled ? size / _pixelsPerUnitMultiplier : size;
    }

    public float GetFlexibleSize(Axis axis) => 0f;

    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
        var color = context.Pack(DrawColor);
        if (color >> 24 == 0)
        {
            return;
        }

        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var list = context.List;
        var grayBefore = list.Grayscale;
        list.Grayscale = Grayscale;
        var painter = new Painter(list, toScreen, Sprite, color);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                DrawSliced(painter, rect, Sprite);
                break;
            case ImageType.Tiled when Sprite != null:
                DrawTiled(painter, rect, Sprite);
                break;
            case ImageType.Filled:
                DrawFilled(painter, FittedRect(rect));
                break;
            default:
                painter.Quad(FittedRect(rect), 0f, 0f, 1f, 1f);
                break;
        }

        list.Grayscale = grayBefore;
    }

    private Rect FittedRect(Rect rect)
    {
        if (!PreserveAspect || Sprite == null || Sprite.Width <= 0f || Sprite.Height <= 0f)
        {
            return rect;
        }

        var aspect = Sprite.Width / Sprite.Height;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }

        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }

    private void DrawSliced(in Painter painter, Rect rect, Sprite sprite)
    {
        var border = sprite.Border / _pixelsPerUnitMultiplier; // left, bottom, right, top
        var horizontal = border.X + border.Z;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            var k = rect.Width / horizontal;
            border.X *= k;
            border.Z *= k;
        }

        var vertical = border.Y + border.W;
        if (vertical > rect.Height && vertical > 0f)
        {
            var k = rect.Height / vertical;
            border.Y *= k;
            border.W *= k;
        }

        Span<float> xs = [rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax];
        var b = sprite.Border;
        Span<float> us = [0f, b.X / sprite.Width, 1f - b.Z / sprite.Width, 1f];
        Span<float> vs = [0f, b.Y / sprite.Height, 1f - b.W / sprite.Height, 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                {
                    continue;
                }

                painter.Quad(new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    us[column], vs[row], us[column + 1], vs[row + 1]);
            }
        }
    }

    private void DrawTiled(in Painter painter, Rect rect, Sprite sprite)
    {
        var tileWidth = MathF.Max(sprite.Width / _pixelsPerUnitMultiplier, 1f);
        var tileHeight = MathF.Max(sprite.Height / _pixelsPerUnitMultiplier, 1f);
        var columns = MathF.Ceiling(rect.Width / tileWidth);
        var rows = MathF.Ceiling(rect.Height / tileHeight);
        if (columns * rows > MaxTiles)
        {
            var grow = MathF.Sqrt(columns * rows / MaxTiles);
            tileWidth *= grow;
            tileHeight *= grow;
        }

        for (var y = rect.YMin; y < rect.YMax - 0.001f; y += tileHeight)
        {
            var height = MathF.Min(tileHeight, rect.YMax - y);
            for (var x = rect.XMin; x < rect.XMax - 0.001f; x += tileWidth)
            {
                var width = MathF.Min(tileWidth, rect.XMax - x);
                painter.Quad(new Rect(x, y, width, height), 0f, 0f, width / tileWidth, height / tileHeight);
            }
        }
    }

    private void DrawFilled(in Painter painter, Rect rect)
    {
        var fill = _fillAmount;
        if (fill <= 0f)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal when FillOrigin == FillOrigin.Right:
                painter.Quad(new Rect(rect.XMax - rect.Width * fill, rect.Y, rect.Width * fill, rect.Height), 1f - fill, 0f, 1f, 1f);
                break;
            case FillMethod.Horizontal:
                painter.Quad(rect with { Width = rect.Width * fill }, 0f, 0f, fill, 1f);
                break;
            case FillMethod.Vertical when FillOrigin == FillOrigin.Top:
                painter.Quad(new Rect(rect.X, rect.YMax - rect.Height * fill, rect.Width, rect.Height * fill), 0f, 1f - fill, 1f, 1f);
                break;
            case FillMethod.Vertical:
                painter.Quad(rect with { Height = rect.Height * fill }, 0f, 0f, 1f, fill);
                break;
            case FillMethod.Radial360:
                DrawRadial(painter, rect, fill);
                break;
        }
    }

    /// <summary>
    /// A pie slice as a fan from the centre. Angles are measured in the rect seen as a unit square, so the
    /// diagonals always meet the corners and a round sprite in a square rect fills evenly.
    /// </summary>
    private void DrawRadial(in Painter painter, Rect rect, float fill)
    {
        if (fill >= 1f)
        {
            painter.Quad(rect, 0f, 0f, 1f, 1f);
            return;
        }

        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => -90f,
        };
        var direction = FillClockwise ? -1f : 1f;
        var end = start + direction * 360f * fill;
        var previous = SquarePoint(start);
        var corner = FillClockwise
            ? 45f + 90f * (MathF.Ceiling((start - 45f) / 90f) - 1f)
            : 45f + 90f * (MathF.Floor((start - 45f) / 90f) + 1f);
        while (FillClockwise ? corner > end : corner < end)
        {
            var point = SquarePoint(corner);
            painter.Triangle(rect, Vector2.Zero, previous, point);
            previous = point;
            corner += direction * 90f;
        }

        painter.Triangle(rect, Vector2.Zero, previous, SquarePoint(end));
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square [-1, 1]².</summary>
    private static Vector2 SquarePoint(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathUtil.Deg2Rad);
        var k = 1f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(Math.Clamp(c * k, -1f, 1f), Math.Clamp(s * k, -1f, 1f));
    }

    /// <summary>Emits sprite-mapped pieces: positions in local space, sprite coordinates as fractions (0,0 bottom-left).</summary>
    private readonly ref struct Painter
    {
        private readonly DrawList _list;
        private readonly Matrix3x2 _toScreen;
        private readonly Texture? _texture;
        private readonly Vector2 _uvMin;
        private readonly Vector2 _uvMax;
        private readonly uint _color;

        public Painter(DrawList list, in Matrix3x2 toScreen, Sprite? sprite, uint color)
        {
            _list = list;
            _toScreen = toScreen;
            _color = color;
            _texture = sprite?.Texture;
            (_uvMin, _uvMax) = sprite != null ? sprite.Uv : (Vector2.Zero, Vector2.One);
        }

        public void Quad(Rect r, float u0, float v0, float u1, float v1)
        {
            if (r.Width <= 0f || r.Height <= 0f)
            {
                return;
            }

            _list.AddQuad(_texture,
                Vector2.Transform(new Vector2(r.XMin, r.YMax), _toScreen),
                Vector2.Transform(new Vector2(r.XMax, r.YMax), _toScreen),
                Vector2.Transform(new Vector2(r.XMax, r.YMin), _toScreen),
                Vector2.Transform(new Vector2(r.XMin, r.YMin), _toScreen),
                Uv(u0, v1), Uv(u1, v1), Uv(u1, v0), Uv(u0, v0), _color);
        }

        /// <summary>A triangle of points in the rect's unit square [-1, 1]².</summary>
        public void Triangle(Rect r, Vector2 a, Vector2 b, Vector2 c) =>
            _list.AddTriangle(_texture, Vertex(r, a), Vertex(r, b), Vertex(r, c));

        private DrawVertex Vertex(Rect r, Vector2 square)
        {
            var f = (square + Vector2.One) * 0.5f;
            var local = new Vector2(r.X + r.Width * f.X, r.Y + r.Height * f.Y);
            return new DrawVertex(Vector2.Transform(local, _toScreen), Uv(f.X, f.Y), _color);
        }

        // Texture v runs downward while sprite fractions run upward.
        private Vector2 Uv(float u, float v) =>
            new(_uvMin.X + (_uvMax.X - _uvMin.X) * u, _uvMax.Y - (_uvMax.Y - _uvMin.Y) * v);
    }
}
