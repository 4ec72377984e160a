namespace Skyshot.Platform.Rendering;

/// <summary>The window's drawable size in pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>Bumped on every size change, so layouts can tell when to recompute.</summary>
    public int Version { get; private set; }

    public event Action? Changed;

    public void SetSize(int width, int height)
    {
        // A minimised or collapsed window reports zero; keep the last usable size instead.
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Version++;
        Changed?.Invoke();
    }
}
