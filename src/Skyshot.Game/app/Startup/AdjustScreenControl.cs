using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// Fits the 1080 × 1920 design frame into the window: the whole frame stays visible and the visible
/// area grows along the spare axis. Sets the size of the camera on its own object and keeps it right
/// when the window is resized.
/// </summary>
public sealed class AdjustScreenControl : Component
{
    private static float _trueWidth = 1080f;
    private static float _trueHeight = 1920f;
    private int _screenWidth;
    private int _screenHeight;

    public static AdjustScreenControl? Instance { get; private set; }

    /// <summary>The visible width in design pixels.</summary>
    public static float TrueWidth => _trueWidth;

    /// <summary>The visible height in design pixels.</summary>
    public static float TrueHeight => _trueHeight;

    public bool IsWidth { get; set; } = true;

    public bool IsHeight { get; set; } = true;

    public int ResizeWidth { get; set; } = 1080;

    public int ResizeHeight { get; set; } = 1920;

    /// <summary>Half the visible width beyond the design width.</summary>
    public float OffsetWidthHalf => (_trueWidth - ResizeWidth) * 0.5f;

    /// <summary>Half the visible height beyond the design height.</summary>
    public float OffsetHeightHalf => (_trueHeight - ResizeHeight) * 0.5f;

    /// <summary>The visible area (width, height) in design pixels for a screen of w × h pixels.</summary>
    public static (float Width, float Height) VisibleArea(float resizeWidth, float resizeHeight, float w, float h)
    {
        w = Math.Max(1f, w);
        h = Math.Max(1f, h);
        return resizeWidth / w > resizeHeight / h
            ? (resizeWidth, resizeWidth / w * h)
            : (resizeHeight / h * w, resizeHeight);
    }

    public void Init()
    {
        Instance = this;
        var screen = RenderSystem.For(GameObject.Engine).Screen;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        (_trueWidth, _trueHeight) = VisibleArea(ResizeWidth, ResizeHeight, _screenWidth, _screenHeight);
        var camera = GetComponent<Camera>();
        if (camera != null)
        {
            camera.OrthographicSize = _trueHeight / 200f;
        }

        Log.Info($"{_trueWidth},{_trueHeight}");
    }

    protected override void LateUpdate()
    {
        var screen = RenderSystem.For(GameObject.Engine).Screen;
        if (ReferenceEquals(Instance, this) && (screen.Width != _screenWidth || screen.Height != _screenHeight))
        {
            Init();
        }
    }
}
