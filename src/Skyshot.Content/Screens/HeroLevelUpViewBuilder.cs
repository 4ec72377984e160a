/*
 * Builds the hero detail card and declares how the screen is opened. Build lays out the controls
 * from top to bottom, using Text and StatRow for the repeated label shapes, then binds them by
 * name to a LuaCommonView whose script fills and drives them. The layout therefore holds no hero
 * data, and cost, note and button are created together for the script to choose from. OpenHero
 * picks the hero to show from an optional id, and CheckHero judges the arguments of such a
 * request.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The hero detail and level-up card, driven by the script "HeroLevelUpView": the portrait with name,
/// rarity and level, attack and health now and next, the skill with its values, the pieces and gold a
/// level costs, the level-up button (or a note for previews), and the celebration banner.
/// </summary>
internal static class HeroLevelUpViewBuilder
{
    /// <summary>
    /// The same name serves as the screen's name, the root node's name and the script path, so the
    /// three cannot drift apart.
    /// </summary>
    public const string ScriptPath = ScreenNames.HeroLevelUpView;
    private static readonly Color RowFill = ThemeStyle.LightRow.WithAlpha(0.6f);

    /// <summary>
    /// Hands the opening two callbacks: OpenHero shows the card for an argument, and CheckHero
    /// returns a message when the arguments are unusable.
    /// </summary>
    public static readonly ScreenDeclaration Screen = new(ScreenNames.HeroLevelUpView, Build)
        { Wave = ScreenWave.Background, Place = 4, Layer = 2, Opening = ScreenOpening.Script(OpenHero, CheckHero) };

    public static GameObject Build(Transform? parent)
    {
        // A parent is required although the parameter is nullable; null throws before anything is
        // created.
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.HeroLevelUpView);
        var backdrop = UiKit.Backdrop(root);
        var backdropClose = backdrop.GameObject.AddComponent<Button>();
        // The backdrop works as a large close button, so the press tint is turned off to keep the
        // whole background from flashing.
        backdropClose.Transition = SelectableTransition.None;
        var backdropClick = backdrop.GameObject.AddComponent<LuaButtonClick>();

        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 20f), new Vector2(960f, 1480f));
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        // Catches presses on the card's empty areas, which would otherwise reach the backdrop
        // button behind it and count as a press outside.
        panel.Add<HitArea>();
        var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(20f, 20f), 100f, UiIcons.Close, null, new Vector2(1f, 1f));
        var closeClick = close.GameObject.AddComponent<LuaButtonClick>();
        close.GameObject.AddComponent<BackButton>();

        var headPic = HeadPicBuilder.Build(panel, "HeadPic", new Vector2(60f, -60f), 300f, new Vector2(0f, 1f));
        var name = Text(panel, "NameTxt", new Vector2(400f, -70f), new Vector2(500f, 90f), ThemeStyle.HeadlineSize, UiKit.Ink, true);
        // Rich text lets the script colour parts of the string; the skill description and the stat
        // values have it on for the same reason.
        name.RichText = true;
        var rare = Text(panel, "RareTxt", new Vector2(400f, -170f), new Vector2(500f, 60f), 40f, UiKit.InkSoft, true);
        var level = Text(panel, "LevelTxt", new Vector2(400f, -240f), new Vector2(500f, 70f), 48f, ThemeStyle.Accent.WithAlpha(1f), true);
        level.Color = ThemeStyle.LevelText;

        var attack = StatRow(panel, "AttackRow", "HeroLevelUpViewAttack", UiIcons.Crosshair, ThemeStyle.DangerButton, -420f);
        var hp = StatRow(panel, "HpRow", "HeroLevelUpViewHp", UiIcons.Shield, ThemeStyle.PositiveButton, -550f);

        var skillBox = UiKit.Node(panel, "Skill", new Vector2(0f, -660f), new Vector2(860f, 360f), new Vector2(0.5f, 1f));
        var skillFace = skillBox.Add<RoundedRectGraphic>();
        skillFace.Color = RowFill;
        skillFace.CornerRadius = 30f;
        // The three texts are stacked by hand: the name runs from 20 to 84, the description from
        // 90 to 240 and the values from 245 to 345, inside a box of 360. Making one taller means
        // moving those below it.
        var skillName = Text(skillBox, "SkillNameTxt", new Vector2(30f, -20f), new Vector2(800f, 64f), 44f, ThemeStyle.HighlightText, true);
        var skillDesc = Text(skillBox, "SkillDescTxt", new Vector2(30f, -90f), new Vector2(800f, 150f), ThemeStyle.BodySize, UiKit.Ink, false);
        skillDesc.Wrap = true;
        skillDesc.RichText = true;
        skillDesc.VerticalAlignment = VerticalTextAlignment.Top;
        var skillValues = Text(skillBox, "SkillValueTxt", new Vector2(30f, -245f), new Vector2(800f, 100f), ThemeStyle.SmallSize, UiKit.InkSoft, true);
        skillValues.Wrap = true;
        skillValues.VerticalAlignment = VerticalTextAlignment.Top;

        var cost = UiKit.Node(panel, "Cost", new Vector2(0f, 330f), new Vector2(860f, 110f), new Vector2(0.5f, 0f));
        var track = UiKit.Node(cost, "PieceBar", new Vector2(0f, 0f), new Vector2(480f, 60f), new Vector2(0f, 0.5f));
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = ThemeStyle.InsetFill;
        trackFace.CornerRadius = 30f;
        var fill = UiKit.Fill(track, "Fill", 5f, 5f, 5f, 5f).Add<Image>();
        // Matches the 480 by 60 track less its 5-unit insets, giving 470 by 50.
        fill.Sprite = BarSprites.Get(470, 50, ThemeStyle.Positive, ThemeStyle.GreenBarEnd);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        var pieces = UiKit.Label(UiKit.Fill(track, "PieceTxt", 10f, 2f, 10f, 0f), null, 36f, Color.White, bold: true,
            shadow: ThemeStyle.NumberShadow.WithAlpha(0.8f));
        pieces.BestFit = true;
        // Icons are placed from the parent's centre, so 560 from the left edge becomes 560 - 430 =
        // 130 in the 860-wide row. The 80-unit coin then covers 520 to 600, between the bar ending
        // at 480 and the gold text starting at 610.
        UiKit.SpriteIcon(cost, "Coin", IconSprites.Coin, new Vector2(560f - 430f, 0f), 80f);
        var gold = Text(cost, "GoldTxt", new Vector2(610f, 0f), new Vector2(240f, 80f), 46f, UiKit.Ink, true, new Vector2(0f, 0.5f));

        // The note spans 300 to 460 above the panel's bottom edge and the cost row 330 to 440, so
        // they cover the same place and only one should be visible. Both are bound below so that
        // the script can switch them.
        var note = Text(panel, "NoteTxt", new Vector2(0f, 300f), new Vector2(820f, 160f), ThemeStyle.BodySize, UiKit.InkSoft, true, new Vector2(0.5f, 0f));
        note.Wrap = true;
        note.HorizontalAlignment = HorizontalTextAlignment.Center;

        var levelUp = UiKit.Button(panel, "LevelUpButton", "HeroLevelUpViewLevelUp", ThemeStyle.PositiveButton,
            new Vector2(0f, 80f), new Vector2(620f, 150f), null, 56f, new Vector2(0.5f, 0f));
        var levelUpClick = levelUp.GameObject.AddComponent<LuaButtonClick>();

        var banner = UiKit.Node(panel, "Banner", new Vector2(0f, -300f), new Vector2(700f, 140f), new Vector2(0.5f, 1f));
        UiKit.Face(banner, ThemeStyle.PrimaryButton, 70f);
        UiKit.Label(UiKit.Fill(banner, "Text", 30f, 6f, 30f, 0f), "HeroLevelUpViewSuccess", ThemeStyle.HeadlineSize, Color.White, bold: true,
            shadow: ThemeStyle.OnGoldShadow.WithAlpha(0.6f)).BestFit = true;
        // The celebration receives this group and not the object. With raycasts off, the banner
        // does not block presses on the card while it is up.
        var bannerGroup = banner.Add<CanvasGroup>();
        bannerGroup.BlocksRaycasts = false;
        banner.GameObject.SetActive(false);
        var sparkles = UiKit.Node(panel, "Sparkles", new Vector2(210f, -210f), new Vector2(420f, 420f), new Vector2(0f, 1f));
        // Each entry is an x offset, a y offset and a star size. The stars share one node, so the
        // celebration can switch them together.
        foreach (var (x, y, s) in new[] { (-170f, 150f, 70f), (170f, 160f, 60f), (-190f, -120f, 54f), (180f, -150f, 74f), (0f, 200f, 50f) })
        {
            UiKit.SpriteIcon(sparkles, "Star", IconSprites.Star, new Vector2(x, y), s);
        }

        sparkles.GameObject.SetActive(false);
        var celebration = root.Add<LevelUpCelebration>();
        celebration.Target = headPic.Transform;
        celebration.Banner = bannerGroup;
        celebration.Sparkles = sparkles.GameObject;

        // The binding names are plain strings shared with the script, so the compiler does not
        // notice a mismatch; rename them on both sides at once.
        var view = new LuaCommonView { LuaScriptPath = ScriptPath };
        view.Bind("Panel", panel.GameObject);
        view.Bind("Backdrop", backdrop);
        view.Bind("CloseButton", closeClick);
        view.Bind("BackdropButton", backdropClick);
        view.Bind("LevelUpButton", levelUpClick);
        view.Bind("HeadPic", headPic);
        view.Bind("NameTxt", name);
        view.Bind("RareTxt", rare);
        view.Bind("LevelTxt", level);
        view.Bind("AttackTxt", attack);
        view.Bind("HpTxt", hp);
        view.Bind("SkillNameTxt", skillName);
        view.Bind("SkillDescTxt", skillDesc);
        view.Bind("SkillValueTxt", skillValues);
        view.Bind("CostObj", cost.GameObject);
        view.Bind("PieceTxt", pieces);
        view.Bind("PieceBarImg", fill);
        view.Bind("GoldTxt", gold);
        view.Bind("NoteTxt", note);
        view.Bind("Celebration", celebration);
        // Attached after the last Bind, so the view joins the object with its names complete. Add
        // new bindings above this line.
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>
    /// Makes a left-aligned label without a text key, to be filled later. Without an anchor it
    /// hangs from the parent's top-left corner, so y offsets are negative going down; the gold text
    /// passes its own anchor to sit on the row's middle line. Best fit shrinks long text to stay
    /// inside the given size.
    /// </summary>
    private static Text Text(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool bold,
        Vector2? anchor = null)
    {
        var text = UiKit.Label(UiKit.Node(parent, name, position, size, anchor ?? new Vector2(0f, 1f)), null, fontSize, color, bold: bold,
            align: HorizontalTextAlignment.Left);
        text.BestFit = true;
        return text;
    }

    /// <summary>A row with an icon badge, a label and the value text (now, and next in green).</summary>
    private static Text StatRow(RectTransform panel, string name, string key, Action<Skyshot.Platform.Rendering.ShapeMesh, Rect> icon,
        Skyshot.Content.Art.PanelStyle style, float y)
    {
        var row = UiKit.Node(panel, name, new Vector2(0f, y), new Vector2(860f, 110f), new Vector2(0.5f, 1f));
        var face = row.Add<RoundedRectGraphic>();
        face.Color = RowFill;
        face.CornerRadius = 30f;
        var badge = UiKit.Node(row, "Badge", new Vector2(20f, 0f), new Vector2(80f, 80f), new Vector2(0f, 0.5f));
        UiKit.Face(badge, style, 40f, shadow: false);
        UiKit.Icon(badge, "Icon", Vector2.Zero, 60f, icon, Color.White);
        // In the 860-wide row the label covers 120 to 380 and the value 380 to 830. They meet
        // without overlapping, so widening one means raising the other's inset.
        var label = UiKit.Label(UiKit.Fill(row, "Label", 120f, 0f, 480f, 0f), key, 40f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        label.BestFit = true;
        var value = UiKit.Label(UiKit.Fill(row, "Value", 380f, 0f, 30f, 0f), null, 44f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Right);
        value.RichText = true;
        value.BestFit = true;
        return value;
    }

    // "HeroLevelUpView:ID" shows hero ID (a preview when it is not owned); the selected team's lead without one.
    private static void OpenHero(string? argument)
    {
        var roster = RoleDataManager.Instance;
        // Without a number in the argument, the hero at the main position of the attacker line-up
        // is used.
        var id = ScreenOpening.Number(argument) ?? LineUpRules.IdAt(roster.RoleSaveData.AttackerData.FightIdList, LineUpRules.MainPos);
        if (roster.IsOwned(id))
        {
            // The ownership test above is what justifies the null-forgiving operator here.
            HeroLevelUpView.Show(roster.GetRoleData(id)!);
        }
        else if (roster.GetRoleConfigData(id) is { } configData)
        {
            // A hero that is known to the tables but not owned opens from its configuration, with
            // false marking the preview. An id found in neither place opens nothing.
            HeroLevelUpView.Show(configData, false);
        }
    }

    /// <summary>
    /// Accepts one whole number and then looks it up among the hero table's keys. The keys come
    /// through a callback, so this method does not load the table itself when the argument is
    /// malformed. Arguments such as 5 and 6 end up in the message as '5:6'.
    /// </summary>
    private static string? CheckHero(string target, string[] arguments) =>
        OpenTargetCheck.Whole(arguments, 1, out var hero)
            ? OpenTargetCheck.Row(target, "hero", hero[0], RosterTables.Hero, static () => ConfigDataManager.LoadData<RoleConfigDataSave>(RosterTables.Hero).Dic.Keys)
            : $"--open {target}: HeroLevelUpView takes one hero id, not '{string.Join(':', arguments)}'";
}
