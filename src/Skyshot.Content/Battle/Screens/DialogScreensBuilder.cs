/*
 * Builds two full-screen battle dialogs, one for pausing and one for confirming a surrender. Each
 * build method creates its root and view component first, because the view's click handlers are
 * then passed to Card, which lays out the shared panel, title, optional body text and two buttons.
 * The static declarations pair a screen name with its build method, and the same ScreenNames
 * constant names the root object. No state is kept between builds.
 */
using System.Numerics;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>The PvE pause and the PvP surrender question: a dimmed battlefield with a card of two buttons.</summary>
internal static class DialogScreensBuilder
{
    public static readonly ScreenDeclaration PauseScreen = new(ScreenNames.PauseViewPve, Pause) { Wave = ScreenWave.Background, Place = 7, Layer = 3 };

    public static GameObject Pause(Transform? parent)
    {
        // A null parent throws here, before any object has been created, so a failed build leaves
        // nothing behind.
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.PauseViewPve);
        var view = root.GameObject.AddComponent<PauseViewPve>();
        // The null text key asks Card for the shorter layout without a body text.
        Card(root, "PauseViewPveTitle", null, "PauseViewPveContinue", view.OnClickContinue, "PauseViewPveExit", view.OnClickExit);
        return root.GameObject;
    }

    public static readonly ScreenDeclaration SurrenderScreen = new(ScreenNames.PvpTipsView, Surrender) { Wave = ScreenWave.Background, Place = 8, Layer = 3 };

    public static GameObject Surrender(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.PvpTipsView);
        var view = root.GameObject.AddComponent<PvpTipsView>();
        Card(root, "PvpTipsViewTitle", "PvpTipsViewText", "PvpTipsViewCancel", view.OnClickCancel, "PvpTipsViewSurrender", view.OnClickSurrender);
        return root.GameObject;
    }

    private static void Card(Transform root, string titleKey, string? textKey, string stayKey, Action stay, string leaveKey, Action leave)
    {
        UiKit.Backdrop(root);
        // Without body text the card is 440 high; the extra 120 makes room for the text block
        // created below.
        var card = UiKit.Node(root, "Card", Vector2.Zero, new Vector2(820f, textKey == null ? 440f : 560f));
        UiKit.Face(card, ThemeStyle.Panel);
        UiKit.Label(UiKit.Node(card, "Title", new Vector2(0f, -60f), new Vector2(700f, 80f), new Vector2(0.5f, 1f)), titleKey, ThemeStyle.TitleSize + 8f,
            ThemeStyle.Text, bold: true, shadow: ThemeStyle.TextDark.WithAlpha(0.5f));
        if (textKey != null)
        {
            var text = UiKit.Label(UiKit.Node(card, "Text", new Vector2(0f, 20f), new Vector2(700f, 140f)), textKey, ThemeStyle.BodySize + 4f, ThemeStyle.TextDim);
            text.Wrap = true;
        }

        // Both buttons hang from the card's bottom centre. Their centres lie 370 apart and they
        // are 340 wide, which leaves a gap of 30 between them; wider buttons need larger offsets.
        var stayButton = UiKit.Button(card, "Stay", stayKey, ThemeStyle.PositiveButton, new Vector2(-185f, 90f), new Vector2(340f, 130f), stay, anchor: new Vector2(0.5f, 0f));
        UiKit.Button(card, "Leave", leaveKey, ThemeStyle.DangerButton, new Vector2(185f, 90f), new Vector2(340f, 130f), leave, anchor: new Vector2(0.5f, 0f));

        // Escape stays in the battle: it is the way back, never the way out.
        stayButton.GameObject.AddComponent<BackButton>();
    }
}
