/*
 * Builds the two floating battle tips as inactive object trees, each with a component on its root
 * that holds references to the parts. Damage leaves its text and icon empty for DamageTip to work
 * with, while Dodge has a fixed picture and text key. A caller has to activate the returned
 * object, or a copy of it, before anything shows.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Screens;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>The floating damage number (bold, per-type colour, with its icon) and the dodge tip.</summary>
internal static class TipsBuilder
{
    public static GameObject Damage(Transform? parent)
    {
        var root = UiObject.Create("DamageTip", parent);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var content = UiKit.Node(root, "Content", Vector2.Zero, new Vector2(260f, 90f));
        // Opposite vertical insets of 5 shift the shadow without resizing it. It is created before
        // the main text so that it draws underneath, and both labels need the same string to line
        // up.
        var shadow = UiKit.Label(UiKit.Fill(content, "TxtShadow", 0f, -5f, 0f, 5f), null, 64f, ThemeStyle.TextDark, bold: true);
        shadow.Wrap = false;
        var text = UiKit.Label(UiKit.Fill(content, "Txt"), null, 64f, Color.White, bold: true);
        text.Wrap = false;
        var icon = UiKit.Node(content, "Icon", Vector2.Zero, new Vector2(70f, 70f)).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        root.GameObject.AddComponent(new DamageTip { ContentTrans = content, Sr = icon, Txt = text, TxtShadow = shadow, TypeColors = BattleHudStyle.TipColors() });
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    public static GameObject Dodge(Transform? parent)
    {
        var root = UiObject.Create("SkillLightDanceTip", parent);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 96f));
        // Picture and label sit side by side: one spans -176 to -44, the other -60 to 180, within
        // the root's 360 width.
        var picture = UiKit.Node(root, "Picture", new Vector2(-110f, 0f), new Vector2(132f, 88f)).Add<Image>();
        picture.Sprite = DamageTipArt.DodgePicture;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var label = UiKit.Label(UiKit.Node(root, "Txt", new Vector2(60f, 0f), new Vector2(240f, 80f)), "PlayViewDodge", 54f, Color.FromHex("#8FE0FF"), bold: true,
            shadow: ThemeStyle.TextDark.WithAlpha(0.8f));
        root.GameObject.AddComponent(new SkillLightDanceTip { Label = label, Picture = picture });
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
