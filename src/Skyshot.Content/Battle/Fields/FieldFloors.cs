/*
 * Builds the ledge under a hero: a tagged root with a trigger box, and a child that shows the
 * picture. The picture is painted in pixels with y running down, in the colours FieldLooks gives
 * for the battlefield. It is painted on first use and kept per index in a static dictionary, so
 * later floors of the same battlefield share one sprite.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Fields;

/// <summary>The ledge a hero stands on, in each battlefield's stone and cover: its top at the hero's feet, tagged "Floor".</summary>
internal static class FieldFloors
{
    /// <summary>
    /// Sets both the texture size and the sprite scale, so the ledge keeps its world size if this
    /// changes. The strokes, dots and cover are fixed in pixels and would not: the 20 pixel cover
    /// is 0.125 units now.
    /// </summary>
    private const float PixelsPerUnit = 160f;
    private static readonly Dictionary<int, Sprite> Sprites = [];

    public static GameObject Build(int index, Transform? parent)
    {
        var floor = new GameObject("Floor", parent) { Tag = FloorArt.FloorTag };
        var renderer = new GameObject("Ledge", floor.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(index);
        renderer.SortingOrder = HeroRigBuilder.SortingOrder - 2;
        var shape = floor.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(FloorArt.Width - 0.1f, 0.26f);
        // With a height of 0.26 the box runs from -0.27 to -0.01, so its top lies just under the
        // root's origin.
        shape.Offset = new Vector2(0f, -0.14f);
        shape.IsTrigger = true;
        return floor;
    }

    private static Sprite Sprite(int index)
    {
        if (Sprites.TryGetValue(index, out var sprite))
        {
            return sprite;
        }

        var look = FieldLooks.For(index);
        var w = (int)(FloorArt.Width * PixelsPerUnit);
        var h = (int)(FloorArt.Height * PixelsPerUnit);
        var texture = SkiaRaster.Draw(w, h, "floor" + index, c =>
        {
            using var rock = FloorArt.RockOutline(w, h);
            using var stone = new SKPaint { IsAntialias = true };
            // Clamp holds RockLight above y 10, where the gradient starts.
            stone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, h), [look.RockLight.ToSk(), look.RockDark.ToSk()], SKShaderTileMode.Clamp);
            c.DrawPath(rock, stone);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = ArtColor.Darken(look.RockDark, 0.35f).ToSk(), StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(rock, edge);
            using var cover = new SKPaint { IsAntialias = true, Color = look.Cover.ToSk() };
            c.DrawRoundRect(new SKRect(2, 2, w - 2, 22), 10, 10, cover);
            using var accent = new SKPaint { IsAntialias = true, Color = look.Scenery == FieldScenery.Volcano ? look.Accent.ToSk() : ArtColor.Darken(look.Cover, 0.2f).ToSk() };
            // Dots sit on the cover's lower edge, at x 14, 36, 58 and so on, so half of each hangs
            // over the rock as a scalloped fringe. Stopping before w - 10 keeps the radius of 6
            // inside the picture.
            for (var x = 14f; x < w - 10; x += 22f)
            {
                c.DrawCircle(x, 22, 6, accent);
            }

            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
            c.DrawRoundRect(new SKRect(12, 5, w - 40, 10), 3, 3, shine);
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = ArtColor.Darken(look.Cover, 0.45f).ToSk() };
            c.DrawRoundRect(new SKRect(2, 2, w - 2, 22), 10, 10, outline);
        });
        // The pivot is 8 pixels below the picture's top, inside the cover strip, so the hero's
        // feet sink 0.05 units into it.
        sprite = new Sprite(texture, pivot: new Vector2(0.5f, 1f - 8f / h), pixelsPerUnit: PixelsPerUnit, name: "floor" + index);
        Sprites[index] = sprite;
        return sprite;
    }
}
