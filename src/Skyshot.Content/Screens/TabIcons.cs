/*
 * Draws each tab icon as a few filled shapes and thick lines added to the caller's mesh. Every
 * method takes the shorter side of the rect as its unit and places points as fractions of it
 * around the centre, so an icon scales with its rect but is not stretched by it. Y points up, and
 * shapes added later cover earlier ones, so the order of calls matters where they overlap. The
 * methods hold no state and don't depend on one another.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Screens;

/// <summary>The main screen's tab icons, drawn white into their rect (the graphic's colour tints them).</summary>
internal static class TabIcons
{
    private static readonly Color Ink = Color.White;

    /// <summary>A shopping bag with two handles.</summary>
    public static void Shop(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The bag spans -0.38 to 0.14 of the unit in height, so the handle's feet at 0.14 sit on
        // its top edge.
        m.RoundedRectangle(new Rect(c.X - 0.34f * s, c.Y - 0.38f * s, 0.68f * s, 0.52f * s), 0.08f * s, Ink);
        m.Line([c + new Vector2(-0.16f * s, 0.14f * s), c + new Vector2(-0.16f * s, 0.3f * s), c + new Vector2(0.16f * s, 0.3f * s),
            c + new Vector2(0.16f * s, 0.14f * s)], 0.07f * s, Ink);
    }

    /// <summary>Two heads, one behind the other.</summary>
    public static void Heroes(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The lower alpha sets the rear figure apart even though both share one tint. It has to be
        // added first so that the front head covers part of it.
        var back = new Color(1f, 1f, 1f, 0.65f);
        m.Circle(c + new Vector2(0.17f * s, 0.2f * s), 0.14f * s, back);
        m.Ellipse(c + new Vector2(0.2f * s, -0.16f * s), new Vector2(0.22f * s, 0.16f * s), back);
        m.Circle(c + new Vector2(-0.08f * s, 0.14f * s), 0.17f * s, Ink);
        m.Ellipse(c + new Vector2(-0.08f * s, -0.26f * s), new Vector2(0.3f * s, 0.19f * s), Ink);
    }

    /// <summary>Two crossed swords.</summary>
    public static void Battle(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // Each pass mirrors one sword. For side 1 the blade runs from (-0.2, -0.18) up to (0.32,
        // 0.34), a 45 degree diagonal.
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = c + new Vector2(side * 0.32f * s, 0.34f * s);
            var hilt = c + new Vector2(-side * 0.2f * s, -0.18f * s);
            m.Line(hilt, tip, 0.09f * s, Ink);
            var guardCentre = c + new Vector2(-side * 0.14f * s, -0.1f * s);
            // The signs run against the blade's slope, which keeps the guard at right angles to it
            // on both sides.
            m.Line(guardCentre + new Vector2(-0.1f * s, side * 0.1f * s), guardCentre + new Vector2(0.1f * s, -side * 0.1f * s), 0.07f * s, Ink);
            m.Line(hilt, hilt + new Vector2(-side * 0.12f * s, -0.14f * s), 0.09f * s, Ink);
        }
    }

    /// <summary>A trophy cup.</summary>
    public static void Event(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        m.Polygon([c + new Vector2(-0.26f * s, 0.34f * s), c + new Vector2(0.26f * s, 0.34f * s), c + new Vector2(0.14f * s, -0.02f * s),
            c + new Vector2(-0.14f * s, -0.02f * s)], Ink);
        // The handle's ends lie just outside the cup's slanted edge, by less than half the line's
        // thickness, so the stroke closes the gap.
        m.Line([c + new Vector2(-0.24f * s, 0.26f * s), c + new Vector2(-0.36f * s, 0.22f * s), c + new Vector2(-0.3f * s, 0.08f * s),
            c + new Vector2(-0.18f * s, 0.06f * s)], 0.06f * s, Ink);
        m.Line([c + new Vector2(0.24f * s, 0.26f * s), c + new Vector2(0.36f * s, 0.22f * s), c + new Vector2(0.3f * s, 0.08f * s),
            c + new Vector2(0.18f * s, 0.06f * s)], 0.06f * s, Ink);
        // The stem's top at 0 reaches past the cup's bottom at -0.02 to avoid a seam.
        m.Rectangle(new Rect(c.X - 0.05f * s, c.Y - 0.2f * s, 0.1f * s, 0.2f * s), Ink);
        m.RoundedRectangle(new Rect(c.X - 0.2f * s, c.Y - 0.34f * s, 0.4f * s, 0.14f * s), 0.04f * s, Ink);
    }

    /// <summary>An upward arrow (the level-up mark).</summary>
    public static void UpArrow(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The seven points run clockwise from the tip. The outline is concave where head meets
        // shaft, so it can't be filled as a simple fan from any corner.
        m.Polygon([c + new Vector2(0f, 0.38f * s), c + new Vector2(0.34f * s, 0.02f * s), c + new Vector2(0.12f * s, 0.02f * s),
            c + new Vector2(0.12f * s, -0.36f * s), c + new Vector2(-0.12f * s, -0.36f * s), c + new Vector2(-0.12f * s, 0.02f * s),
            c + new Vector2(-0.34f * s, 0.02f * s)], Ink);
    }
}
