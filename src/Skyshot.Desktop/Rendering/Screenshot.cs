using Microsoft.Xna.Framework.Graphics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Renders a frame whole into an off-screen target and writes it as a PNG. The window draws only what
/// changed, so the frame it shows is compared with the frame drawn whole on the same kind of surface
/// (drawn upside down, as targets are, a few edge pixels round the other way), and a difference is logged.
/// </summary>
internal static class Screenshot
{
    /// <summary>A channel off by no more than this is rounding, not a stale pixel.</summary>
    private const int Tolerance = 2;

    /// <param name="shownFromBackBuffer">The window drew the frame it shows straight into the back buffer, not into a target.</param>
    public static bool Save(GraphicsDevice device, DrawListRenderer renderer, DrawList list, string path, int multiSampleCount, bool shownFromBackBuffer)
    {
        var pp = device.PresentationParameters;
        try
        {
            var shown = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
            device.GetBackBufferData(shown);
            using var target = new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None, multiSampleCount, RenderTargetUsage.PreserveContents);
            device.SetRenderTarget(target);
            renderer.Render(list, pp.BackBufferWidth, pp.BackBufferHeight);
            device.SetRenderTarget(null);
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = File.Create(full))
            {
                target.SaveAsPng(stream, target.Width, target.Height);
            }

            Log.Info($"screenshot written to {full}");
            var drawn = new XnaColor[shown.Length];
            if (shownFromBackBuffer)
            {
                // The window closes after this frame: its back buffer may be drawn over.
                renderer.Render(list, pp.BackBufferWidth, pp.BackBufferHeight);
                device.GetBackBufferData(drawn);
            }
            else
            {
                target.GetData(drawn);
            }

            if (!SameFrame(shown, drawn))
            {
                // What the window showed, beside the screenshot, to see where it went wrong.
                target.SetData(shown);
                var shownPath = Path.ChangeExtension(full, ".shown.png");
                using var stream = File.Create(shownPath);
                target.SaveAsPng(stream, target.Width, target.Height);
            }
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"screenshot to '{path}' failed");
            return false;
        }
    }

    private static bool SameFrame(ReadOnlySpan<XnaColor> shown, ReadOnlySpan<XnaColor> drawn)
    {
        var count = 0;
        var worst = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            var a = shown[i];
            var b = drawn[i];
            var d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            if (d > Tolerance)
            {
                count++;
                worst = Math.Max(worst, d);
            }
        }

        if (count == 0)
        {
            Log.Info("screenshot: the window showed the frame as drawn whole");
            return true;
        }

        Log.Warning($"screenshot: {count} pixels the window showed differ from the frame drawn whole (worst by {worst}/255)");
        return false;
    }
}
