using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Demo;

/// <summary>Slides a gallery weapon back and forth so its trail shows.</summary>
public sealed class GalleryDrift : Component
{
    private Vector2 _origin;
    private float _time;

    public Vector2 Velocity { get; set; }

    /// <summary>Seconds of travel before jumping back.</summary>
    public float Span { get; set; } = 1f;

    protected override void Start() => _origin = Transform.Position;

    protected override void Update()
    {
        _time = (_time + Time.deltaTime) % Span;
        Transform.Position = _origin + Velocity * _time;
    }
}
