using Microsoft.Xna.Framework.Graphics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>Renders a frame into an off-screen target and writes it as a PNG.</summary>
internal static class Screenshot
{
    public static bool Save(GraphicsDevice device, DrawListRenderer renderer, DrawList list, string path, int multiSampleCount)
    {
        var pp = device.PresentationParameters;
        try
        {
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
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"screenshot to '{path}' failed");
            return false;
        }
    }
}
