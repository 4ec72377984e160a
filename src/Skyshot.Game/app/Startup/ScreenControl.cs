using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.App.Startup;

/// <summary>Facts about the screen's shape.</summary>
public sealed class ScreenControl : Singleton<ScreenControl>
{
    /// <summary>True for a tall screen: height ÷ width of 2 or more.</summary>
    public bool GetIphoneType()
    {
        var screen = RenderSystem.For(Engine.Current).Screen;
        return screen.Width > 0 && (float)screen.Height / screen.Width >= 2f;
    }
}
