/*
 * Draws the shop's icons as vector shapes into a ShapeMesh, fitted to whatever rectangle the
 * caller gives. Each painter takes the shorter side as its unit s and places its shapes as
 * fractions of s around the centre, with y pointing up, so a picture keeps its proportions and
 * stays centred in a rectangle that is not square. Shapes are added from back to front, so the
 * order of calls is part of the picture. Chest differs from the rest in that it returns a painter
 * holding the two colours it was given; the others are painters themselves and can be passed
 * directly to UiKit.Icon.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Screens;

/// <summary>The shop's painted pictures: chests in their tier colours, piles of gold and diamonds, the lock, the reroll arrows, the month card and the score pass.</summary>
internal static class ShopIcons
{
    private static readonly Color GoldLight = Color.FromHex("#FFE27A");
    private static readonly Color GoldDark = Color.FromHex("#E59A12");
    private static readonly Color GoldEdge = Color.FromHex("#9A5A00");
    private static readonly Color GemLight = Color.FromHex("#A8F0FF");
    private static readonly Color GemDark = Color.FromHex("#2E9BEA");
    private static readonly Color GemEdge = Color.FromHex("#15508F");

    /// <summary>A chest with a lid, a band and a lock plate, in its tier's colours.</summary>
    public static Action<ShapeMesh, Rect> Chest(Color body, Color trim) => (m, r) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var dark = Color.Lerp(body, Color.Black, 0.35f);
        m.Ellipse(c + new Vector2(0f, -0.36f * s), new Vector2(0.42f * s, 0.07f * s), new Color(0f, 0f, 0f, 0.25f));
        m.RoundedRectangle(new Rect(c.X - 0.4f * s, c.Y - 0.36f * s, 0.8f * s, 0.44f * s), 0.05f * s, dark, body);
        // The lid starts at 0.04 and the body ends at 0.08, so they overlap; the band drawn next
        // spans 0.02 to 0.09 and hides the seam.
        m.RoundedRectangle(new Rect(c.X - 0.42f * s, c.Y + 0.04f * s, 0.84f * s, 0.3f * s), 0.12f * s, body, Color.Lerp(body, Color.White, 0.25f));
        m.Rectangle(new Rect(c.X - 0.42f * s, c.Y + 0.02f * s, 0.84f * s, 0.07f * s), trim);
        m.Rectangle(new Rect(c.X - 0.3f * s, c.Y - 0.36f * s, 0.07f * s, 0.68f * s), trim);
        m.Rectangle(new Rect(c.X + 0.23f * s, c.Y - 0.36f * s, 0.07f * s, 0.68f * s), trim);
        m.RoundedRectangle(new Rect(c.X - 0.08f * s, c.Y - 0.1f * s, 0.16f * s, 0.2f * s), 0.03f * s, Color.Lerp(trim, Color.Black, 0.2f), trim);
        m.Circle(c + new Vector2(0f, 0.01f * s), 0.03f * s, Color.Lerp(body, Color.Black, 0.55f));
    };

    public static void GoldPile(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The coins are listed from the bottom row up (three, two, one), so a higher coin is
        // painted over those it rests on.
        foreach (var (x, y) in new[] { (-0.24f, -0.2f), (0.24f, -0.2f), (0f, -0.22f), (-0.12f, -0.02f), (0.12f, -0.02f), (0f, 0.16f) })
        {
            var p = c + new Vector2(x * s, y * s);
            // A coin is three ellipses: the edge shifted down so that it shows as thickness, the
            // face, and a smaller highlight shifted up.
            m.Ellipse(p + new Vector2(0f, -0.03f * s), new Vector2(0.17f * s, 0.1f * s), GoldEdge);
            m.Ellipse(p, new Vector2(0.17f * s, 0.1f * s), GoldDark);
            m.Ellipse(p + new Vector2(0f, 0.01f * s), new Vector2(0.12f * s, 0.065f * s), GoldLight);
        }
    }

    public static void DiamondPile(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The third value scales a gem. The full-size one comes last and so stands in front of the
        // two at 0.8.
        foreach (var (x, y, k) in new[] { (-0.2f, -0.12f, 0.8f), (0.2f, -0.12f, 0.8f), (0f, 0.04f, 1f) })
        {
            var p = c + new Vector2(x * s, y * s);
            // Half the gem's width at its widest line. With s = 100 and k = 0.8 it is 17.6, and
            // the flat top is 0.55 of that, about 9.7, to either side.
            var w = 0.22f * s * k;
            m.Polygon([p + new Vector2(-w, 0.1f * s * k), p + new Vector2(w, 0.1f * s * k), p + new Vector2(0f, -0.28f * s * k)], GemDark, GemLight);
            m.Polygon([p + new Vector2(-w, 0.1f * s * k), p + new Vector2(-w * 0.55f, 0.22f * s * k), p + new Vector2(w * 0.55f, 0.22f * s * k), p + new Vector2(w, 0.1f * s * k)], GemLight, Color.White);
            // Runs round both parts as one outline. Its thickness is not scaled by k, so small and
            // large gems have equally strong edges.
            m.Outline([p + new Vector2(-w, 0.1f * s * k), p + new Vector2(-w * 0.55f, 0.22f * s * k), p + new Vector2(w * 0.55f, 0.22f * s * k), p + new Vector2(w, 0.1f * s * k), p + new Vector2(0f, -0.28f * s * k)], 0.02f * s, GemEdge);
        }
    }

    public static void Lock(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var arc = new Vector2[13];
        for (var i = 0; i < arc.Length; i++)
        {
            // Dividing by one less than the count makes the last point land exactly on pi: 13
            // points give 12 steps of 15 degrees, a full half circle for the shackle.
            var a = MathF.PI * i / (arc.Length - 1);
            arc[i] = c + new Vector2(MathF.Cos(a) * 0.2f * s, 0.05f * s + MathF.Sin(a) * 0.24f * s);
        }

        m.Line(arc, 0.09f * s, Color.White);
        // The body's top is at 0.06 and the shackle's ends are at 0.05, so the body, drawn second,
        // covers the ends.
        m.RoundedRectangle(new Rect(c.X - 0.32f * s, c.Y - 0.4f * s, 0.64f * s, 0.46f * s), 0.08f * s, Color.White);
        m.Circle(c + new Vector2(0f, -0.16f * s), 0.07f * s, new Color(0.2f, 0.24f, 0.38f));
    }

    public static void Refresh(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        for (var half = 0; half < 2; half++)
        {
            // The second arc starts half a turn after the first. Each begins 0.35 radians late and
            // ends 0.35 early, which leaves gaps of 0.7 for the arrowheads.
            var start = half * MathF.PI + 0.35f;
            var arc = new Vector2[10];
            for (var i = 0; i < arc.Length; i++)
            {
                var a = start + (MathF.PI - 0.7f) * i / (arc.Length - 1);
                arc[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f * s;
            }

            m.Line(arc, 0.09f * s, Color.White);
            var tip = arc[^1];
            // The last two points give the direction of travel, so the arrowhead follows the
            // curve. It reaches 0.12 s past the arc's end, about 0.4 radians at radius 0.3 s, and
            // stays within the gap.
            var dir = Vector2.Normalize(arc[^1] - arc[^2]);
            var side = new Vector2(-dir.Y, dir.X);
            m.Polygon([tip + dir * 0.12f * s, tip + side * 0.12f * s, tip - side * 0.12f * s], Color.White);
        }
    }

    public static void MonthCard(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        m.RoundedRectangle(new Rect(c.X - 0.44f * s, c.Y - 0.3f * s, 0.88f * s, 0.6f * s), 0.08f * s, Color.FromHex("#7A3FD1"), Color.FromHex("#B07CFF"));
        m.Rectangle(new Rect(c.X - 0.44f * s, c.Y + 0.08f * s, 0.88f * s, 0.08f * s), GoldLight);
        // The coin spans -0.22 to 0.02 in height, so it fits between the card's lower edge at -0.3
        // and the stripe at 0.08.
        m.Circle(c + new Vector2(0.22f * s, -0.1f * s), 0.12f * s, GoldDark);
        m.Circle(c + new Vector2(0.22f * s, -0.1f * s), 0.08f * s, GoldLight);
        m.Rectangle(new Rect(c.X - 0.32f * s, c.Y - 0.16f * s, 0.3f * s, 0.05f * s), Color.White.WithAlpha(0.8f));
    }

    public static void ScorePass(ShapeMesh m, Rect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        m.Polygon([c + new Vector2(-0.3f * s, 0.36f * s), c + new Vector2(0.3f * s, 0.36f * s), c + new Vector2(0.3f * s, -0.1f * s), c + new Vector2(0f, -0.4f * s), c + new Vector2(-0.3f * s, -0.1f * s)],
            Color.FromHex("#C2410C"), Color.FromHex("#FF7A3D"));
        var star = new Vector2[10];
        for (var i = 0; i < star.Length; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart from
            // the top, which gives a star with five tips.
            var radius = (i % 2 == 0 ? 0.2f : 0.09f) * s;
            star[i] = c + new Vector2(0f, 0.04f * s) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        for (var i = 0; i < star.Length; i++)
        {
            // The star is filled as a fan of ten triangles round its centre; the remainder joins
            // the last point back to the first.
            m.AddTriangle(c + new Vector2(0f, 0.04f * s), star[i], star[(i + 1) % star.Length], GoldLight);
        }
    }
}
