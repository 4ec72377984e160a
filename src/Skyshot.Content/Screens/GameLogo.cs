/*
 * Stacks a round badge, the name and the tag line under one Logo node hung from the top centre of
 * its parent, and returns that node to the caller. Sizes, inner offsets and type sizes are
 * multiplied by scale, but position is used as given, so a caller that scales the logo adjusts
 * position itself.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The game's title art: the name in heavy type with a drop shadow, a crosshair badge and a tag line.</summary>
internal static class GameLogo
{
    public static RectTransform Add(Transform parent, Vector2 position, float scale = 1f)
    {
        var logo = UiKit.Node(parent, "Logo", position, new Vector2(900f, 400f) * scale, new Vector2(0.5f, 1f));
        var badge = UiKit.Node(logo, "Badge", new Vector2(0f, -20f * scale), new Vector2(150f, 150f) * scale, new Vector2(0.5f, 1f));
        var badgeFace = badge.Add<RoundedRectGraphic>();
        badgeFace.SetGradient(ThemeStyle.AlertTop, ThemeStyle.AlertBottom);
        // Half of the badge's 150 side, which turns the square into a circle at any scale.
        badgeFace.CornerRadius = 75f * scale;
        badgeFace.OutlineWidth = 6f * scale;
        badgeFace.OutlineColor = Color.White;
        badgeFace.ShadowColor = UiKit.ShadowColor;
        UiKit.Icon(badge, "Crosshair", Vector2.Zero, 118f * scale, UiIcons.Crosshair, Color.White);

        var name = UiKit.Node(logo, "Name", new Vector2(0f, -175f * scale), new Vector2(900f, 150f) * scale, new Vector2(0.5f, 1f));
        // The name is passed as literal text with no language key, while the tag line below goes
        // through one.
        UiKit.Label(name, null, 132f * scale, Color.White, bold: true, shadow: ThemeStyle.LogoShadow.WithAlpha(0.55f), literal: "SKYSHOT");
        var tag = UiKit.Node(logo, "Tag", new Vector2(0f, -335f * scale), new Vector2(900f, 60f) * scale, new Vector2(0.5f, 1f));
        UiKit.Label(tag, "GameTagLine", 40f * scale, ThemeStyle.Accent, bold: true, shadow: ThemeStyle.OnGoldShadow.WithAlpha(0.5f));
        return logo;
    }
}
