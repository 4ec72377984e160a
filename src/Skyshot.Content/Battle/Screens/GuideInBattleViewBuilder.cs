/*
 * Builds the seven-page guide shown over a battle. The root carries the view and a full-screen
 * button whose click goes to the view, and a loop then creates one hidden card per page and adds
 * it to the view's States. Two shared text lines are made last and handed to the view, which has
 * to supply their words. Nothing here turns a page on: showing and advancing pages is left to the
 * view.
 */
using System.Numerics;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>The first-battle guide: a dimmed screen, one card per page, a swipe picture and "tap to continue".</summary>
internal static class GuideInBattleViewBuilder
{
    /// <summary>
    /// Also the number of text keys needed: the loop asks for GuideInBattlePage1 to
    /// GuideInBattlePage7, so a higher count needs a further key.
    /// </summary>
    public const int PageCount = 7;

    public static readonly ScreenDeclaration Screen = new("GuideInBattleView", Build) { Wave = ScreenWave.Background, Place = 2, Layer = 2 };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "GuideInBattleView");
        var view = root.GameObject.With(new GuideInBattleView());
        UiKit.Backdrop(root, 0.72f);
        var tap = root.Add<Button>();
        // Must run after the backdrop is made and before the cards: the search takes the first
        // image it meets, which at this point cannot belong to a card.
        tap.TargetGraphic = root.GameObject.GetComponentInChildren<Image>();
        tap.OnClick.AddListener(view.OnClickBg);

        for (var page = 1; page <= PageCount; page++)
        {
            var card = UiKit.Node(root, "State" + page, new Vector2(0f, 120f), new Vector2(860f, 520f));
            // The panel ignores raycasts so that a tap on it goes through to the full-screen
            // button.
            UiKit.Face(card, ThemeStyle.Panel).RaycastTarget = false;
            // Pages 1 and 2 both show the number 1; from there it trails the page by one, so page
            // 7 shows 6.
            UiKit.Label(UiKit.Node(card, "Step", new Vector2(0f, -54f), new Vector2(760f, 70f), new Vector2(0.5f, 1f)), null, ThemeStyle.TitleSize,
                ThemeStyle.Accent, bold: true, literal: page == 1 ? "1" : (page - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var text = UiKit.Label(UiKit.Node(card, "Text", new Vector2(0f, -10f), new Vector2(760f, 260f)), "GuideInBattlePage" + page, ThemeStyle.BodySize + 6f, ThemeStyle.Text);
            text.Wrap = true;
            UiKit.Icon(card, "Swipe", new Vector2(0f, -170f), 110f, UiIcons.Crosshair, ThemeStyle.Accent);
            card.GameObject.SetActive(false);
            // Cards are added in page order, so index 0 holds State1 and index 6 holds State7.
            view.States.Add(card.GameObject);
        }

        view.Text2 = UiKit.Label(UiKit.Node(root, "Text2", new Vector2(0f, -300f), new Vector2(900f, 140f)), null, ThemeStyle.BodySize, ThemeStyle.TextDim);
        view.Text2.Wrap = true;
        view.Text = UiKit.Label(UiKit.Node(root, "Text", new Vector2(0f, 200f), new Vector2(900f, 70f), new Vector2(0.5f, 0f)), null, ThemeStyle.BodySize + 4f,
            ThemeStyle.Text, bold: true);
        view.Text.GameObject.AddComponent<Pulse>();
        return root.GameObject;
    }
}
