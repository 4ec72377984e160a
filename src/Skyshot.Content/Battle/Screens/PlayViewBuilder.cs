/*
 * Builds the battle HUD under one root: two side panels, a head-shot banner, a result banner, a
 * field news card and line, and a swipe hint. Parts that appear on events are created switched off
 * and handed to a view component, PlayView or FieldNews, which gets the references it needs to
 * show them. PlayView is attached last because its initializer needs the finished panels, banners
 * and FieldNews. Colour choices stay on this side: the view receives a ResultLook callback and
 * FieldNews receives ready colours.
 */
using System.Numerics;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Content.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>The battle HUD: both side panels along the top, the head-shot banner and the result banner.</summary>
internal static class PlayViewBuilder
{
    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "PlayView");
        // The same builder makes both sides, told apart by isAi. The frozen overlay is kept for
        // the view, while the other out value is not needed here.
        var player = SidePanelBuilder.Build(root, isAi: false, out _, out var playerFrozen);
        var ai = SidePanelBuilder.Build(root, isAi: true, out _, out var aiFrozen);

        // Only the player's head shots count a streak: the banner says so, in the player's colour.
        var banner = UiKit.Node(root, "HeadShotEffect", new Vector2(0f, 420f), new Vector2(700f, 130f));
        var bannerFace = UiKit.Face(banner, ThemeStyle.PlayerStreakBanner);
        // The banner lies over the battlefield, so its face ignores raycasts and does not swallow
        // swipes that start on it.
        bannerFace.RaycastTarget = false;
        var title = UiKit.Label(UiKit.Node(banner, "Title", new Vector2(-80f, 0f), new Vector2(480f, 100f)), "PlayViewHeadShotYours", 50f, Color.White, bold: true,
            shadow: ThemeStyle.PlayerStreakBanner.Outline.WithAlpha(0.7f));
        // The title comes from a language key and its length varies, so it is fitted to its 480 by
        // 100 box.
        title.BestFit = true;
        var shotText = UiKit.Label(UiKit.Node(banner, "ShotText", new Vector2(240f, 0f), new Vector2(180f, 110f)), null, 72f, Color.White, bold: true,
            shadow: ThemeStyle.PlayerStreakBanner.Outline.WithAlpha(0.7f));
        banner.GameObject.AddComponent(new Skyshot.Content.Screens.Pulse());
        banner.GameObject.SetActive(false);

        var result = UiKit.Node(root, "ResultBanner", new Vector2(0f, 120f), new Vector2(820f, 240f));
        // The victory style is just the starting look; ResultLook repaints this same face when the
        // outcome is known.
        var resultFace = UiKit.Face(result, ThemeStyle.VictoryBanner);
        resultFace.RaycastTarget = false;
        var resultText = UiKit.Label(UiKit.Fill(result, "Text", 20f, 10f, 20f, 10f), null, 110f, Color.White, bold: true,
            shadow: ThemeStyle.TextDark.WithAlpha(0.7f));
        result.GameObject.AddComponent<Skyshot.Content.Screens.PopIn>();
        result.GameObject.SetActive(false);

        // Repaints the result banner for a win or a defeat. It captures resultFace and is passed
        // to the view as a delegate, so the view can switch the look without knowing the theme.
        // The gradient and outline change; the words in ResultText are left alone.
        void ResultLook(bool won)
        {
            var style = won ? ThemeStyle.VictoryBanner : ThemeStyle.DefeatBanner;
            resultFace.SetGradient(style.Top, style.Bottom);
            resultFace.OutlineColor = style.Outline;
        }

        // Attaches a FieldNews component to the same root and returns it, so it must run before
        // the PlayView initializer that stores it.
        var news = FieldNewsParts(root);

        var hint = UiKit.Node(root, "SwipeHint", new Vector2(0f, 70f), new Vector2(900f, 60f), new Vector2(0.5f, 0f));
        UiKit.Label(hint, "PlayViewSwipeHint", 34f, ThemeStyle.Text.WithAlpha(0.75f), shadow: ThemeStyle.TextDark.WithAlpha(0.5f));

        var view = root.GameObject.With(new PlayView
        {
            PlayerPlayInfoView = player,
            AIPlayInfoView = ai,
            ShotText = shotText,
            HeadShotEffect = banner.GameObject,
            PlayerBg3Frozen = playerFrozen,
            AiBg3Frozen = aiFrozen,
            ResultBanner = result.GameObject,
            ResultText = resultText,
            FieldNews = news,
            ResultLook = ResultLook,
        });
        // Takes the cells at indexes 1, 2 and 3 and leaves out index 0. The side panel builder
        // must already have filled InfoCellList; a shorter list just gives fewer cells, without an
        // error.
        view.playerAssi.AddRange(player.InfoCellList.Skip(1).Take(3));
        view.aiAssi.AddRange(ai.InfoCellList.Skip(1).Take(3));
        return root.GameObject;
    }

    /// <summary>The battlefield's card at the start of a battle and the news line low over the field.</summary>
    private static FieldNews FieldNewsParts(RectTransform root)
    {
        var card = UiKit.Node(root, "FieldCard", new Vector2(0f, 160f), new Vector2(900f, 250f));
        UiKit.Face(card, ThemeStyle.Panel).RaycastTarget = false;
        var title = UiKit.Label(UiKit.Node(card, "Title", new Vector2(0f, 50f), new Vector2(840f, 90f)), null, 68f, ThemeStyle.Accent, bold: true,
            shadow: ThemeStyle.TextDark.WithAlpha(0.6f));
        var rule = UiKit.Label(UiKit.Node(card, "Rule", new Vector2(0f, -50f), new Vector2(840f, 110f)), null, 38f, ThemeStyle.Text);
        // The rule text differs in length, so it is shrunk to fit its box instead of running over
        // the card's edge.
        rule.BestFit = true;
        card.GameObject.AddComponent(new Skyshot.Content.Screens.Pulse());
        card.GameObject.SetActive(false);

        // Low over the ground, above the swipe hint: the pickups come high in the middle of the field.
        var line = UiKit.Node(root, "FieldNewsLine", new Vector2(0f, 180f), new Vector2(860f, 84f), new Vector2(0.5f, 0f));
        // Kept in a variable because FieldNews receives the face together with the player, enemy,
        // neutral and warning colours, and so can tint the line to suit its news.
        var face = UiKit.Face(line, ThemeStyle.Panel);
        face.RaycastTarget = false;
        var text = UiKit.Label(UiKit.Fill(line, "Text", 24f, 6f, 24f, 6f), null, 38f, Color.White, bold: true, shadow: ThemeStyle.TextDark.WithAlpha(0.7f));
        text.BestFit = true;
        // Hidden like the card above, so neither shows until the FieldNews component switches it
        // on.
        line.GameObject.SetActive(false);
        return root.GameObject.With(new FieldNews
        {
            Card = card.GameObject,
            CardTitle = title,
            CardRule = rule,
            Line = line.GameObject,
            LineText = text,
            LineFace = face,
            PlayerColor = ThemeStyle.PlayerTeam,
            EnemyColor = ThemeStyle.EnemyTeam,
            NeutralColor = ThemeStyle.Panel.Top,
            WarningColor = ThemeStyle.WarningFill,
        });
    }
}
