/*
 * Draws one textured quad per sprite, sized in world units around the pivot and placed by the
 * object's transform. A flip mirrors both the quad's bounds and its texture coordinates.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Rendering;

/// <summary>Draws a sprite at its object's placement, tinted, optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, IFadeTarget, IRecyclable
{
    public void ResetLike(Component template)
    {
        var t = (SpriteRenderer)template;
        CopySortingFrom(t);
        Sprite = t.Sprite;
        Color = t.Color;
        FlipX = t.FlipX;
        FlipY = t.FlipY;
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f)
        {
            return;
        }

        var size = sprite.WorldSize;
        // Puts the pivot at the local origin: a 2-unit width with pivot 0.25 spans -0.5 to 1.5.
        var min = -sprite.Pivot * size;
        var max = min + size;
        // Mirrors about the pivot and swaps the ends to keep min below max: -0.5 to 1.5 becomes
        // -1.5 to 0.5.
        if (FlipX)
        {
            (min.X, max.X) = (-max.X, -min.X);
        }

        if (FlipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
        }

        var m = Transform.LocalToWorld;
        var (uvMin, uvMax) = sprite.Uv;
        // Moving the bounds alone wouldn't mirror the picture, so the coordinates swap too.
        var (u0, u1) = FlipX ? (uvMax.X, uvMin.X) : (uvMin.X, uvMax.X);
        var (v0, v1) = FlipY ? (uvMax.Y, uvMin.Y) : (uvMin.Y, uvMax.Y);
        // Corners run top left, top right, bottom right, bottom left, in step with v growing
        // downward.
        context.List.AddQuad(sprite.Texture,
            context.Map(new Vector2(min.X, max.Y), m), context.Map(max, m),
            context.Map(new Vector2(max.X, min.Y), m), context.Map(min, m),
            new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1),
            context.Pack(Color));
    }
}
