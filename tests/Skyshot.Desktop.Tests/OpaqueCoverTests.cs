/*
 * Builds a three-layer draw list and asks OpaqueCover which entry drawing can start from. A plain
 * quad lies at the bottom, a textured backdrop over it and a small black quad on top. The answer
 * is 1 when the backdrop hides all beneath it in a 640 by 480 frame, and 0 when the bottom quad
 * must still be drawn.
 */
using System.Numerics;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Tests;

/// <summary>What lies under an opaque picture covering the whole frame is not drawn; anything less leaves it drawn.</summary>
public sealed class OpaqueCoverTests
{
    /// <summary>
    /// The names are not just labels: the test looks for words in them to build the backdrop. A
    /// renamed case that loses its word silently becomes the plain opaque one.
    /// </summary>
    public static TheoryData<string, int> Covers => new()
    {
        { "opaque backdrop", 1 },
        { "backdrop with a transparent pixel", 0 },
        { "backdrop short of the right edge", 0 },
        { "backdrop faded", 0 },
        { "backdrop inside a clip", 0 },
        { "turned backdrop still over every corner", 1 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Drawing_starts_at_the_last_opaque_picture_over_the_whole_frame(string name, int expected)
    {
        var list = new DrawList();
        list.AddQuad(null, new Vector2(-50f), new Vector2(700f, -50f), new Vector2(700f), new Vector2(-50f, 700f),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.White.ToPackedRgba());
        var texture = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
        if (name.Contains("transparent"))
        {
            // Byte 7 is the alpha of the second of four pixels, so a single clear pixel is enough
            // to spoil the cover.
            texture.Pixels[7] = 0;
        }

        var right = name.Contains("short") ? 630f : 640f;
        var colour = name.Contains("faded") ? new Color(1f, 1f, 1f, 0.9f) : Color.White;
        if (name.Contains("clip"))
        {
            // This clip is as large as the frame and cuts nothing off, yet the expected answer is
            // still 0.
            list.PushClip(new Rect(0f, 0f, 640f, 480f));
        }

        if (name.Contains("turned"))
        {
            // A diamond around the frame's centre, reaching 780 sideways and 640 up and down. A
            // frame corner lies at 320 / 780 + 240 / 640 = 0.79 of the way to its edge, so all
            // four are inside.
            Quad(list, texture, [new Vector2(320f, -400f), new Vector2(1100f, 240f), new Vector2(320f, 880f), new Vector2(-460f, 240f)], colour);
        }
        else
        {
            Quad(list, texture, [new Vector2(0f, 0f), new Vector2(right, 0f), new Vector2(right, 480f), new Vector2(0f, 480f)], colour);
        }

        if (name.Contains("clip"))
        {
            list.PopClip();
        }

        list.AddQuad(null, new Vector2(10f), new Vector2(20f, 10f), new Vector2(20f), new Vector2(10f, 20f),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.Black.ToPackedRgba());

        var first = new OpaqueCover().FirstShown(list, 640, 480);

        Assert.Equal(expected, first);
    }

    private static void Quad(DrawList list, Texture texture, Vector2[] corners, Color colour) =>
        list.AddQuad(texture, corners[0], corners[1], corners[2], corners[3], Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, colour.ToPackedRgba());
}
