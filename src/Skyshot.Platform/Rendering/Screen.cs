namespace Skyshot.Platform.Rendering;

/// <summary>Game-code view of the current window size.</summary>
public static class Screen
{
#pragma warning disable IDE1006
    public static int width => RenderSystem.For(Engine.Current).Screen.Width;
    public static int height => RenderSystem.For(Engine.Current).Screen.Height;
#pragma warning restore IDE1006
}
