/*
 * Checks the outlines and triangle lists that shape attachments build from rectangles, circles and
 * free polygons. One theory measures each shape by signed area, which catches gaps, overlaps and
 * wrong winding without fixing a particular triangulation. The other tests pin down where rounded
 * corners lie and which inputs are refused.
 */
using System.Numerics;
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class ShapeAttachmentTests
{
    /// <summary>
    /// The L is listed clockwise on purpose: its outline must still come out counter-clockwise. The
    /// oversized radius of 5 on a 1 × 0.2 rectangle must still yield a valid outline.
    /// </summary>
    public static TheoryData<string, ShapeAttachment> Shapes => new()
    {
        { "square", ShapeAttachment.Rectangle("s", 1f, 1f, Color.White) },
        { "rounded", ShapeAttachment.Rectangle("r", 2f, 1f, Color.White, cornerRadius: 0.2f) },
        { "radius too big", ShapeAttachment.Rectangle("b", 1f, 0.2f, Color.White, cornerRadius: 5f) },
        { "concave L, clockwise", ShapeAttachment.Polygon("l", Color.White, [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)]) },
        { "rounded concave", ShapeAttachment.Polygon("rl", Color.White, [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)], cornerRadius: 0.1f) },
        { "circle", ShapeAttachment.Circle("c", 0.5f, Color.White, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_exactly_cover_the_outline(string because, ShapeAttachment shape)
    {
        var points = shape.Points;
        var outlineArea = 0f;
        // Index j trails i and starts at the last point, so the closing edge is counted too.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            outlineArea += (points[j].X * points[i].Y - points[i].X * points[j].Y) * 0.5f;
        }

        var triangles = shape.Triangles;
        // A simple polygon of n points splits into n - 2 triangles, so the L's 6 points need 4
        // triangles, or 12 indices.
        Assert.Equal((points.Length - 2) * 3, triangles.Length);
        var covered = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = points[triangles[i]];
            var b = points[triangles[i + 1]];
            var c = points[triangles[i + 2]];
            var area = ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            // Zero-area triangles pass, but no clearly negative one does, so an overlap cannot be
            // cancelled out in the sum.
            Assert.True(area >= -1e-6f, $"{because}: triangle {i / 3} is turned the wrong way");
            covered += area;
        }

        Assert.True(outlineArea > 0f, $"{because}: outline is not counter-clockwise");
        Assert.Equal(outlineArea, covered, 1e-4f);
    }

    [Fact]
    public void Rounded_corners_stay_inside_the_rectangle_and_cut_only_the_corners()
    {
        var shape = ShapeAttachment.Rectangle("r", 2f, 1f, Color.White, cornerRadius: 0.2f);

        foreach (var p in shape.Points)
        {
            Assert.InRange(p.X, -1f - 1e-5f, 1f + 1e-5f);
            Assert.InRange(p.Y, -0.5f - 1e-5f, 0.5f + 1e-5f);
            // Absolute values fold the four corners into one. Only points beyond 0.8 and 0.3, the
            // arc's centre (1 - 0.2, 0.5 - 0.2), are measured against the radius.
            Assert.False(MathF.Abs(p.X) > 0.8f + 1e-4f && MathF.Abs(p.Y) > 0.3f + 1e-4f
                && Vector2.Distance(new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)), new Vector2(0.8f, 0.3f)) > 0.2f + 1e-4f,
                $"{p} lies outside the corner arc");
        }

        Assert.Equal(4 * (ShapeAttachment.DefaultCornerSegments + 1), shape.Points.Length);
        // The arc must start and end where it touches the straight sides: (0.8 + 0.2, 0.3) and
        // (0.8, 0.3 + 0.2).
        Assert.Contains(shape.Points.ToArray(), p => Vector2.Distance(p, new Vector2(1f, 0.3f)) < 1e-4f);
        Assert.Contains(shape.Points.ToArray(), p => Vector2.Distance(p, new Vector2(0.8f, 0.5f)) < 1e-4f);
    }

    [Fact]
    public void Too_few_points_or_no_radius_is_refused()
    {
        Assert.Throws<ArgumentException>(() => ShapeAttachment.Polygon("p", Color.White, [Vector2.Zero, Vector2.One]));
        Assert.Throws<ArgumentException>(() => ShapeAttachment.Circle("c", 0f, Color.White));
    }
}
