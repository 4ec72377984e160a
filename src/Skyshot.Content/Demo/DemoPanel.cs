/*
 * Lays out the demo's UI on one canvas using DemoWidgets. Build creates the titles, the roster
 * panel, the name field, the greeting button and the currency row in a single pass. Afterwards
 * only the tweens and the button's listener act: a click reads the field and passes a greeting to
 * Show. The prompt keeps its fade state in a CanvasGroup on its box, which Show finds through the
 * text's parent.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Demo;

/// <summary>The demo's UI: both languages, a panel that pops in, a button with a prompt, a 100-row list and a text field.</summary>
public static class DemoPanel
{
    public static void Build()
    {
        var canvas = DemoWidgets.Canvas("Demo Canvas");
        var root = canvas.Transform;

        DemoWidgets.Label(root, "Title", "天空射手 Skyshot", ThemeStyle.HeadlineSize, new Vector2(1000f, 100f), new Vector2(0f, 840f), ThemeStyle.Accent, bold: true);
        DemoWidgets.Label(root, "Subtitle", "英雄对决 · Hero duels on real trajectories", ThemeStyle.BodySize, new Vector2(1000f, 60f), new Vector2(0f, 760f), ThemeStyle.TextDim);

        var panel = DemoWidgets.Panel(root, "Panel", ThemeStyle.Panel, new Vector2(960f, 1120f), new Vector2(0f, 110f));
        var group = panel.RectTransform.Add<CanvasGroup>();
        // The panel is made small and clear before the tweens are set up, because they wait 0.1
        // seconds and it would otherwise show at full size first. The fade ends at 0.35 seconds
        // and the scaling at 0.4, after OutBack has carried it slightly past full size.
        panel.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        group.Alpha = 0f;
        panel.Transform.ScaleTo(Vector2.One, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f);
        group.FadeTo(1f, 0.25f).SetDelay(0.1f);

        var p = panel.Transform;
        DemoWidgets.Label(p, "Heading", "英雄名册  Hero roster", ThemeStyle.TitleSize, new Vector2(880f, 70f), new Vector2(0f, 490f), bold: true);
        var content = DemoWidgets.ScrollList(p, "Roster", new Vector2(880f, 640f), new Vector2(0f, 90f));
        for (var i = 1; i <= 100; i++)
        {
            // Rows are given no position, since the list's layout group stacks them.
            AddRow(content, i);
        }

        var field = DemoWidgets.Field(p, "Name Field", "输入你的名字 · Type your name", new Vector2(880f, 110f), new Vector2(0f, -320f));
        field.CharacterLimit = 12;

        // The prompt hangs from the canvas root, so the panel's scaling and fade leave it alone.
        // It must exist before the listener below captures it.
        var prompt = BuildPrompt(root);
        var button = DemoWidgets.Button(p, "Greet", "打招呼  Greet", ThemeStyle.PrimaryButton, new Vector2(560f, ThemeStyle.ButtonHeight), new Vector2(0f, -465f));
        button.OnClick.AddListener(() =>
        {
            // The field is read at the time of the click, and an empty one falls back to a stock
            // name.
            var name = field.Text.Length > 0 ? field.Text : "勇士 Hero";
            Show(prompt, $"你好，{name}！ Hello, {name}!");
        });

        var coin = UiObject.Create("Coin", root, new Vector2(72f, 72f), new Vector2(-420f, -700f)).Add<Image>();
        coin.Sprite = IconSprites.Coin;
        DemoWidgets.Label(root, "Gold", "12,580", ThemeStyle.TitleSize, new Vector2(240f, 72f), new Vector2(-250f, -700f), ThemeStyle.Accent, bold: true, align: HorizontalTextAlignment.Left);
        var gem = UiObject.Create("Diamond", root, new Vector2(72f, 72f), new Vector2(120f, -700f)).Add<Image>();
        gem.Sprite = IconSprites.Diamond;
        DemoWidgets.Label(root, "Diamonds", "360", ThemeStyle.TitleSize, new Vector2(240f, 72f), new Vector2(290f, -700f), Color.FromHex("#8FF3FF"), bold: true, align: HorizontalTextAlignment.Left);
    }

    private static void AddRow(Transform content, int index)
    {
        // Cycles through four rarities: row 1 takes entry 1 and row 4 takes entry 0, so the
        // theme's list needs at least four.
        var rarity = index % 4;
        var row = DemoWidgets.Panel(content, $"Row {index}", ThemeStyle.Row, new Vector2(840f, 96f));
        var badge = UiObject.Create("Rarity", row.Transform, new Vector2(64f, 64f), new Vector2(-370f, 2f)).Add<RoundedRectGraphic>();
        // Half of the 64 unit box, which makes the badge a circle.
        badge.CornerRadius = 32f;
        badge.Color = ThemeStyle.Rarity[rarity];
        DemoWidgets.Label(row.Transform, "Name", $"第 {index} 号英雄  Hero No. {index}", ThemeStyle.BodySize, new Vector2(520f, 80f), new Vector2(-50f, 2f), align: HorizontalTextAlignment.Left);
        var star = UiObject.Create("Star", row.Transform, new Vector2(56f, 56f), new Vector2(300f, 2f)).Add<Image>();
        star.Sprite = IconSprites.Star;
        // Levels run from 1 to 15 and wrap: row 14 shows Lv.15 and row 15 shows Lv.1.
        DemoWidgets.Label(row.Transform, "Level", $"Lv.{1 + index % 15}", ThemeStyle.SmallSize, new Vector2(100f, 60f), new Vector2(370f, 2f), ThemeStyle.Accent, bold: true);
    }

    private static Text BuildPrompt(Transform root)
    {
        var box = DemoWidgets.Panel(root, "Prompt", ThemeStyle.PanelLight, new Vector2(860f, 110f), new Vector2(0f, -560f));
        // Starts fully clear, so the empty box stays out of sight until the first Show.
        box.RectTransform.Add<CanvasGroup>().Alpha = 0f;
        var text = DemoWidgets.Label(box.Transform, "Text", string.Empty, ThemeStyle.BodySize, new Vector2(800f, 90f), color: ThemeStyle.TextDark, bold: true);
        text.BestFit = true;
        return text;
    }

    /// <summary>Shows the prompt at once, then fades it after one second over two.</summary>
    private static void Show(Text prompt, string message)
    {
        prompt.Value = message;
        // Relies on the text being a direct child of the box that carries the group, as
        // BuildPrompt arranges.
        var group = prompt.Transform.Parent!.GameObject.GetComponent<CanvasGroup>()!;
        // Stops a fade left from an earlier click, which would go on lowering the alpha under the
        // new message.
        group.KillTweens();
        group.Alpha = 1f;
        group.FadeTo(0f, 2f).SetDelay(1f);
    }
}
