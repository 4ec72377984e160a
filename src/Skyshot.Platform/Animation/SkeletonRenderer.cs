using System.Numerics;
using System.Runtime.InteropServices;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Draws the skeleton of the <see cref="SkeletonAnimation"/> on the same object: region attachments as
/// sprite quads, shape attachments as filled polygons with an optional outline and a soft outer edge,
/// in slot order. The buffers are kept, so drawing allocates nothing once they have grown.
/// </summary>
public sealed class SkeletonRenderer : Renderer, IRecyclable
{
    private readonly List<SkeletonDrawItem> _items = [];
    /// <summary>How far the soft outer edge of a shape reaches, in screen pixels.</summary>
    public const float FeatherPixels = 1f;

    /// <summary>How far a sharp corner's outline may reach, in outline widths (beyond it the corner is cut).</summary>
    private const float MitreLimit = 3f;

    private readonly List<Vector2> _points = [];
    private readonly List<Vector2> _screen = [];
    private readonly List<Vector2> _offsets = [];
    private SkeletonAnimation? _animation;

    /// <summary>
    /// Shapes whose bone keeps its proportions on screen are drawn from paintings (see <see cref="ShapeAtlas"/>);
    /// false draws every shape as geometry.
    /// </summary>
    public bool PaintShapes { get; set; } = true;

    /// <summary>How far every part is lightened towards white (0 none, 1 a white silhouette): a struck hero's flash.</summary>
    public float Flash { get; set; }

    public override void Draw(DrawContext context)
    {
        _animation ??= GetComponent<SkeletonAnimation>();
        if (_animation == null || !_animation.IsValid)
        {
            return;
        }

        _animation.BuildGeometry(_items, _points);
        var toScreen = context.ToScreen;
        foreach (var item in _items)
        {
            if (item.Kind == SkeletonDrawKind.Region)
            {
                DrawRegion(context, item, toScreen);
            }
            else
            {
                DrawShape(context, item, toScreen);
            }
        }
    }

    protected internal override void OnCloned(CloneMap map) => _animation = null;

    public void ResetLike(Component template)
    {
        var t = (SkeletonRenderer)template;
        CopySortingFrom(t);
        PaintShapes = t.PaintShapes;
        Flash = t.Flash;
    }

