/*
 * Builds the chest screen and handles opening it by a text target. Build lays out the card, binds
 * the parts the script fills in, then passes the chest, light and reveal parts to a ChestOpening
 * component that is itself bound as "Opening". The reveal card, the flash and the full-screen skip
 * button are built after the normal content, so they lie over it, and they start inactive.
 * OpenChest turns a target's argument into a chest id and button tag, while CheckChest reports
 * what is wrong with such a target.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The chest screen, driven by the script "ChestShowView": the chest in the light of its rays, its name,
/// what it may hold, and one button — its diamond price, the keys it needs, or an advertisement — that
/// opens it with the opening moment.
/// </summary>
internal static class ChestShowViewBuilder
{
    /// <summary>
    /// OpenChest and CheckChest must agree on the argument's form: a chest id, then an optional
    /// button tag.
    /// </summary>
    public static readonly ScreenDeclaration Screen = new(ScreenNames.ChestShowView, Build)
        { Wave = ScreenWave.Background, Place = 11, Layer = 3, Opening = ScreenOpening.Script(OpenChest, CheckChest), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ScreenNames.ChestShowView, "ChestShowViewTitle", new Vector2(960f, 1380f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;
        var chestName = RewardCardKit.Text(panel, "NameTxt", new Vector2(0f, -130f), new Vector2(760f, 90f), 60f, UiKit.Ink, anchor: new Vector2(0.5f, 1f));
        card.Bind("NameTxt", chestName);

        var stage = UiKit.Node(panel, "Stage", new Vector2(0f, -240f), new Vector2(700f, 620f), new Vector2(0.5f, 1f));
        var rays = UiKit.SpriteIcon(stage, "Rays", ChestSprites.Rays, Vector2.Zero, 680f);
        // Set before the opening is wired below, because PlainRays reads this colour back as the
        // rays' normal state.
        rays.Color = Color.White.WithAlpha(0.85f);
        var glowRt = UiKit.Node(stage, "Glow", new Vector2(0f, 40f), new Vector2(520f, 520f));
        var glowImg = glowRt.Add<Image>();
        glowImg.Sprite = ChestSprites.Glow;
        glowImg.RaycastTarget = false;
        // The group lets the whole glow fade through one alpha value. The node starts inactive, so
        // the closed chest shows only its rays.
        var glow = glowRt.Add<CanvasGroup>();
        glow.BlocksRaycasts = false;
        glowRt.GameObject.SetActive(false);
        // The picture goes to the script, which can change the chest shown, while the holder and
        // lid go to the opening for movement.
        var (holder, lid, picture) = RewardCardKit.Chest(stage, "Chest", new Vector2(0f, -40f), 420f);
        card.Bind("ChestPic", picture);

        var contents = RewardCardKit.Row(panel, "Contents", new Vector2(0f, 300f), new Vector2(860f, 250f), new Vector2(0.5f, 0f));
        var content = RewardCardKit.Text(contents, "ContentTxt", Vector2.Zero, new Vector2(800f, 220f), 40f, UiKit.Ink, bold: false);
        content.Wrap = true;
        card.Bind("ContentTxt", content);

        // The button has no caption of its own; PriceTxt takes that place. The diamond, key and
        // advertisement icons all sit at x = -190 with a size of 90, so just one of them may be
        // visible at a time.
        var open = UiKit.Button(panel, "OpenButton", null, ThemeStyle.PositiveButton, new Vector2(0f, 80f), new Vector2(600f, 150f), null, anchor: new Vector2(0.5f, 0f));
        card.Bind("OpenButton", open.GameObject.AddComponent<LuaButtonClick>());
        card.Bind("DiamondIcon", UiKit.SpriteIcon(open.RectTransform, "DiamondIcon", IconSprites.Diamond, new Vector2(-190f, 0f), 90f).GameObject);
        card.Bind("KeyIcon", UiKit.SpriteIcon(open.RectTransform, "KeyIcon", IconSprites.Key, new Vector2(-190f, 0f), 90f).GameObject);
        var ad = UiKit.Node(open.RectTransform, "AdIcon", new Vector2(-190f, 0f), new Vector2(90f, 90f));
        UiKit.Face(ad, ThemeStyle.PrimaryButton, 45f, shadow: false);
        UiKit.Icon(ad, "Play", new Vector2(4f, 0f), 56f, UiIcons.Play, Color.White);
        card.Bind("AdIcon", ad.GameObject);
        card.Bind("PriceTxt", RewardCardKit.Text(open.RectTransform, "PriceTxt", new Vector2(50f, 0f), new Vector2(380f, 110f), 54f, Color.White));

        // ChestOpening gets direct references instead of looking nodes up by name, so a part added
        // to the moment has to be assigned here as well.
        var opening = card.Root.Add<ChestOpening>();
        opening.Chest = holder;
        opening.Lid = lid;
        opening.Glow = glow;
        opening.Rays = (RectTransform)rays.Transform;
        opening.PlainRays = rays.Color;
        opening.LegendaryRays = ThemeStyle.Accent.WithAlpha(0.95f);
        opening.View = card.Root.GameObject;
        opening.Contents = contents.GameObject;
        opening.Card = RevealCard(panel);
        // The legend banner uses the same position as the chest name, (0, -130) from the top, so
        // the reveal needs this object to hide it.
        opening.Card.ChestName = chestName.GameObject;
        opening.SkipButton = SkipButton(card.Root);
        card.Bind("Opening", opening);
        return card.Finish();
    }

    // The hero coming out of the chest, in front of it; its words where the chest's contents were.
    private static ChestRevealCard RevealCard(RectTransform panel)
    {
        // Built while active and switched off at the end of the method, so nothing of it shows
        // until the reveal turns it on.
        var root = UiKit.Fill(panel, "Reveal");
        var reveal = root.Add<ChestRevealCard>();
        // The card travels 140 units upward, from y = 120 to y = 260. It is built at its end
        // position, so the layout below matches the resting state.
        reveal.From = new Vector2(0f, 120f);
        reveal.To = new Vector2(0f, 260f);

        var cardRt = UiKit.Node(root, "Card", reveal.To, new Vector2(300f, 300f));
        reveal.Card = cardRt;
        // Fades the card with its glow, head and ribbon together, since they are all its children.
        // It blocks no raycasts, so taps pass through to what lies beneath.
        reveal.Group = cardRt.Add<CanvasGroup>();
        reveal.Group.BlocksRaycasts = false;
        var cardGlow = UiKit.SpriteIcon(cardRt, "Glow", ChestSprites.Glow, Vector2.Zero, 620f);
        cardGlow.RaycastTarget = false;
        reveal.Glow = cardGlow;
        reveal.Head = HeadPicBuilder.Build(cardRt, "Head", Vector2.Zero, 300f);
        reveal.NewTag = RewardCardKit.NewRibbon(cardRt, new Vector2(120f, 140f), 1.4f);

        // In the chest name's place, which it hides while it shows.
        var banner = RewardCardKit.Text(root, "LegendBanner", new Vector2(0f, -130f), new Vector2(820f, 90f), 64f, RewardCardKit.Gold,
            anchor: new Vector2(0.5f, 1f), key: "ChestRevealLegendary");
        banner.ShadowColor = ThemeStyle.TextDark.WithAlpha(0.45f);
        reveal.LegendBanner = banner.GameObject;
        // The name, pieces and counter texts have no text key, as their words depend on the
        // reward; the banner and the hint have fixed keys.
        reveal.NameTxt = RewardCardKit.Text(root, "HeroNameTxt", new Vector2(0f, -215f), new Vector2(820f, 90f), 64f, UiKit.Ink);
        reveal.NameTxt.ShadowColor = ThemeStyle.TextDark.WithAlpha(0.25f);
        reveal.PiecesTxt = RewardCardKit.Text(root, "PiecesTxt", new Vector2(0f, -305f), new Vector2(820f, 70f), 44f, UiKit.Ink);
        reveal.CounterTxt = RewardCardKit.Text(root, "CounterTxt", new Vector2(0f, -470f), new Vector2(300f, 70f), 44f, UiKit.InkSoft);
        RewardCardKit.Text(root, "HintTxt", new Vector2(0f, -555f), new Vector2(700f, 60f), 36f, UiKit.InkSoft, bold: false, key: "ChestRevealSkip");

        // A sibling of the reveal root, added after it, so the white covers the card. It has its
        // own active switch: turning on the reveal root alone does not show it.
        var flash = UiKit.Fill(panel, "Flash");
        var white = flash.Add<RoundedRectGraphic>();
        white.Color = Color.White;
        white.CornerRadius = 40f;
        white.RaycastTarget = false;
        reveal.Flash = flash.Add<CanvasGroup>();
        reveal.Flash.BlocksRaycasts = false;
        flash.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return reveal;
    }

    // Over the whole screen while the moment plays, drawn last so taps, Escape and Enter reach it first.
    private static Button SkipButton(RectTransform root)
    {
        // HitArea gives the button a surface to tap without drawing anything, and with no graphic
        // to tint the transition is None. It must stay inactive outside the opening moment, or it
        // would cover the card's own buttons.
        var rt = UiKit.Fill(root, "SkipButton");
        rt.Add<HitArea>();
        var button = rt.Add<Button>();
        button.Transition = SelectableTransition.None;
        rt.Add<BackButton>();
        rt.Add<KeyboardShortcut>();
        rt.GameObject.SetActive(false);
        return button;
    }

    // "ChestShowView:ID" or "ChestShowView:ID:TAG" (1 diamonds, 2 keys, 3 advertisement); the senior chest by default.
    private static void OpenChest(string? argument)
    {
        // Split returns at least one part even for an empty string, so parts[0] exists. "2:3"
        // gives id 2 and tag 3; "2" gives id 2 and the diamond button. Parts after the second are
        // ignored, and the tag's range is tested in CheckChest, not here.
        var parts = (argument ?? string.Empty).Split(':');
        var id = ScreenOpening.Number(parts[0]) ?? (int)ChestEnum.Senior;
        var tag = parts.Length > 1 ? ScreenOpening.Number(parts[1]) ?? ChestShowView.DiamondButton : ChestShowView.DiamondButton;
        ChestShowView.Show(id, tag);
    }

    /// <summary>The chest ids of the "shopchest" table.</summary>
    public static IEnumerable<int> ChestIds() => ConfigDataManager.LoadData<ShopChestConfigDataSave>(ShopChestDataManager.TableName).Dic.Keys;

    /// <summary>
    /// Returns the message to show for a bad target. The tests run from form to content: number of
    /// parts and whole numbers, then the tag's range, then the id against the chest table.
    /// </summary>
    private static string? CheckChest(string target, string[] arguments)
    {
        if (arguments.Length > 2 || !OpenTargetCheck.Whole(arguments, arguments.Length, out var numbers))
        {
            return $"--open {target}: ChestShowView takes a chest id and a button tag, not '{string.Join(':', arguments)}'";
        }

        // Skipped when only an id is given, since OpenChest then uses the diamond button. With
        // tags 1 to 3, "2:4" is refused here.
        if (numbers.Length > 1 && numbers[1] is < ChestShowView.DiamondButton or > ChestShowView.AdsButton)
        {
            return $"--open {target}: the button tag is {ChestShowView.DiamondButton} (diamonds), {ChestShowView.KeyButton} (keys) or {ChestShowView.AdsButton} (advertisement), not {numbers[1]}";
        }

        // ChestIds is passed as a method, not called, so the table is read only if the row check
        // asks for it.
        return OpenTargetCheck.Row(target, "chest", numbers[0], ShopChestDataManager.TableName, ChestIds);
    }
}
