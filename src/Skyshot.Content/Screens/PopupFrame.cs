/*
 * Builds the common parts of a reward pop-up under a root the caller supplies and binds them to
 * the caller's script view by name. Build makes the backdrop first and the card after it, then
 * returns the card so the caller can place its own content inside. It does not attach the view to
 * an object; that stays with the caller, as does creating it.
 */
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The frame the reward pop-ups share: the dimmed backdrop, the light card with its title tab, and an optional close button, all bound to the script.</summary>
internal static class PopupFrame
{
    public static RectTransform Build(RectTransform root, LuaCommonView view, string titleKey, Vector2 size, bool closeButton)
    {
        // The bound names are plain strings, so renaming one here also means renaming it wherever
        // the view is asked for it.
        var backdrop = UiKit.Backdrop(root);
        view.Bind("Backdrop", backdrop);
        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 20f), size);
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        panel.Add<HitArea>();
        view.Bind("Panel", panel.GameObject);
        // The tab is raised by 56, half its height of 112, so it straddles the card's top edge.
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(600f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.SecondaryButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), titleKey, ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f)).BestFit = true;
        // Without a close button, no "CloseButton" is bound and the frame has no BackButton.
        if (closeButton)
        {
            var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(20f, 20f), 100f, UiIcons.Close, null, new Vector2(1f, 1f));
            view.Bind("CloseButton", close.GameObject.AddComponent<LuaButtonClick>());
            close.GameObject.AddComponent<BackButton>();
        }

        return panel;
    }

    /// <summary>A labelled button whose press goes to the script.</summary>
    public static LuaButtonClick Button(RectTransform parent, string name, string key, Art.PanelStyle style, Vector2 position, Vector2 size,
        Vector2? anchor = null, float fontSize = 50f) =>
        UiKit.Button(parent, name, key, style, position, size, null, fontSize, anchor).GameObject.AddComponent<LuaButtonClick>();
}
