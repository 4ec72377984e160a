using System.Numerics;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// The hero's head and shoulders drawn from the same rig (sprite cached per id), and the rarity
/// backgrounds (rarity 1..4). Used by the HUD cells and the hero screens.
/// </summary>
public static class HeroPortraitArt
{
    public const int Size = 192;

    private const float Corner = 26f;

    // The picture stays inside the background's outline.
    private const float Inset = 8f;

    /// <summary>World units shown across a portrait.</summary>
    private const float Span = 1.05f;

    private static readonly Dictionary<int, Sprite> Heads = [];
    private static readonly Dictionary<int, Sprite> Backgrounds = [];

    public static Sprite HeadPicture(int heroId)
    {
        if (!Heads.TryGetValue(heroId, out var sprite))
        {
            sprite = new Sprite(DrawHead(heroId), pixelsPerUnit: 100f, name: "RoleHeadPic" + heroId);
            Heads[heroId] = sprite;
        }

        return sprite;
    }

    public static Sprite RarityBackground(int rarity)
    {
        var index = Math.Clamp(rarity, 1, Theme.Theme.Rarity.Length);
        if (!Backgrounds.TryGetValue(index, out var sprite))
        {
            sprite = new Sprite(DrawBackground(index), pixelsPerUnit: 100f, name: "bg" + index);
            Backgrounds[index] = sprite;
        }

        return sprite;
    }

    private static Texture DrawHead(int heroId)
    {
        var look = HeroLooks.For(heroId);
        var p = HeroProportions.For(look.Build);
        var skeleton = new Skeleton(HeroSkeletonFactory.Get(look, look.WeaponStyle, look.Sex));
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(0, HeroAnimations.Start, true);
        state.Apply(skeleton);
        UpperBodyAim.Apply(skeleton, 8f);
        skeleton.UpdateWorldTransform();

        var items = new List<SkeletonDrawItem>();
        var points = new List<Vector2>();
        SkeletonGeometry.Build(skeleton, Matrix3x2.Identity, items, points);

        // A square around the head, a little forward and low, so the shoulders and the weapon hand show.
        var center = new Vector2(0.04f, p.HeadHeight - 0.08f);
        var scale = Size / Span;
        var toPixels = new Matrix3x2(scale, 0f, 0f, -scale, Size * 0.5f - center.X * scale, Size * 0.5f + center.Y * scale);
        return SkiaRaster.Draw(Size, Size, "RoleHeadPic" + heroId, canvas =>
        {
            // Inside the rarity background's frame, so the picture never pokes past its rounded corners.
            canvas.ClipRoundRect(new SKRoundRect(new SKRect(Inset, Inset, Size - Inset, Size - Inset), Corner - 4f, Corner - 4f), antialias: true);
            foreach (var item in items)
            {
                if (item.Attachment is ShapeAttachment)
                {
                    ShapeRaster.Paint(canvas, points.GetRange(item.FirstPoint, item.PointCount).ToArray(), item.Color, item.OutlineColor, item.OutlineWidth, toPixels);
                }
            }
        });
    }

    private static Texture DrawBackground(int rarity)
    {
        var color = Theme.Theme.Rarity[rarity - 1];
        return SkiaRaster.Draw(Size, Size, "bg" + rarity, canvas =>
        {
            var rect = new SKRect(4, 4, Size - 4, Size - 4);
            const float radius = Corner;
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(Size * 0.5f, Size * 0.38f), Size * 0.75f,
                [ArtColor.Lighten(color, 0.35f).ToSk(), color.ToSk(), ArtColor.Darken(color, 0.35f).ToSk()], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, radius, radius, fill);
            using var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 30) };
            for (var i = 0; i < 8; i++)
            {
                using var ray = new SKPath();
                var a = i * MathF.PI / 4f;
                ray.MoveTo(Size * 0.5f, Size * 0.42f);
                ray.LineTo(Size * 0.5f + MathF.Cos(a - 0.14f) * Size, Size * 0.42f + MathF.Sin(a - 0.14f) * Size);
                ray.LineTo(Size * 0.5f + MathF.Cos(a + 0.14f) * Size, Size * 0.42f + MathF.Sin(a + 0.14f) * Size);
                ray.Close();
                canvas.Save();
                canvas.ClipRoundRect(new SKRoundRect(rect, radius, radius), antialias: true);
                canvas.DrawPath(ray, rays);
                canvas.Restore();
            }

            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ArtColor.Darken(color, 0.5f).ToSk() };
            canvas.DrawRoundRect(rect, radius, radius, edge);
            using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 255, 255, 90) };
            canvas.DrawRoundRect(new SKRect(10, 10, Size - 10, Size - 10), 21, 21, shine);
        });
    }
}
