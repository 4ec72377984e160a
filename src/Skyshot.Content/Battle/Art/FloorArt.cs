/*
 * Builds the ledge as a tagged root object carrying a trigger box, with a child that shows the
 * picture. Build draws the sprite on its first call and reuses it for later ledges. Draw paints it
 * at 160 pixels per unit, taking the rock's shape from RockOutline, which is public so that other
 * floor pieces can use the same outline.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>The ledge a hero stands on: grass on a rock slab, its top at the hero's feet, tagged "Floor".</summary>
public static class FloorArt
{
    public const string FloorTag = "Floor";
    public const float Width = 1.3f;
    public const float Height = 0.42f;
    private const float PixelsPerUnit = 160f;
    private static Sprite? _sprite;

    public static GameObject Build(Transform? parent)
    {
        var floor = new GameObject("Floor", parent) { Tag = FloorTag };
        var art = new GameObject("Ledge", floor.Transform);
        var renderer = art.AddComponent<SpriteRenderer>();
        // One sprite serves every ledge, so a change to it would show on all of them.
        renderer.Sprite = _sprite ??= Draw();
        renderer.SortingOrder = HeroRigBuilder.SortingOrder - 2;
        var shape = floor.AddComponent<BoxCollider2D>();
        // Slightly narrower than the picture, by 0.05 on each side. With the offset below, the box
        // reaches from 0.01 to 0.27 under the object's origin.
        shape.Size = new Vector2(Width - 0.1f, 0.26f);
        shape.Offset = new Vector2(0f, -0.14f);
        shape.IsTrigger = true;
        return floor;
    }

    /// <summary>The outline of a floor piece's rock under its grass, in the pixels of a <paramref name="w"/> × <paramref name="h"/> picture.</summary>
    public static SKPath RockOutline(int w, int h)
    {
        // The caller owns the path and must dispose it. Side margins are fixed pixels while the
        // lower points scale with the size, so the width must stay well above 30 or the slanted
        // sides cross.
        var rock = new SKPath();
        rock.MoveTo(4, 10);
        rock.LineTo(w - 4, 10);
        rock.LineTo(w - 14, h * 0.6f);
        rock.LineTo(w * 0.62f, h - 4);
        rock.LineTo(w * 0.36f, h - 6);
        rock.LineTo(16, h * 0.62f);
        rock.Close();
        return rock;
    }

    private static Sprite Draw()
    {
        var w = (int)(Width * PixelsPerUnit);
        // 0.42 × 160 = 67.2 is cut to 67 rows. The pivot at the end divides by this height to land
        // 8 pixels, or 0.05 units, below the picture's top.
        var h = (int)(Height * PixelsPerUnit);
        var texture = SkiaRaster.Draw(w, h, "floor", c =>
        {
            using var rock = RockOutline(w, h);
            using var stone = new SKPaint { IsAntialias = true };
            stone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, h), [Color.FromHex("#B8A58E").ToSk(), Color.FromHex("#7E6A58").ToSk()], SKShaderTileMode.Clamp);
            c.DrawPath(rock, stone);
            using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Color.FromHex("#6B5848").ToSk(), StrokeCap = SKStrokeCap.Round };
            c.DrawLine(w * 0.3f, h * 0.4f, w * 0.38f, h * 0.7f, crack);
            c.DrawLine(w * 0.66f, h * 0.35f, w * 0.6f, h * 0.6f, crack);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Color.FromHex("#54453A").ToSk(), StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(rock, edge);
            using var grass = new SKPaint { IsAntialias = true, Color = Color.FromHex("#6CC24A").ToSk() };
            c.DrawRoundRect(new SKRect(2, 2, w - 2, 24), 11, 11, grass);
            using var grassDark = new SKPaint { IsAntialias = true, Color = Color.FromHex("#3F8F35").ToSk() };
            // Nine dark circles reach down to y = 31. The light band drawn again after them hides
            // their tops, leaving a scalloped fringe hanging over the rock.
            for (var x = 14f; x < w - 10; x += 22f)
            {
                c.DrawCircle(x, 24, 7, grassDark);
            }

            c.DrawRoundRect(new SKRect(2, 2, w - 2, 22), 10, 10, grass);
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
            c.DrawRoundRect(new SKRect(12, 5, w - 40, 10), 3, 3, shine);
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Color.FromHex("#2F6B2A").ToSk() };
            c.DrawRoundRect(new SKRect(2, 2, w - 2, 22), 10, 10, outline);
        });

        // The pivot sits a little below the grass top, so the boots sink into the grass.
        return new Sprite(texture, pivot: new Vector2(0.5f, 1f - 8f / h), pixelsPerUnit: PixelsPerUnit, name: "floor");
    }
}
