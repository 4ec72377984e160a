using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Input;

/// <summary>
/// Conversions between screen pixels (origin bottom-left, y up) and the design frame (1080 × 1920
/// design pixels, origin top-left, y down), which sits centred in the visible area.
/// </summary>
public static class ScreenAdapterMath
{
    public static Vector2 ScreenToDesignFrame(Vector2 screen, Vector2 screenSize)
    {
        var scale = ScreenAdapter.Scale(screenSize.X, screenSize.Y);
        var fromCenter = (screen - screenSize * 0.5f) / scale;
        return new Vector2(fromCenter.X + ScreenAdapter.DesignWidth * 0.5f, ScreenAdapter.DesignHeight * 0.5f - fromCenter.Y);
    }

    public static Vector2 DesignFrameToScreen(Vector2 design, Vector2 screenSize)
    {
        var scale = ScreenAdapter.Scale(screenSize.X, screenSize.Y);
        var fromCenter = new Vector2(design.X - ScreenAdapter.DesignWidth * 0.5f, ScreenAdapter.DesignHeight * 0.5f - design.Y);
        return screenSize * 0.5f + fromCenter * scale;
    }
}
