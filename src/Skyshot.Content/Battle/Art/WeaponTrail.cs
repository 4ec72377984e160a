using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// A short tapered streak behind a weapon in flight: the last few places of its object, fading with age,
/// so a stopped or stuck weapon's streak shrinks away on its own. Fixed buffers, no allocation per frame.
/// </summary>
public sealed class WeaponTrail : Renderer
{
    private const int Capacity = 16;
    private const float MaxStep = 1.5f;
    private readonly Vector2[] _points = new Vector2[Capacity];
    private readonly float[] _times = new float[Capacity];

    // A ring: the newest place is at _head, older ones follow it backwards.
    private int _head;
    private int _count;

    /// <summary>Seconds a place stays in the streak.</summary>
    public float Lifetime { get; set; } = 0.12f;

    /// <summary>Width at the weapon, in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White.WithAlpha(0.6f);

    protected override void OnEnable()
    {
        base.OnEnable();
        _count = 0;
    }

    protected override void LateUpdate()
    {
        var now = Time.time;
        var position = Transform.Position;

        // A jump (a reused weapon placed somewhere new) starts a fresh streak instead of drawing one across.
        if (_count > 0 && Vector2.DistanceSquared(_points[_head], position) > MaxStep * MaxStep)
        {
            _count = 0;
        }

        if (_count == 0 || Vector2.DistanceSquared(_points[_head], position) > 0.0004f)
        {
            _head = (_head + 1) % Capacity;
            _points[_head] = position;
            _times[_head] = now;
            _count = Math.Min(_count + 1, Capacity);
        }

        while (_count > 1 && now - _times[Slot(_count - 1)] > Lifetime)
        {
            _count--;
        }
    }

    /// <summary>The ring slot of the place <paramref name="age"/> steps older than the newest.</summary>
    private int Slot(int age) => (_head - age + Capacity) % Capacity;

    public override void Draw(DrawContext context)
    {
        if (_count < 2)
        {
            return;
        }

        var now = Time.time;
        var head = Transform.Position;
        var previous = head;
        var previousHalf = Width * 0.5f;
        var previousAlpha = Color.A;
        for (var i = 1; i < _count; i++)
        {
            var age = Math.Clamp((now - _times[Slot(i)]) / Lifetime, 0f, 1f);
            var point = _points[Slot(i)];
            var along = previous - point;
            if (along.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
            var half = Width * 0.5f * (1f - age);
            var alpha = Color.A * (1f - age);
            var a = Vector2.Transform(previous + normal * previousHalf, context.ToScreen);
            var b = Vector2.Transform(previous - normal * previousHalf, context.ToScreen);
            var c = Vector2.Transform(point - normal * half, context.ToScreen);
            var d = Vector2.Transform(point + normal * half, context.ToScreen);
            var near = context.Pack(Color.WithAlpha(previousAlpha));
            var far = context.Pack(Color.WithAlpha(alpha));
            context.List.AddTriangle(null, new DrawVertex(a, Vector2.Zero, near), new DrawVertex(b, Vector2.Zero, near), new DrawVertex(c, Vector2.Zero, far));
            context.List.AddTriangle(null, new DrawVertex(a, Vector2.Zero, near), new DrawVertex(c, Vector2.Zero, far), new DrawVertex(d, Vector2.Zero, far));
            previous = point;
            previousHalf = half;
            previousAlpha = alpha;
        }
    }
}
