/*
 * Builds three alternative overlays for a battle, each a full-size root under the given parent
 * with a view component and one button in the bottom-left corner. Pvp, Active and Pve share Root
 * and Corner and differ in the view they attach and the handler the button calls. The view is
 * added before the button, because the button's click is bound to a method of that instance. Pve
 * also creates the level, key and banner nodes and assigns them to the view's fields.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Content.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>The small per-mode screens in the bottom-left corner: return (PvP, event) or pause with the level (PvE).</summary>
internal static class CornerScreensBuilder
{
    private const float KeyIconSize = 44f;
    private static readonly Vector2 CornerAnchor = new(0f, 0f);
    private static readonly Vector2 InfoAnchor = new(1f, 0f);
    /// <summary>
    /// The button's centre: 40 of margin plus half of 120 gives 100 on both axes, which leaves the
    /// margin free at the left and bottom edges.
    /// </summary>
    private static readonly Vector2 CornerPos = new(BattleHudStyle.Margin + BattleHudStyle.CornerButton / 2f, BattleHudStyle.Margin + BattleHudStyle.CornerButton / 2f);

    public static GameObject Pvp(Transform? parent)
    {
        var root = Root(parent, "PlayViewPvp");
        var view = root.GameObject.AddComponent<PlayViewPvp>();
        Corner(root, UiIcons.BackArrow, view.OnClickReturn);
        return root.GameObject;
    }

    public static GameObject Active(Transform? parent)
    {
        var root = Root(parent, "PlayViewActive");
        var view = root.GameObject.AddComponent<PlayViewActive>();
        Corner(root, UiIcons.BackArrow, view.OnClickReturn);
        return root.GameObject;
    }

    public static GameObject Pve(Transform? parent)
    {
        var root = Root(parent, "PlayViewPve");
        var view = root.GameObject.AddComponent<PlayViewPve>();
        Corner(root, PauseIcon, view.OnClickPause);
        // The stage and keys sit in the bottom-right corner, clear of the swipe hint along the bottom middle.
        var level = UiKit.Node(root, "Level", new Vector2(-BattleHudStyle.Margin, CornerPos.Y + 22f), new Vector2(300f, 50f), InfoAnchor);
        // With the pivot on the right edge, the position fixes where the text ends, 40 in from the
        // screen's right side, and longer text grows to the left.
        level.Pivot = new Vector2(1f, 0.5f);
        view.LevelTxt = UiKit.Label(level, null, ThemeStyle.BodySize, ThemeStyle.Text, bold: true, align: Skyshot.Platform.Text.HorizontalTextAlignment.Right);
        // The centre lies 40 + 22 = 62 in from the right, so the icon's right edge lines up with
        // the level text above. The two rows sit at heights 122 and 74, around the height of the
        // corner button's centre.
        var keyIcon = UiKit.SpriteIcon(root, "KeyIcon", IconSprites.Key, new Vector2(-BattleHudStyle.Margin - KeyIconSize / 2f, CornerPos.Y - 26f), KeyIconSize);
        // Both anchors move to the bottom-right corner, as the negative offset is measured from
        // there.
        keyIcon.RectTransform.AnchorMin = keyIcon.RectTransform.AnchorMax = InfoAnchor;
        // Ends 40 + 44 + 10 = 94 in from the right, which leaves a gap of 10 beside the icon.
        var key = UiKit.Node(root, "Keys", new Vector2(-BattleHudStyle.Margin - KeyIconSize - 10f, CornerPos.Y - 26f), new Vector2(200f, 50f), InfoAnchor);
        key.Pivot = new Vector2(1f, 0.5f);
        view.KeyTxt = UiKit.Label(key, null, ThemeStyle.BodySize, ThemeStyle.Accent, bold: true, align: Skyshot.Platform.Text.HorizontalTextAlignment.Right);
        var banner = UiKit.Node(root, "ShowLevelObj", new Vector2(0f, 200f), new Vector2(620f, 140f));
        // The banner takes no part in raycasts, so touches on its face reach what lies beneath.
        UiKit.Face(banner, ThemeStyle.Panel).RaycastTarget = false;
        view.ShowLevelTxt = UiKit.Label(UiKit.Fill(banner, "Text"), null, ThemeStyle.TitleSize + 12f, ThemeStyle.Accent, bold: true);
        banner.GameObject.AddComponent(new HideAfter { Seconds = 1.6f });
        view.ShowLevelObj = banner.GameObject;
        return root.GameObject;
    }

    /// <summary>
    /// The parent may be null by its type but is required: null throws here, before anything is
    /// created.
    /// </summary>
    private static RectTransform Root(Transform? parent, string name) =>
        UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), name);

    private static void Corner(RectTransform root, Action<ShapeMesh, Rect> icon, Action onClick)
    {
        var button = UiKit.IconButton(root, "CornerButton", ThemeStyle.SecondaryButton, CornerPos, BattleHudStyle.CornerButton, icon, onClick, CornerAnchor);
        // A centred pivot makes CornerPos the middle of the button, as its calculation assumes.
        button.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        button.GameObject.AddComponent<Skyshot.Game.App.Screens.BackButton>();
    }

    /// <summary>
    /// Draws two upright bars, mirrored about the middle. In a 100 by 100 rectangle at the origin
    /// they span 22 to 42 and 58 to 78 across and 18 to 82 in height, with corners of radius 6. All
    /// sizes are fractions of the rectangle, so the icon scales with its button.
    /// </summary>
    internal static void PauseIcon(ShapeMesh m, Rect r)
    {
        var w = r.Width * 0.2f;
        m.RoundedRectangle(new Rect(r.X + r.Width * 0.22f, r.Y + r.Height * 0.18f, w, r.Height * 0.64f), w * 0.3f, Color.White);
        m.RoundedRectangle(new Rect(r.X + r.Width * 0.58f, r.Y + r.Height * 0.18f, w, r.Height * 0.64f), w * 0.3f, Color.White);
    }
}
