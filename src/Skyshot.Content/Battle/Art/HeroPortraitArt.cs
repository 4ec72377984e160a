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

    /// <summary>Width of a whole-body picture in pixels; it is a quarter taller than wide.</summary>
    public const int BodyWidth = 256;

    private static readonly Dictionary<int, Sprite> Heads = [];
    private static readonly Dictionary<int, Sprite> Bodies = [];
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

    /// <summary>The whole hero in its stance, feet at the bottom (sprite cached per id), for the hero screens.</summary>
    public static Sprite BodyPicture(int heroId)
    {
        if (!Bodies.TryGetValue(heroId, out var sprite))
        {
            var height = BodyWidth * 5 / 4;
            var texture = Draw(heroId, "RoleBodyPic" + heroId, BodyWidth, height, p => (new Vector2(0.12f, (p.TopHeight + 0.35f) * 0.5f - 0.06f), p.TopHeight + 0.55f), clip: false);
            sprite = new Sprite(texture, pivot: new Vector2(0.5f, 0f), pixelsPerUnit: 100f, name: "RoleBodyPic" + heroId);
            Bodies[heroId] = sprite;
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

    // A square around the head, a little forward and low, so the shoulders and the weapon hand show.
    private static Texture DrawHead(int heroId) =>
        Draw(heroId, "RoleHeadPic" + heroId, Size, Size, p => (new Vector2(0.04f, p.HeadHeight - 0.08f), Span), clip: true);

    /// <summary>Poses the hero's rig and paints it; <paramref name="frame"/> gives the centre and the height shown, in world units.</summary>
    private static Texture Draw(int heroId, string name, int width, int height, Func<HeroProportions, (Vector2 Center, float Height)> frame, bool clip)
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

        var (center, shown) = frame(p);
        var scale = height / shown;
        var toPixels = new Matrix3x2(scale, 0f, 0f, -scale, width * 0.5f - center.X * scale, height * 0.5f + center.Y * scale);
        return SkiaRaster.Draw(width, height, name, canvas =>
        {
            if (clip)
            {
                // Inside the rarity background's frame, so the picture never pokes past its rounded corners.
                canvas.ClipRoundRect(new SKRoundRect(new SKRect(Inset, Inset, width - Inset, height - Inset), Corner - 4f, Corner - 4f), antialias: true);
            }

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
