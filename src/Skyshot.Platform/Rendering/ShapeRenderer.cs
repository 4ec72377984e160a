/*
 * Draws a prebuilt triangle mesh by transforming its vertices to the screen and multiplying their
 * colours by a tint on each Draw, leaving the mesh itself unchanged.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Rendering;

/// <summary>Draws a <see cref="ShapeMesh"/> (in the object's local space) tinted by <see cref="Color"/>.</summary>
public sealed class ShapeRenderer : Renderer, IColorTarget, IFadeTarget, IRecyclable
{
    public ShapeMesh Mesh { get; set; } = new();

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public void ResetLike(Component template)
    {
        var t = (ShapeRenderer)template;
        CopySortingFrom(t);
        // Shares the template's mesh rather than copying it, so editing its shape through one
        // renderer changes the other as well.
        Mesh = t.Mesh;
        Color = t.Color;
    }

    public override void Draw(DrawContext context)
    {
        var mesh = Mesh;
        if (mesh.VertexCount == 0 || Color.A <= 0f)
        {
            return;
        }

        // Row-vector order: local to world first, then world to screen.
        var m = Transform.LocalToWorld * context.ToScreen;
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        // Each three consecutive vertices form one triangle; there is no index list.
        for (var i = 0; i + 2 < positions.Count; i += 3)
        {
            context.List.AddTriangle(null,
                new DrawVertex(Vector2.Transform(positions[i], m), Vector2.Zero, context.Pack(colors[i] * Color)),
                new DrawVertex(Vector2.Transform(positions[i + 1], m), Vector2.Zero, context.Pack(colors[i + 1] * Color)),
                new DrawVertex(Vector2.Transform(positions[i + 2], m), Vector2.Zero, context.Pack(colors[i + 2] * Color)));
        }
    }
}
