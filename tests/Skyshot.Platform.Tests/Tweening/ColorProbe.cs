using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

/// <summary>A component with a tint.</summary>
public sealed class ColorProbe : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
