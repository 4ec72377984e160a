using Skyshot.Platform;

namespace Skyshot.Content.Screens;

/// <summary>Turns its object steadily, in unscaled time (a loading indicator).</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = -300f;

    protected override void Update() =>
        Transform.LocalRotation = MathUtil.WrapAngle(Transform.LocalRotation + DegreesPerSecond * GameObject.Engine.Clock.UnscaledDeltaTime);
}
