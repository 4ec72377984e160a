/*
 * Builds the hero head widget at the size the caller asks for and returns a HeadPic holding
 * references to its parts. Offsets and dimensions are fractions of size, so one layout serves both
 * a 176-unit team slot and a 300-unit portrait. Build creates the parts from back to front, lets
 * Badge make the two role icons, then wires the parts into the HeadPic. It picks no hero and hides
 * no part, so the code that receives the HeadPic must fill it and settle which decorations show.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The hero head widget: a rounded frame in the rarity colour around the rarity background and the head
/// picture (a neutral silhouette until the picture is there), the attack or defence icon, star
/// decorations for epic and legendary heroes, and the level plate with its text along the bottom.
/// </summary>
internal static class HeadPicBuilder
{
    private static readonly Color Placeholder = ThemeStyle.HeadPlaceholder;

    public static HeadPic Build(Transform parent, string name, Vector2 position, float size, Vector2? anchor = null)
    {
        var rt = UiKit.Node(parent, name, position, new Vector2(size, size), anchor);
        var frame = rt.Add<RoundedRectGraphic>();
        frame.SetGradient(ThemeStyle.HeadFrameTop, ThemeStyle.HeadFrameBottom);
        frame.CornerRadius = size * 0.16f;
        // The outline scales with the head but never gets thinner than 4 units: size 210 gives
        // 7.35, and sizes below about 114 get 4.
        frame.OutlineWidth = MathF.Max(4f, size * 0.035f);
        frame.OutlineColor = Color.White;
        // The frame takes the pointer for the head, while background, picture, plate and strip
        // turn their raycasts off. LegendHeroListBuilder relies on this when it puts a Button on
        // the same object.
        frame.RaycastTarget = true;
        var head = rt.Add<HeadPic>();
        head.RareFrame = frame;

        var inner = UiKit.Fill(rt, "Inner", size * 0.05f, size * 0.05f, size * 0.05f, size * 0.05f);
        var bg = inner.Add<Image>();
        bg.Color = Color.Clear;
        bg.RaycastTarget = false;
        var silhouette = UiKit.Icon(rt, "Placeholder", new Vector2(0f, size * 0.04f), size * 0.78f, UiIcons.Person, Placeholder);
        // Created after the silhouette so that it covers it; the clear colour keeps the silhouette
        // visible until a picture is shown.
        var picture = UiKit.Fill(rt, "HeadImg", size * 0.05f, size * 0.05f, size * 0.05f, size * 0.05f).Add<Image>();
        picture.Color = Color.Clear;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var epic = UiKit.SpriteIcon(rt, "EpicDecoration", IconSprites.Star, new Vector2(size * 0.38f, size * 0.38f), size * 0.28f);
        // Both stars hang under one node, so one switch shows or hides the pair. The first star
        // shares the epic star's position, so showing both decorations would overlap them.
        var legendary = UiKit.Node(rt, "LegendaryDecoration", Vector2.Zero, new Vector2(size, size));
        foreach (var (x, y) in new[] { (0.38f, 0.38f), (0.4f, 0.02f) })
        {
            UiKit.SpriteIcon(legendary, "Star", IconSprites.Star, new Vector2(x * size, y * size), size * 0.3f);
        }

        // Both badges are built at the same corner position, so a head should show one of them at
        // a time.
        var attack = Badge(rt, "AttackIcon", size, UiIcons.Crosshair, ThemeStyle.AttackBadge);
        var defence = Badge(rt, "DefenceIcon", size, UiIcons.Shield, ThemeStyle.DefenceBadge);

        // Plate, strip and level text share one rectangle, 189 by 50.4 at size 210. Change their
        // three sizes together, and keep the text last so it stays on top.
        var plate = UiKit.Node(rt, "LevelBg", new Vector2(0f, size * 0.05f), new Vector2(size * 0.9f, size * 0.24f), new Vector2(0.5f, 0f));
        var plateImage = plate.Add<Image>();
        plateImage.RaycastTarget = false;
        var rareStrip = UiKit.Node(rt, "RareStrBg", new Vector2(0f, size * 0.05f), new Vector2(size * 0.9f, size * 0.24f), new Vector2(0.5f, 0f));
        var rareStripImage = rareStrip.Add<Image>();
        rareStripImage.Color = ThemeStyle.HeadOverlay.WithAlpha(0.72f);
        rareStripImage.RaycastTarget = false;
        var level = UiKit.Label(UiKit.Node(rt, "LevelTxt", new Vector2(0f, size * 0.05f), new Vector2(size * 0.9f, size * 0.24f), new Vector2(0.5f, 0f)),
            null, size * 0.17f, Color.White, bold: true);
        level.BestFit = true;
        level.Wrap = false;
        level.MinFontSize = 14f;

        head.RareBgImg = bg;
        head.HeadImg = picture;
        head.PlaceholderObj = silhouette.GameObject;
        head.LevelBgImg = plateImage;
        head.LevelTxt = level;
        head.RareStrBg = rareStrip.GameObject;
        head.EpicDecoration = epic.GameObject;
        head.LegendaryDecoration = legendary.GameObject;
        head.AttackIcon = attack;
        head.DefenceIcon = defence;
        return head;
    }

    /// <summary>The attack or defence icon: a small dark disc in the top-left corner with the icon on it.</summary>
    private static GameObject Badge(RectTransform head, string name, float size, Action<Skyshot.Platform.Rendering.ShapeMesh, Rect> icon, Color color)
    {
        var badge = UiKit.Node(head, name, new Vector2(-size * 0.37f, size * 0.37f), new Vector2(size * 0.2f, size * 0.2f));
        var disc = badge.Add<RoundedRectGraphic>();
        disc.Color = ThemeStyle.HeadOverlay.WithAlpha(0.8f);
        // A radius of half the 0.2 side turns the square into a disc.
        disc.CornerRadius = size * 0.1f;
        disc.RaycastTarget = false;
        UiKit.Icon(badge, "Icon", Vector2.Zero, size * 0.16f, icon, color);
        return badge.GameObject;
    }
}
