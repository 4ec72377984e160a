/*
 * Feeds a RepeatedFrameDetector one frame, then a second that differs in at most one respect, and
 * expects a repeat only when nothing differs. Frame builds both lists anew, so equality has to
 * come from their contents and not from the list object. Each case uses its own detector, while
 * the icon texture is shared by them all.
 */
using System.Numerics;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Tests;

public sealed class RepeatedFrameDetectorTests
{
    private static readonly Texture Icon = new(2, 2, name: "icon");

    public static TheoryData<string> Changes => ["nothing", "vertex colour", "texture pixels", "text", "clip", "size", "run order"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_frame_exactly_like_the_one_before_is_a_repeat(string change)
    {
        var detector = new RepeatedFrameDetector();
        // With no frame before it, the first one cannot be a repeat.
        Assert.False(detector.IsRepeat(Frame("nothing"), 540, 960));

        var next = Frame(change);
        var repeat = detector.IsRepeat(next, 540, change == "size" ? 541 : 960);

        Assert.Equal(change == "nothing", repeat);
        // The changed frame is the one remembered now.
        Assert.True(detector.IsRepeat(next, 540, change == "size" ? 541 : 960));
        if (change == "texture pixels")
        {
            // The list is the very same object here and only its texture is marked, so comparing
            // the draw list's own data would not be enough.
            Icon.MarkChanged();
            Assert.False(detector.IsRepeat(next, 540, 960));
        }
    }

    private static DrawList Frame(string change)
    {
        var list = new DrawList { ClearColor = Color.Black };
        var colour = change == "vertex colour" ? 0xFF00FF00u : 0xFFFFFFFFu;
        if (change == "texture pixels")
        {
            // Runs when the second frame is built, after the detector has seen the first, so the
            // mark falls between the two.
            Icon.MarkChanged();
        }

        if (change == "run order")
        {
            // The same plain quad is added before the icon instead of last, so the contents match
            // and only the order differs.
            list.AddQuad(null, new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 8), new Vector2(0, 8), default, default, default, default, colour);
        }

        list.AddQuad(Icon, new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 8), new Vector2(0, 8), Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, colour);
        list.PushClip(change == "clip" ? new Rect(0, 0, 99, 100) : new Rect(0, 0, 100, 100));
        // Both texts have nine characters, so comparing lengths would not tell them apart.
        list.AddText(new TextRun { Text = change == "text" ? "Gold 1001" : "Gold 1000", FontName = "bold", PixelSize = 20, Position = new Vector2(4, 4), Color = 0xFFFFFFFF });
        list.PopClip();
        if (change != "run order")
        {
            list.AddQuad(null, new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 8), new Vector2(0, 8), default, default, default, default, colour);
        }

        return list;
    }
}
