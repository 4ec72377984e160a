/*
 * Draws each screen icon as strokes and filled shapes into the mesh it is given. The methods have
 * the signature UiKit.Icon and UiKit.IconButton take as their builder, and hold no state between
 * calls. Each one takes the rect's shorter side as its unit and offsets from the centre with y up,
 * so an icon keeps its proportions in a rect of any shape. Shapes added later lie over earlier
 * ones, which matters wherever a dark or green detail sits on a white body.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Screens;

/// <summary>Vector icons for the screens, drawn into their rect (white: the graphic's colour tints them).</summary>
internal static class UiIcons
{
    /// <summary>
    /// White leaves the graphic's colour unchanged when it tints the mesh; any other value here
    /// would shift the colour of every icon.
    /// </summary>
    private static readonly Color Ink = Color.White;

    public static void BackArrow(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // One three-point line keeps the tip at -0.16 a joined corner; the arms open to the right.
        m.Line([c + new Vector2(0.12f * s, 0.26f * s), c + new Vector2(-0.16f * s, 0f), c + new Vector2(0.12f * s, -0.26f * s)], 0.12f * s, Ink);
    }

    /// <summary>A play triangle (the advertisement button).</summary>
    public static void Play(ShapeMesh m, Rect r)
    {
        // Here s is half the shorter side, so the offsets below are fractions of a half-size,
        // unlike in most of the other icons.
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        m.AddTriangle(c + new Vector2(-0.55f * s, -0.7f * s), c + new Vector2(0.75f * s, 0f), c + new Vector2(-0.55f * s, 0.7f * s), Ink);
    }

    public static void Close(ShapeMesh m, Rect r)
    {
        // The factor is the cross's half-extent: in a 100-unit rect the arms reach 22 from the
        // centre on each axis and the stroke is 12.1 thick.
        var s = MathF.Min(r.Width, r.Height) * 0.22f;
        var c = r.Center;
        m.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.55f, Ink);
        m.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), s * 0.55f, Ink);
    }

    public static void Check(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // Runs from the left end down to the elbow at -0.22 and up to the higher right end, since
        // y points up.
        m.Line([c + new Vector2(-0.3f * s, 0.02f * s), c + new Vector2(-0.08f * s, -0.22f * s), c + new Vector2(0.32f * s, 0.26f * s)], 0.14f * s, Ink);
    }

    public static void Person(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The head is a circle above the centre, and the wide ellipse below it stands for the
        // shoulders.
        m.Circle(c + new Vector2(0f, 0.16f * s), 0.18f * s, Ink);
        m.Ellipse(c + new Vector2(0f, -0.26f * s), new Vector2(0.32f * s, 0.2f * s), Ink);
    }

    public static void Dice(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var pip = 0.075f * s;
        // Distance of the corner pips from the centre on each axis. With the pip radius they reach
        // 0.245 of the side, inside the face's half-width of 0.34.
        var d = 0.17f * s;
        var dark = new Color(0.16f, 0.25f, 0.5f);
        m.RoundedRectangle(new Rect(c.X - 0.34f * s, c.Y - 0.34f * s, 0.68f * s, 0.68f * s), 0.12f * s, Ink);
        // Grid steps for the five face: four corners and the middle. The pips must follow the
        // white face, or it would cover them.
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1) })
        {
            m.Circle(c + new Vector2(x * d, y * d), pip, dark);
        }
    }

    public static void Crosshair(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var ring = new Vector2[24];
        for (var i = 0; i < ring.Length; i++)
        {
            // Dividing by the full length stops one step short of a whole turn (24 points, 15
            // degrees apart), so the first point is not repeated; Outline closes the ring.
            var a = i * MathF.Tau / ring.Length;
            ring[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f * s;
        }

        m.Outline(ring, 0.08f * s, Ink);
        // Each of the four ticks runs from 0.46 in to 0.14, crossing the ring at 0.3 and leaving a
        // gap before the centre dot of radius 0.06.
        m.Line(c + new Vector2(0f, 0.46f * s), c + new Vector2(0f, 0.14f * s), 0.08f * s, Ink);
        m.Line(c + new Vector2(0f, -0.46f * s), c + new Vector2(0f, -0.14f * s), 0.08f * s, Ink);
        m.Line(c + new Vector2(0.46f * s, 0f), c + new Vector2(0.14f * s, 0f), 0.08f * s, Ink);
        m.Line(c + new Vector2(-0.46f * s, 0f), c + new Vector2(-0.14f * s, 0f), 0.08f * s, Ink);
        m.Circle(c, 0.06f * s, Ink);
    }

    public static void Eye(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var outline = new Vector2[28];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = i * MathF.Tau / outline.Length;
            // The last factor flattens the ellipse towards its corners. At the top it is 1, giving
            // the full 0.22; at 45 degrees it is about 0.75, lowering the height from 0.156 to
            // 0.117 and making the corners look pointed.
            outline[i] = c + new Vector2(MathF.Cos(a) * 0.4f * s, MathF.Sin(a) * 0.22f * s * (1f - 0.35f * MathF.Abs(MathF.Cos(a))));
        }

        m.Outline(outline, 0.07f * s, Ink);
        m.Circle(c, 0.12f * s, Ink);
    }

    public static void Shield(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // Corners in order around the shape, from the top middle down the right side to the bottom
        // tip and back up the left.
        Vector2[] body =
        [
            c + new Vector2(0f, 0.44f * s), c + new Vector2(0.36f * s, 0.3f * s), c + new Vector2(0.32f * s, -0.08f * s),
            c + new Vector2(0f, -0.44f * s), c + new Vector2(-0.32f * s, -0.08f * s), c + new Vector2(-0.36f * s, 0.3f * s),
        ];
        m.Polygon(body, Ink);
        var green = new Color(0.2f, 0.66f, 0.3f);
        // Drawn after the body so that it shows on top. Its green is tinted as well, so it keeps
        // this shade only under a white graphic colour.
        m.Line([c + new Vector2(-0.16f * s, 0f), c + new Vector2(-0.03f * s, -0.14f * s), c + new Vector2(0.18f * s, 0.14f * s)], 0.08f * s, green);
    }

    public static void Headset(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var arc = new Vector2[13];
        for (var i = 0; i < arc.Length; i++)
        {
            // Dividing by Length - 1 includes both ends: 13 points span exactly 0 to 180 degrees
            // in steps of 15, an open half circle over the head.
            var a = MathF.PI * i / (arc.Length - 1);
            arc[i] = c + new Vector2(MathF.Cos(a) * 0.3f * s, MathF.Sin(a) * 0.3f * s);
        }

        m.Line(arc, 0.08f * s, Ink);
        // The rect starts at its lower left corner, so this pad spans -0.38 to -0.22 and is
        // centred on the arc's end at -0.3. The right pad mirrors it, so a change of arc radius
        // must move both.
        m.RoundedRectangle(new Rect(c.X - 0.38f * s, c.Y - 0.2f * s, 0.16f * s, 0.26f * s), 0.05f * s, Ink);
        m.RoundedRectangle(new Rect(c.X + 0.22f * s, c.Y - 0.2f * s, 0.16f * s, 0.26f * s), 0.05f * s, Ink);
    }

    public static void Spinner(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10f;
            // Dots grow more opaque and larger around the circle: the first has alpha 0.25 and
            // radius 0.06, the last alpha 1 and radius 0.09. That step between last and first
            // makes a rotation visible; this method only draws a still picture.
            var alpha = 0.25f + 0.75f * i / 9f;
            m.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.36f * s, 0.06f * s + 0.03f * s * i / 9f, Ink.WithAlpha(alpha));
        }
    }

    /// <summary>A closed envelope: an outlined card with its flap folded to the middle.</summary>
    public static void Envelope(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // Half-width and half-height, so the card measures 0.8 by 0.56 of the side.
        var w = 0.4f * s;
        var h = 0.28f * s;
        m.Outline([c + new Vector2(-w, -h), c + new Vector2(w, -h), c + new Vector2(w, h), c + new Vector2(-w, h)], 0.08f * s, Ink);
        // The flap starts and ends on the card's top corners, so it follows any change of w or h,
        // while its tip stays just below the centre.
        m.Line([c + new Vector2(-w, h), c + new Vector2(0f, -0.02f * s), c + new Vector2(w, h)], 0.08f * s, Ink);
    }

    public static void Plus(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height) * 0.3f;
        var c = r.Center;
        // Both bars are 2s long and s / 2 thick, crossing at the centre.
        m.Line(c + new Vector2(-s, 0f), c + new Vector2(s, 0f), s * 0.5f, Ink);
        m.Line(c + new Vector2(0f, -s), c + new Vector2(0f, s), s * 0.5f, Ink);
    }

    /// <summary>A cog of eight teeth with a hole in its middle.</summary>
    public static void Gear(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth start at 0.2, inside the body of radius 0.3, so no gap shows at their base;
            // only the part from 0.3 to 0.4 sticks out.
            m.Line(c + dir * 0.2f * s, c + dir * 0.4f * s, 0.16f * s, Ink);
        }

        m.Circle(c, 0.3f * s, Ink);
        // The hole is a dark disc painted over the body, not an opening, so it must come last and
        // does not show the background.
        m.Circle(c, 0.12f * s, new Color(0.16f, 0.25f, 0.5f));
    }

    /// <summary>A musical note.</summary>
    public static void Note(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        m.Ellipse(c + new Vector2(-0.12f * s, -0.24f * s), new Vector2(0.15f * s, 0.11f * s), Ink);
        // The stem starts level with the head's centre and ends slightly above the flag's start,
        // so the strokes overlap at the joint.
        m.Line(c + new Vector2(0.02f * s, -0.24f * s), c + new Vector2(0.02f * s, 0.34f * s), 0.07f * s, Ink);
        m.Line(c + new Vector2(0.02f * s, 0.32f * s), c + new Vector2(0.26f * s, 0.16f * s), 0.09f * s, Ink);
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static void Speaker(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // A narrow box on the left widening into the cone, given as one polygon in order around
        // its edge.
        m.Polygon([c + new Vector2(-0.34f * s, -0.1f * s), c + new Vector2(-0.2f * s, -0.1f * s), c + new Vector2(0.02f * s, -0.28f * s),
            c + new Vector2(0.02f * s, 0.28f * s), c + new Vector2(-0.2f * s, 0.1f * s), c + new Vector2(-0.34f * s, 0.1f * s)], Ink);
        foreach (var radius in new[] { 0.16f, 0.3f })
        {
            var arc = new Vector2[9];
            for (var i = 0; i < arc.Length; i++)
            {
                // Nine points from -45 to +45 degrees, both ends included, so each wave opens to
                // the right.
                var a = -MathF.PI / 4f + MathF.PI / 2f * i / (arc.Length - 1);
                // The waves are centred 0.06 right of the middle, so the outer one reaches 0.36 of
                // the side.
                arc[i] = c + new Vector2(0.06f * s, 0f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * s;
            }

            m.Line(arc, 0.06f * s, Ink);
        }
    }

    /// <summary>A phone shaking: its outline between two pairs of motion lines.</summary>
    public static void Vibrate(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var body = new[] { c + new Vector2(-0.13f * s, -0.3f * s), c + new Vector2(0.13f * s, -0.3f * s), c + new Vector2(0.13f * s, 0.3f * s), c + new Vector2(-0.13f * s, 0.3f * s) };
        m.Outline(body, 0.06f * s, Ink);
        // The sign mirrors the motion lines; on each side the outer line is shorter than the inner
        // one.
        foreach (var side in new[] { -1f, 1f })
        {
            m.Line(c + new Vector2(side * 0.25f * s, -0.14f * s), c + new Vector2(side * 0.25f * s, 0.14f * s), 0.05f * s, Ink);
            m.Line(c + new Vector2(side * 0.36f * s, -0.08f * s), c + new Vector2(side * 0.36f * s, 0.08f * s), 0.05f * s, Ink);
        }
    }

    /// <summary>A globe: a ring with a meridian and the equator.</summary>
    public static void Globe(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var ring = new Vector2[28];
        var meridian = new Vector2[28];
        // One loop fills both arrays, so they must keep the same length.
        for (var i = 0; i < ring.Length; i++)
        {
            var a = i * MathF.Tau / ring.Length;
            ring[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.34f * s;
            // Uses the ring's height but a narrower width, so the meridian meets the ring at the
            // top and bottom.
            meridian[i] = c + new Vector2(MathF.Cos(a) * 0.14f * s, MathF.Sin(a) * 0.34f * s);
        }

        m.Outline(ring, 0.06f * s, Ink);
        m.Outline(meridian, 0.05f * s, Ink);
        m.Line(c + new Vector2(-0.34f * s, 0f), c + new Vector2(0.34f * s, 0f), 0.05f * s, Ink);
    }
}
