/*
 * Draws a ring that widens, thins and fades, rebuilt from plain triangles on each draw. OnEnable
 * restarts its age, Update adds the frame time, and Draw derives radius, thickness and opacity
 * from age over Lifetime until IsSpent stops it. ResetLike takes over the template's settings and
 * its age, so a reused ring starts afresh only when it is enabled again.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>A shock ring that grows from its object and thins out: the punch of a burst. Draws nothing once spent.</summary>
public sealed class BurstRing : Renderer, IRecyclable
{
    private const int Segments = 28;
    /// <summary>
    /// Counts as spent until OnEnable sets the age to zero.
    /// </summary>
    private float _age = float.MaxValue;

    public float Lifetime { get; set; } = 0.28f;

    public float StartRadius { get; set; } = 0.08f;

    public float EndRadius { get; set; } = 0.6f;

    public float Thickness { get; set; } = 0.12f;

    public Color Color { get; set; } = Color.White;

    public bool IsSpent => _age >= Lifetime;

    protected override void OnEnable()
    {
        base.OnEnable();
        _age = 0f;
    }

    protected override void Update() => _age += Time.deltaTime;

    public void ResetLike(Component template)
    {
        var t = (BurstRing)template;
        CopySortingFrom(t);
        _age = t._age;
        Lifetime = t.Lifetime;
        StartRadius = t.StartRadius;
        EndRadius = t.EndRadius;
        Thickness = t.Thickness;
        Color = t.Color;
    }

    public override void Draw(DrawContext context)
    {
        // Also guards the division below: with a Lifetime of zero the ring is spent at age zero.
        if (IsSpent)
        {
            return;
        }

        var t = _age / Lifetime;
        // Fast at first, then slowing. With the default sizes, t = 0.5 gives ease 0.75, outer 0.47
        // and inner 0.41; at t = 0 the inner radius is clamped to zero, so it begins as a disc.
        var ease = 1f - (1f - t) * (1f - t);
        var outer = StartRadius + (EndRadius - StartRadius) * ease;
        var inner = MathF.Max(0f, outer - Thickness * (1f - t));
        var color = context.Pack(Color.WithAlpha(Color.A * (1f - t)));
        var center = Transform.Position;
        for (var i = 0; i < Segments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / Segments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / Segments);
            var a = Vector2.Transform(center + new Vector2(c0, s0) * outer, context.ToScreen);
            var b = Vector2.Transform(center + new Vector2(c1, s1) * outer, context.ToScreen);
            var c = Vector2.Transform(center + new Vector2(c1, s1) * inner, context.ToScreen);
            var d = Vector2.Transform(center + new Vector2(c0, s0) * inner, context.ToScreen);
            context.List.AddTriangle(null, new DrawVertex(a, Vector2.Zero, color), new DrawVertex(b, Vector2.Zero, color), new DrawVertex(c, Vector2.Zero, color));
            context.List.AddTriangle(null, new DrawVertex(a, Vector2.Zero, color), new DrawVertex(c, Vector2.Zero, color), new DrawVertex(d, Vector2.Zero, color));
        }
    }
}
