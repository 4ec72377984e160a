/*
 * Assembles the name entry screen under a given parent and connects its input field to the word
 * filter and the script. Each text change goes from the field to the filter component on the same
 * object. The confirm and dice buttons get no direct handler; their LuaButtonClick components are
 * bound to the view by name. The view joins the root last, once its bindings are complete.
 */
using System.Numerics;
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
/// The name screen, driven by the script "ChangeNameView": a dimmed backdrop and a card with the name
/// field (filtered by the word filter), a dice button for a random name and the confirm button (Enter).
/// </summary>
internal static class ChangeNameViewBuilder
{
    public const string ScriptPath = ScreenNames.ChangeNameView;

    public static readonly ScreenDeclaration Screen = new(ScreenNames.ChangeNameView, Build)
        { Wave = ScreenWave.Main, Place = 2, Layer = 3, Opening = ScreenOpening.Script() };

    public static GameObject Build(Transform? parent)
    {
        // The parameter is nullable to fit the screen declaration, but a null parent throws here
        // before any node is made.
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.ChangeNameView);
        var backdrop = UiKit.Backdrop(root);

        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 120f), new Vector2(920f, 860f));
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(600f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.SecondaryButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), "ChangeNameViewTitle", ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f)).BestFit = true;

        var avatar = UiKit.Node(panel, "Avatar", new Vector2(0f, 200f), new Vector2(190f, 190f));
        var avatarFace = avatar.Add<RoundedRectGraphic>();
        avatarFace.SetGradient(ThemeStyle.GoldFaceTop, ThemeStyle.GoldFaceBottom);
        // Half of the 190 side, which turns the square into a circle.
        avatarFace.CornerRadius = 95f;
        avatarFace.OutlineWidth = 7f;
        avatarFace.OutlineColor = Color.White;
        avatarFace.ShadowColor = UiKit.ShadowColor;
        UiKit.Icon(avatar, "Person", Vector2.Zero, 140f, UiIcons.Person, Color.White);

        var hint = UiKit.Label(UiKit.Node(panel, "Hint", new Vector2(0f, 30f), new Vector2(780f, 110f)), "ChangeNameViewHint",
            ThemeStyle.BodySize, UiKit.InkSoft);
        hint.Wrap = true;

        // The length limit comes from the save data's own constant, so the field and the stored
        // name share one maximum.
        var field = UiKit.Field(panel, "NameInput", "ChangeNameViewPlaceholder", new Vector2(-60f, -105f), new Vector2(660f, 120f),
            characterLimit: PlayerInfoData.MaxNameLength);
        // The filter needs both links: input gives it the field's content, and the listener below
        // runs it on each value change. Without the listener, typing would not reach it.
        var filter = field.GameObject.AddComponent<SensitiveInInPut>();
        filter.needSensi = true;
        filter.input = field.GetComponent<FieldContent>();
        field.OnValueChanged.AddListener(filter.OnValueChange);

        var dice = UiKit.IconButton(panel, "RandomButton", ThemeStyle.SecondaryButton, new Vector2(340f, -105f), 112f, UiIcons.Dice, null);
        var diceClick = dice.GameObject.AddComponent<LuaButtonClick>();

        // The null handler leaves the click to the components added below: LuaButtonClick is what
        // the script gets, KeyboardShortcut brings the Enter key, and ChangeNameViewBtn holds the
        // field whose text is being confirmed.
        var confirm = UiKit.Button(panel, "ConfirmButton", "ChangeNameViewConfirm", ThemeStyle.PrimaryButton,
            new Vector2(0f, -290f), new Vector2(640f, 140f), null);
        confirm.GameObject.AddComponent<KeyboardShortcut>();
        var confirmClick = confirm.GameObject.AddComponent<LuaButtonClick>();
        confirm.GameObject.AddComponent(new ChangeNameViewBtn { NameText = field });

        // These names are the contract with the script, so renaming one here means changing the
        // script too.
        var view = new LuaCommonView { LuaScriptPath = ScriptPath };
        view.Bind("NameInput", field);
        view.Bind("ConfirmButton", confirmClick);
        view.Bind("RandomButton", diceClick);
        view.Bind("Panel", panel.GameObject);
        view.Bind("Backdrop", backdrop);
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }
}
