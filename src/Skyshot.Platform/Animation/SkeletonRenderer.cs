using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Draws the skeleton of the <see cref="SkeletonAnimation"/> on the same object: region attachments as
/// sprite quads, shape attachments as filled polygons with an optional outline, in slot order.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly List<SkeletonDrawItem> _items = [];
    private readonly List<Vector2> _points = [];
    private SkeletonAnimation? _animation;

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
            context.Pack(item.Color));
    }

    private void DrawShape(DrawContext context, in SkeletonDrawItem item, in Matrix3x2 toScreen)
    {
        var first = item.FirstPoint;
        var count = item.PointCount;
        if (item.OutlineColor is Color outline && item.OutlineWidth > 0f && count >= 2)
        {
            // Edges twice as wide as the outline, centred on the shape's edge: the fill drawn over them
            // hides the inner half, leaving an outline of the asked width outside the shape.
            var half = item.OutlineWidth;
            var packed = context.Pack(outline);
            for (var i = 0; i < count; i++)
            {
                var a = _points[first + i];
                var b = _points[first + (i + 1) % count];
                var dir = b - a;
                var length = dir.Length();
                if (length < 1e-6f)
                {
                    continue;
                }

                dir /= length;
                var n = new Vector2(-dir.Y, dir.X) * half;
                var ext = dir * half;
                var p0 = Vector2.Transform(a - ext + n, toScreen);
                var p1 = Vector2.Transform(b + ext + n, toScreen);
                var p2 = Vector2.Transform(b + ext - n, toScreen);
                var p3 = Vector2.Transform(a - ext - n, toScreen);
                context.List.AddQuad(null, p0, p1, p2, p3, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, packed);
            }
        }

        var triangles = item.Triangles;
        var fill = context.Pack(item.Color);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            context.List.AddTriangle(null,
                new DrawVertex(Vector2.Transform(_points[first + triangles[i]], toScreen), Vector2.Zero, fill),
                new DrawVertex(Vector2.Transform(_points[first + triangles[i + 1]], toScreen), Vector2.Zero, fill),
                new DrawVertex(Vector2.Transform(_points[first + triangles[i + 2]], toScreen), Vector2.Zero, fill));
        }
    }
}
