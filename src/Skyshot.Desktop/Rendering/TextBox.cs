using Microsoft.Xna.Framework;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// A box sure to hold an unrotated text run, in screen pixels: the run starts at its position (top-left)
/// and is about its size high; its width is the layout's, or at most a size per character. Padded by a
/// size all round for glyphs that overhang, outlines and the fit to the layout's width.
/// </summary>
internal static class TextBox
{
    public static Rectangle Estimate(in TextRun run)
    {
        var size = MathF.Max(run.PixelSize, 1f);
        var width = MathF.Max(run.Width, (run.Text?.Length ?? 0) * size);
        var left = (int)MathF.Floor(run.Position.X - size);
        var top = (int)MathF.Floor(run.Position.Y - size);
        return new Rectangle(left, top, (int)MathF.Ceiling(width + size * 2f) + 1, (int)MathF.Ceiling(size * 3f) + 1);
    }
}
