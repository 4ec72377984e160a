/*
 * Supplies the frame and the building blocks of the reward screens. A screen calls Build to get
 * the card and its script view, puts content into Panel with the static helpers, registers what
 * the script needs through Bind, and ends with Finish, which attaches the view. The helpers keep
 * no state: they create nodes under the given parent and return the part the caller will want to
 * bind or change.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The shared frame of the reward screens: a dimmed backdrop, a light card with a title tab and a close
/// button, bound to the screen's script as Panel, Backdrop, CloseButton and BackdropButton.
/// </summary>
internal sealed class RewardCardKit
{
    public static readonly Color RowFill = ThemeStyle.LightRow.WithAlpha(0.65f);
    public static readonly Color Gold = ThemeStyle.LevelText;
    public static readonly Color DiamondBlue = ThemeStyle.DiamondRewardText;

    /// <summary>
    /// Private, so a kit comes from Build and has its frame bound from the start.
    /// </summary>
    private RewardCardKit(RectTransform root, RectTransform panel, LuaCommonView view)
    {
        Root = root;
        Panel = panel;
        View = view;
    }

    public RectTransform Root { get; }

    public RectTransform Panel { get; }

    public LuaCommonView View { get; }

    /// <summary>
    /// Creates the frame and an unattached view. The name is used both for the root object and as
    /// the script path, so it has to match the script. A null parent throws before anything is
    /// created.
    /// </summary>
    public static RewardCardKit Build(Transform? parent, string name, string titleKey, Vector2 size, Art.PanelStyle tabStyle)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), name);
        var view = new LuaCommonView { LuaScriptPath = name };
        var backdrop = UiKit.Backdrop(root, 0.7f);
        var backdropButton = backdrop.GameObject.AddComponent<Button>();
        // The backdrop is a button only to report presses, so it shows no change of look when
        // pressed.
        backdropButton.Transition = SelectableTransition.None;
        view.Bind("Backdrop", backdrop);
        view.Bind("BackdropButton", backdrop.GameObject.AddComponent<LuaButtonClick>());

        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 0f), size);
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        // Gives the card a hit area of its own in front of the backdrop button, so that a press on
        // the card is not taken for one outside it.
        panel.Add<HitArea>();
        view.Bind("Panel", panel.GameObject);
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(640f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, tabStyle, 56f);
        // The shadow is taken from the tab's own outline colour, so it suits whichever style the
        // screen passes.
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), titleKey, ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: tabStyle.Outline.WithAlpha(0.6f)).BestFit = true;
        var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(20f, 20f), 100f, UiIcons.Close, null, new Vector2(1f, 1f));
        view.Bind("CloseButton", close.GameObject.AddComponent<LuaButtonClick>());
        close.GameObject.AddComponent<BackButton>();
        return new RewardCardKit(root, panel, view);
    }

    /// <summary>Adds the script component last, once everything is bound.</summary>
    public GameObject Finish()
    {
        // Call this once, after the last Bind. Until then the card has no script component.
        Root.GameObject.AddComponent(View);
        return Root.GameObject;
    }

    public void Bind(string name, object target) => View.Bind(name, target);

    /// <summary>
    /// Leave key null for a text the script fills in. Rich text is on, so markup in that content is
    /// interpreted.
    /// </summary>
    public static Text Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = true,
        Vector2? anchor = null, HorizontalTextAlignment align = HorizontalTextAlignment.Center, string? key = null)
    {
        var text = UiKit.Label(UiKit.Node(parent, name, position, size, anchor), key, fontSize, color, bold: bold, align: align);
        text.BestFit = true;
        text.RichText = true;
        return text;
    }

    /// <summary>A labelled button whose clicks go to the script.</summary>
    public static LuaButtonClick Button(Transform parent, string name, string? key, Art.PanelStyle style, Vector2 position, Vector2 size,
        Vector2? anchor = null, float fontSize = 48f)
    {
        // The handler is null because presses are passed on by the LuaButtonClick added below.
        var button = UiKit.Button(parent, name, key, style, position, size, null, fontSize, anchor);
        return button.GameObject.AddComponent<LuaButtonClick>();
    }

    /// <summary>A dark track with a green fill whose amount the script sets.</summary>
    public static Image Bar(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var track = UiKit.Node(parent, name, position, size, anchor);
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = ThemeStyle.InsetFill;
        trackFace.CornerRadius = size.Y / 2f;
        var fill = UiKit.Fill(track, "Fill", 4f, 4f, 4f, 4f).Add<Image>();
        // The 4 unit inset on each side makes the fill 8 smaller than the track: a 400 by 40 bar
        // gets a 392 by 32 sprite. Fractions are cut off before the subtraction, and both sides
        // must be larger than 8 to leave anything to draw.
        fill.Sprite = BarSprites.Get((int)size.X - 8, (int)size.Y - 8, ThemeStyle.Positive, ThemeStyle.GreenBarEnd);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A gold outline over <paramref name="parent"/>: its reward can be claimed.</summary>
    public static GameObject ReadyMark(RectTransform parent, float radius, float outline)
    {
        var ready = UiKit.Fill(parent, "Ready");
        var face = ready.Add<RoundedRectGraphic>();
        face.Color = ThemeStyle.Accent.WithAlpha(0.12f);
        face.OutlineColor = ThemeStyle.Accent;
        face.OutlineWidth = outline;
        face.CornerRadius = radius;
        // The mark covers its parent, so it must let presses through to the reward below.
        face.RaycastTarget = false;
        return ready.GameObject;
    }

    /// <summary>A dark cover with a green check over <paramref name="parent"/>: its reward was claimed.</summary>
    public static GameObject ClaimedMark(RectTransform parent, float radius, float checkSize)
    {
        // Returned active, like the ready mark; the caller decides when it shows.
        var got = UiKit.Fill(parent, "Got");
        var face = got.Add<RoundedRectGraphic>();
        face.Color = ThemeStyle.SoldOutCover.WithAlpha(0.62f);
        face.CornerRadius = radius;
        face.RaycastTarget = false;
        UiKit.Icon(got, "Check", Vector2.Zero, checkSize, UiIcons.Check, ThemeStyle.Positive);
        return got.GameObject;
    }

    /// <summary>A small tilted ribbon over a hero the player did not have before this award.</summary>
    public static GameObject NewRibbon(RectTransform parent, Vector2 position, float scale = 1f)
    {
        // Size, corner radius, inset and font follow the scale, while the position is used as
        // given. At 0.5 the tag is 55 by 24 with a font size of 15.
        var tag = UiKit.Node(parent, "NewTag", position, new Vector2(110f, 48f) * scale);
        UiKit.Face(tag, ThemeStyle.DangerButton, 24f * scale, shadow: false);
        UiKit.Label(UiKit.Fill(tag, "Label", 6f * scale, 0f, 6f * scale, 0f), "GetAwardViewNew", 30f * scale, Color.White, bold: true).BestFit = true;
        tag.LocalRotation = 12f;
        return tag.GameObject;
    }

    /// <summary>A white rounded row.</summary>
    public static RectTransform Row(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, float radius = 28f)
    {
        var row = UiKit.Node(parent, name, position, size, anchor);
        var face = row.Add<RoundedRectGraphic>();
        face.Color = RowFill;
        face.CornerRadius = radius;
        return row;
    }

    /// <summary>An icon with an amount beside it; the amount text is returned.</summary>
    public static Text Amount(Transform parent, string name, Sprite icon, Vector2 position, float height, Color color, Vector2? anchor = null)
    {
        // The chip is four heights wide: one for the icon and three for the text. At height 70 it
        // is 280 wide, with the icon centred at -105 and the text spanning -70 to 140.
        var chip = UiKit.Node(parent, name, position, new Vector2(height * 4f, height), anchor);
        UiKit.SpriteIcon(chip, "Icon", icon, new Vector2(-height * 1.5f, 0f), height);
        var text = UiKit.Label(UiKit.Node(chip, "Txt", new Vector2(height * 0.5f, 0f), new Vector2(height * 3f, height)), null, height * 0.62f,
            color, bold: true, align: HorizontalTextAlignment.Left);
        text.BestFit = true;
        return text;
    }

    /// <summary>A chest picture with its body and lid, in the colours of the kind given later by the script.</summary>
    public static (RectTransform Holder, RectTransform Lid, Game.Meta.Economy.Chests.ChestPicture Picture) Chest(Transform parent, string name, Vector2 position, float width,
        Vector2? anchor = null)
    {
        // The picture is drawn on a 256 wide base with a 170 high body and a 120 high lid that
        // overlap by 24, giving 266. A width of 128 gives a height of 133.
        var height = width * (170f + 120f - 24f) / 256f;
        var holder = UiKit.Node(parent, name, position, new Vector2(width, height), anchor);
        var scale = width / 256f;
        var body = UiKit.Node(holder, "Body", new Vector2(0f, 0f), new Vector2(width, 170f * scale), new Vector2(0.5f, 0f));
        var bodyImg = body.Add<Image>();
        bodyImg.RaycastTarget = false;
        // The lid starts 24 below the body's top edge, at 146 * scale, and ends level with the
        // holder's top. It is made after the body so that it covers the seam.
        var lid = UiKit.Node(holder, "Lid", new Vector2(0f, (170f - 24f) * scale), new Vector2(width, 120f * scale), new Vector2(0.5f, 0f));
        var lidImg = lid.Add<Image>();
        lidImg.RaycastTarget = false;
        var picture = holder.Add<Game.Meta.Economy.Chests.ChestPicture>();
        picture.BodyImg = bodyImg;
        picture.LidImg = lidImg;
        picture.Art = ChestSprites.Of;
        // Comes after the images and Art are set, as the picture needs them to show anything. The
        // 1 is a starting kind until another is given.
        picture.SetData(1);
        return (holder, lid, picture);
    }
}

