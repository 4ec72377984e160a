/*
 * Builds two hidden tip objects in code, each with the component that holds its parts. Damage
 * layers a shadow, eight outline copies, the number and an icon under a single content node,
 * leaving text and icon empty for DamageTip to hold. Dodge has a fixed picture and label, so its
 * look is complete once built. Both return the root inactive, so whoever uses a tip has to
 * activate it.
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
    public const float NumberSize = 84f;
    public const float OutlineWidth = 5f;

    public static GameObject Damage(Transform? parent)
    {
        var root = UiObject.Create("DamageTip", parent);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var content = UiKit.Node(root, "Content", Vector2.Zero, new Vector2(320f, 110f));
        // Opposite insets of -7 and 7 shift the copy vertically by 7 without changing its size.
        var shadow = UiKit.Label(UiKit.Fill(content, "TxtShadow", 0f, -7f, 0f, 7f), null, NumberSize, ThemeStyle.TextDark, bold: true);
        shadow.Wrap = false;
        // Eight dark copies around the number draw its outline.
        var outline = new Text[8];
        for (var i = 0; i < outline.Length; i++)
        {
            // The copies stand 45 degrees apart, with offsets rounded to whole units: copy 0 is at
            // (5, 0) and copy 1 at (4, 4), since 5 * cos 45° is about 3.54.
            var angle = i * MathF.Tau / outline.Length;
            var dx = MathF.Round(OutlineWidth * MathF.Cos(angle));
            var dy = MathF.Round(OutlineWidth * MathF.Sin(angle));
            outline[i] = UiKit.Label(UiKit.Fill(content, "Outline" + i, dx, -dy, -dx, dy), null, NumberSize, ThemeStyle.TextDark, bold: true);
            outline[i].Wrap = false;
        }

        // Created after the shadow and the outline, so the white number draws on top of them.
        var text = UiKit.Label(UiKit.Fill(content, "Txt"), null, NumberSize, Color.White, bold: true);
        text.Wrap = false;
        var icon = UiKit.Node(content, "Icon", Vector2.Zero, new Vector2(84f, 84f)).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        root.GameObject.AddComponent(new DamageTip { ContentTrans = content, Sr = icon, Txt = text, TxtShadow = shadow, Outline = outline, TypeColors = BattleHudStyle.TipColors() });
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    public static GameObject Dodge(Transform? parent)
    {
        var root = UiObject.Create("SkillLightDanceTip", parent);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 96f));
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
