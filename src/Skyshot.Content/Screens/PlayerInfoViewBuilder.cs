/*
 * Builds the player info card and connects it to its Lua script. Build creates the dimmed
 * backdrop, the panel and its controls, registers them by name on a LuaCommonView, and attaches
 * that view to the root at the end, once the bindings are in place. Buttons carry no C# click
 * action: each has a LuaButtonClick that the script reaches by its bound name. Only the name
 * filter is wired directly, to the input field's change event.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Core.WordFilter;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The player info card, driven by the script "PlayerInfoView": the current portrait, name, level and
/// experience bar, the PvP record and a name field (filtered) with its confirm button; the portrait opens
/// the portrait choice.
/// </summary>
internal static class PlayerInfoViewBuilder
{
    public const string ScriptPath = ScreenNames.PlayerInfoView;
    private static readonly Color RowFill = ThemeStyle.LightRow.WithAlpha(0.6f);

    public static readonly ScreenDeclaration Screen = new(ScreenNames.PlayerInfoView, Build)
        { Wave = ScreenWave.Background, Place = 13, Layer = 2, Opening = ScreenOpening.Script() };

    /// <summary>
    /// A parent is required: null throws ArgumentNullException before anything is created.
    /// </summary>
    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.PlayerInfoView);
        var view = new LuaCommonView { LuaScriptPath = ScriptPath };
        var backdrop = UiKit.Backdrop(root);
        var backdropButton = backdrop.GameObject.AddComponent<Button>();
        // The backdrop covers the screen, so it gets no visual reaction when pressed; it only
        // reports the tap to the script.
        backdropButton.Transition = SelectableTransition.None;
        view.Bind("BackdropButton", backdrop.GameObject.AddComponent<LuaButtonClick>());

        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 20f), new Vector2(960f, 860f));
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        // Catches taps on the card's empty areas, which would otherwise fall through to the
        // backdrop's button.
        panel.Add<HitArea>();
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(600f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.SecondaryButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), "PlayerInfoViewTitle", ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f)).BestFit = true;
        var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(20f, 20f), 100f, UiIcons.Close, null, new Vector2(1f, 1f));
        view.Bind("CloseButton", close.GameObject.AddComponent<LuaButtonClick>());
        // Lets the back key press this button, as on the login cards; the click then takes the
        // same route to the script as a tap.
        close.GameObject.AddComponent<BackButton>();

        var portrait = UiKit.Node(panel, "Portrait", new Vector2(60f, -110f), new Vector2(240f, 240f), new Vector2(0f, 1f));
        var head = portrait.Add<Image>();
        // Portrait 1 is only the starting picture; the script can replace it through the HeadImg
        // binding.
        head.Sprite = PlayerPortraitArt.Portrait(1);
        head.PreserveAspect = true;
        var changeHead = portrait.Add<Button>();
        changeHead.TargetGraphic = head;
        view.Bind("ChangeHeadButton", portrait.GameObject.AddComponent<LuaButtonClick>());
        var change = UiKit.Node(portrait, "ChangeTag", new Vector2(0f, -10f), new Vector2(200f, 56f), new Vector2(0.5f, 0f));
        UiKit.Face(change, ThemeStyle.SecondaryButton, 28f, shadow: false);
        UiKit.Label(UiKit.Fill(change, "Label", 10f, 0f, 10f, 0f), "PlayerInfoViewChangePortrait", 30f, Color.White, bold: true).BestFit = true;
        var name = Label(panel, "NameTxt", new Vector2(340f, -120f), new Vector2(560f, 90f), ThemeStyle.HeadlineSize, UiKit.Ink);
        // The name is typed by the player, so markup in it has to appear as plain characters and
        // not change the text's style.
        name.RichText = false;
        name.Ellipsis = true;
        var level = Label(panel, "LevelTxt", new Vector2(340f, -215f), new Vector2(300f, 60f), 42f, ThemeStyle.LevelText);
        var track = UiKit.Node(panel, "ExpBar", new Vector2(340f, -290f), new Vector2(560f, 50f), new Vector2(0f, 1f));
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = ThemeStyle.InsetFill;
        trackFace.CornerRadius = 25f;
        var fill = UiKit.Fill(track, "Fill", 4f, 4f, 4f, 4f).Add<Image>();
        // Matches the fill's area: the 560 x 50 track less 4 on each side is 552 x 42. The sprite
        // size has to change with the track or the insets.
        fill.Sprite = BarSprites.Get(552, 42, ThemeStyle.Accent, ThemeStyle.GoldBarEnd);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        var exp = UiKit.Label(UiKit.Fill(track, "ExpTxt", 10f, 2f, 10f, 0f), null, 30f, Color.White, bold: true,
            shadow: ThemeStyle.NumberShadow.WithAlpha(0.8f));
        exp.BestFit = true;

        var pvp = UiKit.Node(panel, "Pvp", new Vector2(0f, -390f), new Vector2(860f, 150f), new Vector2(0.5f, 1f));
        var pvpFace = pvp.Add<RoundedRectGraphic>();
        pvpFace.Color = RowFill;
        pvpFace.CornerRadius = 30f;
        var score = Label(pvp, "ScoreTxt", new Vector2(30f, -12f), new Vector2(800f, 64f), 42f, ThemeStyle.HighlightText);
        // The score line ends 76 below the row's top (12 + 64), so the record starts at 80 and
        // ends at 136, inside the row's 150.
        var record = Label(pvp, "RecordTxt", new Vector2(30f, -80f), new Vector2(800f, 56f), ThemeStyle.BodySize, UiKit.Ink);
        var resetWinRate = UiKit.Button(pvp, "ResetWinRateButton", "PlayerInfoViewResetWinRate", ThemeStyle.SecondaryButton, new Vector2(300f, -20f),
            new Vector2(200f, 76f), null, 34f, new Vector2(0.5f, 1f));
        view.Bind("ResetWinRateButton", resetWinRate.GameObject.AddComponent<LuaButtonClick>());

        // The field and the rename button share one line, both measured from the panel's centre.
        // The field spans -420 to 120 and the button 170 to 410, which leaves a gap of 50, so
        // widening one means moving the other.
        var field = UiKit.Field(panel, "NameInput", "ChangeNameViewPlaceholder", new Vector2(-150f, -620f), new Vector2(540f, 120f),
            characterLimit: PlayerInfoData.MaxNameLength, anchor: new Vector2(0.5f, 1f));
        var filter = field.GameObject.AddComponent<SensitiveInInPut>();
        filter.needSensi = true;
        // The filter works on the field's own FieldContent, and must have it before the listener
        // below starts passing text changes to it.
        filter.input = field.GetComponent<FieldContent>();
        field.OnValueChanged.AddListener(filter.OnValueChange);
        var rename = UiKit.Button(panel, "RenameButton", "PlayerInfoViewRename", ThemeStyle.SecondaryButton, new Vector2(290f, -620f),
            new Vector2(240f, 120f), null, 44f, new Vector2(0.5f, 1f));
        view.Bind("RenameButton", rename.GameObject.AddComponent<LuaButtonClick>());

        // These names are the script's handles on the card, so renaming one here means changing
        // the script too. Panel is bound as a GameObject and the entries after it as components,
        // so the kind of object bound matters as much as the name.
        view.Bind("Panel", panel.GameObject);
        view.Bind("Backdrop", backdrop);
        view.Bind("HeadImg", head);
        view.Bind("NameTxt", name);
        view.Bind("LevelTxt", level);
        view.Bind("ExpBarImg", fill);
        view.Bind("ExpTxt", exp);
        view.Bind("ScoreTxt", score);
        view.Bind("RecordTxt", record);
        view.Bind("NameInput", field);
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>
    /// Makes a left-aligned, one-line label placed from its parent's top-left corner, with x going
    /// right and negative y going down. For example, NameTxt at x 340 starts 40 to the right of the
    /// portrait, which ends at 60 + 240 = 300. Without a key the label has no text of its own and
    /// waits for the script.
    /// </summary>
    private static Text Label(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, string? key = null)
    {
        var text = UiKit.Label(UiKit.Node(parent, name, position, size, new Vector2(0f, 1f)), key, fontSize, color, bold: true,
            align: HorizontalTextAlignment.Left);
        // With wrapping off, text that is too long for the box is shrunk to fit, so fontSize is
        // the largest size used and not a fixed one.
        text.BestFit = true;
        text.Wrap = false;
        return text;
    }
}
