/*
 * Builds the bottom tab bar under the main screen's root and hands its movable parts to MainView.
 * Build creates the bar, the highlight, the separators and then the tabs, putting them all at
 * position zero; it sets no horizontal layout and instead gives MainView the references needed to
 * place them. Taps go back to MainView with the tab's index. The separators and tabs are appended
 * to MainView's lists, so Build should run once for each view.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The tab bar of the main screen: a dark bar with the gold highlight behind the selected tab, thin
/// separators and the four tabs (shop, heroes, battle, event), each a vector icon over its label. The
/// heroes tab carries the badge of heroes ready to level up.
/// </summary>
internal static class MainViewTabBar
{
    /// <summary>
    /// MainViewBuilder.BottomInset is this plus 10, so a taller bar also enlarges the space
    /// reserved at the bottom of pages.
    /// </summary>
    public const float Height = 200f;
    public const float HighlightWidth = 360f;

    private static readonly PanelStyle BarStyle = ThemeStyle.TabBar;

    /// <summary>
    /// The order is a contract: an entry's position is the index sent to OnClickBottomBtn and
    /// compared with MainView.HeroPage and BattlePage, so it must follow the page order.
    /// </summary>
    private static readonly (string Key, Action<ShapeMesh, Rect> Icon)[] Tabs =
    [
        ("MainViewTabShop", TabIcons.Shop),
        ("MainViewTabHero", TabIcons.Heroes),
        ("MainViewTabBattle", TabIcons.Battle),
        ("MainViewTabActive", TabIcons.Event),
    ];

    public static void Build(RectTransform root, MainView main)
    {
        var bar = UiKit.Node(root, "TabBar", Vector2.Zero, new Vector2(PageSlot.Width, Height), new Vector2(0.5f, 0f));
        UiKit.Face(bar, BarStyle, 0f);
        // Makes the bar itself catch taps that miss the tabs, so they don't reach the page behind
        // it.
        bar.GetComponent<RoundedRectGraphic>()!.RaycastTarget = true;

        var highlight = UiKit.Node(bar, "SelectTag", Vector2.Zero, new Vector2(HighlightWidth, Height - 16f));
        UiKit.Face(highlight, ThemeStyle.PrimaryButton, 34f, shadow: false);
        main.BtnSelectTagRectTrans = highlight;

        // Separators stand between tabs, so there is one fewer: four tabs give three lines.
        for (var i = 0; i < Tabs.Length - 1; i++)
        {
            var line = UiKit.Node(bar, $"Line{i}", Vector2.Zero, new Vector2(4f, 110f));
            UiKit.Solid(line, ThemeStyle.InsetOutline.WithAlpha(0.6f));
            main.LineRectTransList.Add(line);
        }

        for (var i = 0; i < Tabs.Length; i++)
        {
            var (key, icon) = Tabs[i];
            var tab = UiKit.Node(bar, $"Tab{i}", Vector2.Zero, new Vector2(240f, Height - 16f));
            var hit = tab.Add<HitArea>();
            var button = tab.Add<Button>();
            button.TargetGraphic = hit;
            // The handler needs its own copy, because a for loop's variable is shared by the
            // lambdas that capture it; without the copy, each tab would report 4 after the loop.
            var index = i;
            button.OnClick.AddListener(() => main.OnClickBottomBtn(index));

            var content = UiKit.Node(tab, "Content", Vector2.Zero, new Vector2(170f, 168f));
            var glyph = UiKit.Icon(content, "Icon", Vector2.Zero, 100f, icon, Color.White);
            glyph.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(100f, 100f));
            // The icon ends 104 below the content's top (4 + 100), so an inset of 110 keeps the
            // label under it, with 168 - 110 = 58 of height. The negative side insets widen the
            // label from 170 to 210.
            var label = UiKit.Label(UiKit.Fill(content, "Label", -20f, 0f, -20f, 110f), key, 38f, Color.White, bold: true,
                shadow: ThemeStyle.NumberShadow.WithAlpha(0.7f));
            label.BestFit = true;
            label.Wrap = false;
            main.BtnRectTransList.Add(tab);
            if (i == MainView.HeroPage)
            {
                AddBadge(tab, main);
            }
            else if (i == MainView.BattlePage)
            {
                main.BattleBtn = content;
            }
            else if (i == 3)
            {
                main.Activebtn = content;
            }
        }
    }

    private static void AddBadge(RectTransform tab, MainView main)
    {
        var badge = UiKit.Node(tab, "HeroPieceTag", new Vector2(-40f, -22f), new Vector2(64f, 64f), new Vector2(1f, 1f));
        var face = badge.Add<RoundedRectGraphic>();
        face.SetGradient(ThemeStyle.AlertTop, ThemeStyle.AlertBottom);
        face.CornerRadius = 32f;
        face.OutlineWidth = 4f;
        face.OutlineColor = Color.White;
        // Lets a tap on the badge through to the tab's hit area beneath it.
        face.RaycastTarget = false;
        var text = UiKit.Label(UiKit.Fill(badge, "Count", 6f, 4f, 6f, 4f), null, 36f, Color.White, bold: true);
        text.BestFit = true;
        main.HeroPieceTagObj = badge.GameObject;
        main.HeroPieceTagTxt = text;
    }
}
