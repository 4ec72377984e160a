using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Screens;

/// <summary>
/// The painted backdrop behind the login, loading and home screens: a sky gradient, a sun, soft clouds
/// and layered hills, drawn as vectors for whatever area the window shows.
/// </summary>
internal static class SceneBackdrop
{
    public static readonly Color SkyTop = Color.FromHex("#3C8DF0");
    public static readonly Color SkyBottom = Color.FromHex("#A8E3FF");
    public static readonly Color FarHill = Color.FromHex("#7CC3E8");
    public static readonly Color MidHill = Color.FromHex("#4FA4D8");
    public static readonly Color NearHillTop = Color.FromHex("#3E8E5C");
    public static readonly Color NearHillBottom = Color.FromHex("#2C6B47");

    /// <summary>Adds the backdrop as the first child of <paramref name="parent"/>, filling it.</summary>
    public static RectTransform Add(Transform parent, bool dusk = false)
    {
        var rt = UiKit.Fill(parent, "Backdrop");
        var shape = rt.Add<ShapeGraphic>();
        shape.RaycastTarget = false;
        shape.Builder = (mesh, rect) => Draw(mesh, rect, dusk);
        return rt;
    }

    private static void Draw(ShapeMesh m, Rect r, bool dusk)
    {
        var top = dusk ? Color.FromHex("#2B3F8F") : SkyTop;
        var bottom = dusk ? Color.FromHex("#F2A46B") : SkyBottom;
        m.Polygon([new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMax, r.YMax), new(r.XMin, r.YMax)], bottom, top);

        // By day a yellow sun high in the corner; at dusk a large orange one low over the hills.
        var sun = dusk ? new Vector2(r.XMax - 260f, r.YMin + r.Height * 0.42f) : new Vector2(r.XMax - 170f, r.YMax - 170f);
        var sunRadius = dusk ? 150f : 95f;
        m.Circle(sun, sunRadius * 1.6f, (dusk ? Color.FromHex("#FFB36B") : Color.FromHex("#FFF3B0")).WithAlpha(0.35f));
        m.Circle(sun, sunRadius, dusk ? Color.FromHex("#FF9A4D") : Color.FromHex("#FFE27A"));

        Cloud(m, new Vector2(r.XMin + 230f, r.YMax - 300f), 1.1f);
        Cloud(m, new Vector2(r.XMax - 250f, r.YMax - 1020f), 0.8f);
        Cloud(m, new Vector2(r.XMin + 170f, r.YMax - 1180f), 0.6f);

        Hills(m, r, r.YMin + r.Height * 0.34f, 180f, 3, 0.6f, dusk ? Color.FromHex("#8C7FB8") : FarHill, dusk ? Color.FromHex("#8C7FB8") : FarHill);
        Hills(m, r, r.YMin + r.Height * 0.25f, 150f, 4, 2.1f, dusk ? Color.FromHex("#5E5C9C") : MidHill, dusk ? Color.FromHex("#5E5C9C") : MidHill);
        Hills(m, r, r.YMin + r.Height * 0.14f, 110f, 5, 4.2f, NearHillBottom, NearHillTop);
    }

    private static void Cloud(ShapeMesh m, Vector2 c, float scale)
    {
        var white = Color.White.WithAlpha(0.85f);
        m.Ellipse(c, new Vector2(150f, 56f) * scale, white);
        m.Circle(c + new Vector2(-55f, 30f) * scale, 62f * scale, white);
        m.Circle(c + new Vector2(35f, 48f) * scale, 78f * scale, white);
    }

    private static void Hills(ShapeMesh m, Rect r, float baseY, float amplitude, int waves, float phase, Color bottom, Color top)
    {
        const int Steps = 48;
        var points = new List<Vector2>(Steps + 3) { new(r.XMax, r.YMin), new(r.XMin, r.YMin) };
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var x = r.XMin + r.Width * t;
            var y = baseY + amplitude * (0.5f + 0.5f * MathF.Sin(t * waves * MathF.PI + phase)) * (0.7f + 0.3f * MathF.Sin(t * 7.3f + phase));
            points.Add(new Vector2(x, y));
        }

        // A fan from the bottom-left corner covers the convex-below shape.
        for (var i = 2; i < points.Count - 1; i++)
        {
            m.AddTriangle(new Vector2(points[i].X, r.YMin), points[i], points[i + 1], bottom, top, top);
            m.AddTriangle(new Vector2(points[i].X, r.YMin), points[i + 1], new Vector2(points[i + 1].X, r.YMin), bottom, top, bottom);
        }
    }
}
