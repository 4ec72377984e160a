/*
 * Creates themed UI pieces for the demo, each returned ready for use with its parent, size and
 * position set. Panel and Label are the base: Button is a Panel with a Label on it, and Field is a
 * Panel holding two Labels in a masked area. ScrollList differs in that it returns the inner
 * content, not the outer object, so callers can add rows directly.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Demo;

/// <summary>The showcase's pieces — panels, labels, buttons, a field, a scroll list — built from the theme.</summary>
public static class DemoWidgets
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        // No parent is given, so the canvas is a root object.
        var rt = UiObject.Create(name, null);
        var canvas = rt.Add<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A nine-sliced panel sprite of the given style.</summary>
    public static Image Panel(Transform parent, string name, PanelStyle style, Vector2 size, Vector2 position = default)
    {
        var rt = UiObject.Create(name, parent, size, position);
        var image = rt.Add<Image>();
        image.Sprite = PanelSprites.Get(style);
        // Slicing keeps the corners at their own size when the panel is stretched to the size
        // asked for.
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Vector2 boxSize, Vector2 position = default,
        Color? color = null, bool bold = false, HorizontalTextAlignment align = HorizontalTextAlignment.Center)
    {
        var rt = UiObject.Create(name, parent, boxSize, position);
        var label = rt.Add<Text>();
        label.Value = text;
        label.FontSize = size;
        label.FontName = bold ? ThemeStyle.BoldFont : ThemeStyle.RegularFont;
        // A null colour means the theme's normal text colour.
        label.Color = color ?? ThemeStyle.Text;
        label.HorizontalAlignment = align;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        // Labels let the pointer through, so a press on a caption reaches the button or field
        // beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A gradient button with a bold caption; the face dips to 0.95 while pressed.</summary>
    public static Button Button(Transform parent, string name, string caption, PanelStyle style, Vector2 size, Vector2 position = default)
    {
        var face = Panel(parent, name, style, size, position);
        var button = face.RectTransform.Add<Button>();
        button.TargetGraphic = face;
        // The caption box is 32 narrower and 24 lower than the face, so a 560 wide button leaves
        // 528 for text. BestFit below shrinks a long caption to fit, but not under SmallSize.
        var label = Label(face.Transform, "Label", caption, ThemeStyle.TitleSize * 0.85f, size - new Vector2(32f, 24f), new Vector2(0f, 4f), bold: true);
        label.BestFit = true;
        label.MinFontSize = ThemeStyle.SmallSize;
        return button;
    }

    /// <summary>A single-line text field with a placeholder, inside a dark rounded well.</summary>
    public static InputField Field(Transform parent, string name, string placeholder, Vector2 size, Vector2 position = default)
    {
        var well = Panel(parent, name, ThemeStyle.Field, size, position);
        var field = well.RectTransform.Add<InputField>();
        field.TargetGraphic = well;
        field.CaretColor = ThemeStyle.Accent;
        // The insets turn an 880 by 110 field into an 824 by 94 text area, and the mask cuts off
        // text that runs past it.
        var area = UiObject.Create("Text Area", well.Transform).Stretch(28f, 8f, 28f, 8f);
        area.Add<RectMask>();
        // Both labels start with zero size because Stretch then makes them fill the area. They
        // share its bounds, so typed text begins where the hint did.
        var hint = Label(area, "Placeholder", placeholder, ThemeStyle.BodySize, Vector2.Zero, color: ThemeStyle.TextDim, align: HorizontalTextAlignment.Left);
        hint.RectTransform.Stretch();
        var text = Label(area, "Text", string.Empty, ThemeStyle.BodySize, Vector2.Zero, align: HorizontalTextAlignment.Left);
        text.RectTransform.Stretch();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A vertical scroll list: returns the content object rows go under (laid out top to bottom).</summary>
    public static RectTransform ScrollList(Transform parent, string name, Vector2 size, Vector2 position, float spacing = 12f)
    {
        var viewport = UiObject.Create(name, parent, size, position);
        viewport.Add<HitArea>();
        viewport.Add<RectMask>();
        var scroll = viewport.Add<ScrollRect>();
        // Anchored and pivoted at the top centre, so the content grows downwards as rows are
        // added. Its height starts at 0 and is left to the fitter.
        var content = UiObject.Create("Content", viewport).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, 0f));
        var layout = content.Add<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new LayoutPadding(0f, 0f, 8f, 8f);
        layout.ChildAlignment = LayoutAlignment.UpperCenter;
        // Takes the height from the rows. The demo's 100 rows of 96 with 99 gaps of 12 come to
        // 10788 before padding, against a 640 high viewport.
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Vertical = true;
        return content;
    }
}
