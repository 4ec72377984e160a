namespace Skyshot.Platform.Rendering;

/// <summary>
/// Fits the 1080 × 1920 design frame into a window of any shape: the whole design frame stays
/// visible and the visible area grows along the spare axis. Returns the visible size in design pixels.
/// </summary>
public static class ScreenAdapter
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;
    public const float PixelsPerUnit = 100f;

    public static (float TrueWidth, float TrueHeight) VisibleArea(float screenWidth, float screenHeight,
        float designWidth = DesignWidth, float designHeight = DesignHeight)
    {
        screenWidth = Math.Max(1f, screenWidth);
        screenHeight = Math.Max(1f, screenHeight);
        return designWidth / screenWidth > designHeight / screenHeight
            ? (designWidth, designWidth / screenWidth * screenHeight)
            : (designHeight / screenHeight * screenWidth, designHeight);
    }

    /// <summary>Screen pixels per design pixel.</summary>
    public static float Scale(float screenWidth, float screenHeight)
    {
        var (trueWidth, _) = VisibleArea(screenWidth, screenHeight);
        return Math.Max(1f, screenWidth) / trueWidth;
    }
}
