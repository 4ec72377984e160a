using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

/// <summary>A component with an opacity, standing in for canvas groups and images.</summary>
public sealed class FadeProbe : Component, IFadeTarget
{
    public float Alpha { get; set; } = 1f;
}