    private void DrawRegion(DrawContext context, in SkeletonDrawItem item, in Matrix3x2 toScreen)
    {
        if (item.Sprite is not Sprite sprite || item.PointCount < 4)
        {
            return;
        }

        var (uvMin, uvMax) = sprite.Uv;
        var p = item.FirstPoint;
        // Corners come bottom-left, bottom-right, top-right, top-left; the draw list takes them top-left first.
        context.List.AddQuad(sprite.Texture,
            Vector2.Transform(_points[p + 3], toScreen), Vector2.Transform(_points[p + 2], toScreen),
            Vector2.Transform(_points[p + 1], toScreen), Vector2.Transform(_points[p], toScreen),
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y),
            context.Pack(Flashed(item.Color)));
    }

    private void DrawShape(DrawContext context, in SkeletonDrawItem item, in Matrix3x2 toScreen)
    {
        var count = item.PointCount;
        if (count < 3)
        {
            return;
        }

        // A flash lightens towards white, which a tint of the painting cannot do: the short flash is drawn as geometry.
        if (PaintShapes && Flash <= 0f && item.Attachment is ShapeAttachment shape && TryDrawPainted(context, item, shape, toScreen))
        {
            return;
        }

        var screen = ToScreenPoints(item.FirstPoint, count, toScreen);
        var fill = context.Pack(Flashed(item.Color));
        var triangles = item.Triangles;
        var offsets = OutwardOffsets(screen);
        var outlined = item.OutlineColor is Color && item.OutlineWidth > 0f && !offsets.IsEmpty;
        var bands = offsets.IsEmpty ? 0 : outlined ? 2 : 1;
        var vertices = context.List.AddTriangles(null, triangles.Length + (bands * count * 6));
        for (var i = 0; i < triangles.Length; i++)
        {
            vertices[i] = new DrawVertex(screen[triangles[i]], Vector2.Zero, fill);
        }

        if (bands == 0)
        {
            return; // a shape without area has no outside to draw
        }

        // The outline is a band of the asked width outside the shape, and the outermost edge (of the band,
        // or of the fill without one) fades to transparent over about a pixel: multisampling alone leaves
        // the rig's curves visibly stepped in close-ups.
        var rest = vertices[triangles.Length..];
        if (outlined)
        {
            var width = item.OutlineWidth * MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
            var outline = context.Pack(Flashed(item.OutlineColor!.Value));
            Band(rest, screen, offsets, 0f, width, outline, outline);
            Band(rest[(count * 6)..], screen, offsets, width, width + FeatherPixels, outline, 0u);
        }
        else
        {
            Band(rest, screen, offsets, 0f, FeatherPixels, fill, 0u);
        }
    }

    /// <summary>
    /// Draws the shape as one quad of its painting when its bone maps to the screen without stretching or
    /// shearing (a turn, a mirror and an even scale look the same painted once).
    /// </summary>
    private static bool TryDrawPainted(DrawContext context, in SkeletonDrawItem item, ShapeAttachment shape, in Matrix3x2 toScreen)
    {
        var m = item.ToWorld * toScreen;
        var determinant = m.GetDeterminant();
        var scale = MathF.Sqrt(MathF.Abs(determinant));
        var uneven = determinant > 0f
            ? MathF.Abs(m.M11 - m.M22) + MathF.Abs(m.M12 + m.M21)
            : MathF.Abs(m.M11 + m.M22) + MathF.Abs(m.M12 - m.M21);
        if (!(scale > 0f) || uneven > scale * 0.02f || !context.Shapes.TryGet(shape, scale, out var painted))
        {
            return false;
        }

        var texture = context.Shapes.PageTexture(painted.Page);
        var min = painted.Min;
        var size = new Vector2(painted.Width, painted.Height) / painted.Scale;
        var uv = new Vector2(painted.X, painted.Y) / ShapeAtlas.PageSize;
        var uvSize = new Vector2(painted.Width, painted.Height) / ShapeAtlas.PageSize;
        context.List.AddQuad(texture,
            Vector2.Transform(min, m), Vector2.Transform(min + new Vector2(size.X, 0f), m),
            Vector2.Transform(min + size, m), Vector2.Transform(min + new Vector2(0f, size.Y), m),
            uv, uv + new Vector2(uvSize.X, 0f), uv + uvSize, uv + new Vector2(0f, uvSize.Y),
            context.Pack(item.Tint));
        return true;
    }

    private Color Flashed(Color c) => Flash <= 0f ? c : Color.Lerp(c, new Color(1f, 1f, 1f, c.A), Math.Min(Flash, 1f));

    private Span<Vector2> ToScreenPoints(int first, int count, in Matrix3x2 toScreen)
    {
        CollectionsMarshal.SetCount(_screen, count);
        var screen = CollectionsMarshal.AsSpan(_screen);
        var points = CollectionsMarshal.AsSpan(_points).Slice(first, count);
        for (var i = 0; i < count; i++)
        {
            screen[i] = Vector2.Transform(points[i], toScreen);
        }

        return screen;
    }

    /// <summary>
    /// For every point, the step that moves it one pixel outward from both of its edges (a mitre, capped at
    /// sharp corners); empty when the outline has no area. Which side is outside follows from the outline's
    /// winding on screen, so mirrored bones and facings need nothing special.
    /// </summary>
    private Span<Vector2> OutwardOffsets(ReadOnlySpan<Vector2> screen)
    {
        var count = screen.Length;
        var area = 0f;
        var previous = screen[count - 1];
        for (var i = 0; i < count; i++)
        {
            area += (previous.X * screen[i].Y) - (screen[i].X * previous.Y);
            previous = screen[i];
        }

        if (MathF.Abs(area) < 1e-6f)
        {
            return [];
        }

        var side = area > 0f ? 1f : -1f;
        CollectionsMarshal.SetCount(_offsets, count);
        var offsets = CollectionsMarshal.AsSpan(_offsets);

        // Edge normals first (stored at the edge's start); a zero-length edge borrows its neighbour's.
        var last = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var d = screen[i + 1 < count ? i + 1 : 0] - screen[i];
            var lengthSquared = d.LengthSquared();
            if (lengthSquared > 1e-12f)
            {
                last = new Vector2(d.Y, -d.X) * (side / MathF.Sqrt(lengthSquared));
                offsets[i] = last;
            }
            else
            {
                offsets[i] = Vector2.Zero;
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (offsets[i] == Vector2.Zero)
            {
                offsets[i] = last;
            }
            else
            {
                last = offsets[i];
            }
        }

        // Then mitres at the points, from the normals of the edge before and the edge after.
        var before = offsets[count - 1];
        for (var i = 0; i < count; i++)
        {
            var after = offsets[i];
            var sum = before + after;
            var cos = 0.5f * (1f + Vector2.Dot(before, after)); // cos² of half the turn
            offsets[i] = cos < 1e-4f ? after : sum * (0.5f / MathF.Max(cos, 1f / (MitreLimit * MitreLimit)));
            before = after;
        }

        return offsets;
    }

    /// <summary>A closed band between <paramref name="from"/> and <paramref name="to"/> pixels outside the points, coloured inner to outer.</summary>
    private static void Band(Span<DrawVertex> target, ReadOnlySpan<Vector2> screen, ReadOnlySpan<Vector2> offsets, float from, float to, uint inner, uint outer)
    {
        var count = screen.Length;
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            var j = i + 1 < count ? i + 1 : 0;
            var a = new DrawVertex(screen[i] + (offsets[i] * from), Vector2.Zero, inner);
            var b = new DrawVertex(screen[j] + (offsets[j] * from), Vector2.Zero, inner);
            var c = new DrawVertex(screen[j] + (offsets[j] * to), Vector2.Zero, outer);
            var d = new DrawVertex(screen[i] + (offsets[i] * to), Vector2.Zero, outer);
            target[k++] = a;
            target[k++] = b;
            target[k++] = c;
            target[k++] = a;
            target[k++] = c;
            target[k++] = d;
        }
    }
}
