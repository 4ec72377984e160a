using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The building blocks every screen is made of, in the theme's look: rounded gradient panels with an
/// outline and a soft shadow, localized labels, gradient buttons with a click sound and a pressed
/// scale, text fields and vector icons. Positions and sizes are design pixels, y up.
/// </summary>
internal static class UiKit
{
    public static readonly Color Ink = ThemeStyle.TextDark;
    public static readonly Color InkSoft = ThemeStyle.InkSoft;
    public static readonly Color Link = ThemeStyle.HighlightText;
    public static readonly Color FieldFill = ThemeStyle.FieldFill;
    public static readonly Color FieldBottom = ThemeStyle.FieldBottom;
    public static readonly Color FieldOutline = ThemeStyle.FieldOutline;
    public static readonly Color Placeholder = ThemeStyle.Placeholder;
    public static readonly Color ShadowColor = ThemeStyle.WidgetShadow;

    /// <summary>A child placed at an anchor of its parent, its pivot at the same point, with a fixed size.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = UiObject.Create(name, parent);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Place(a, a, position, size);
        return rt;
    }

    /// <summary>A child filling its parent, inset by margins.</summary>
    public static RectTransform Fill(Transform parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rt = UiObject.Create(name, parent);
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>Gives <paramref name="rt"/> a rounded gradient face in <paramref name="style"/>.</summary>
    public static RoundedRectGraphic Face(RectTransform rt, PanelStyle style, float? radius = null, bool shadow = true)
    {
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(style.Top, style.Bottom);
        face.CornerRadius = radius ?? style.Radius;
        face.OutlineWidth = style.OutlineWidth;
        face.OutlineColor = style.Outline;
        if (shadow && style.ShadowOffset > 0f)
        {
            face.ShadowColor = style.Shadow ?? ShadowColor;
            face.ShadowOffset = new Vector2(0f, -style.ShadowOffset);
            face.ShadowSoftness = style.ShadowOffset * 2f + 6f;
        }

        return face;
    }

    /// <summary>A plain colour rect (backdrops, dividers).</summary>
    public static Image Solid(RectTransform rt, Color color, bool blocksClicks = false)
    {
        var image = rt.Add<Image>();
        image.Color = color;
        image.RaycastTarget = blocksClicks;
        return image;
    }

    /// <summary>
    /// A label filling <paramref name="rt"/>. With a key it is localized and follows language switches;
    /// with a <paramref name="shadow"/> colour a copy of the text (fitted as it is) sits 4 pixels below it.
    /// </summary>
    public static Text Label(RectTransform rt, string? key, float size, Color color, bool bold = false,
        HorizontalTextAlignment align = HorizontalTextAlignment.Center, VerticalTextAlignment vertical = VerticalTextAlignment.Middle,
        Color? shadow = null, string literal = "")
    {
        var text = MakeText(rt, key, size, color, bold, align, vertical, literal);
        if (shadow is Color shadowColor)
        {
            text.ShadowColor = shadowColor;
            text.ShadowOffset = new Vector2(0f, -4f);
        }

        return text;
    }

    /// <summary>A localized label whose text carries the game's version as {0} and its rules' version as {1}.</summary>
    public static Text VersionLabel(RectTransform rt, string key, float size, Color color)
    {
        var text = Label(rt, key, size, color);
        rt.GameObject.GetComponent<LanguageSwitchText>()!.FormatArgs = [GameVersion.Version, GameVersion.RulesVersion];
        return text;
    }

    /// <summary>
    /// A label showing the price <paramref name="hundredths"/> in the language's price form, or, with
    /// <paramref name="templateKey"/>, that text with the price put in for {0}; both follow language switches.
    /// </summary>
    public static Text PriceLabel(RectTransform rt, int hundredths, float size, Color color, string? templateKey = null, Color? shadow = null)
    {
        var text = Label(rt, templateKey ?? PriceFormat.FormKey, size, color, bold: true, shadow: shadow);
        foreach (var localized in rt.GetComponentsInChildren<LanguageSwitchText>(includeInactive: true))
        {
            localized.Arg = templateKey == null ? () => PriceFormat.Amount(hundredths) : () => PriceFormat.Format(hundredths);
        }

        text.BestFit = true;
        return text;
    }

    /// <summary>Puts the price <paramref name="hundredths"/> into the {0} of the keyed labels (and their shadows) under <paramref name="root"/>.</summary>
    public static void ShowPrice(Component root, int hundredths)
    {
        foreach (var localized in root.GetComponentsInChildren<LanguageSwitchText>(includeInactive: true))
        {
            localized.Arg = () => PriceFormat.Format(hundredths);
        }
    }

    /// <summary>A labelled gradient button; the click plays the button sound, then <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string? key, PanelStyle style, Vector2 position, Vector2 size,
        Action? onClick, float fontSize = 46f, Vector2? anchor = null)
    {
        var rt = Node(parent, name, position, size, anchor);
        var face = Face(rt, style);
        var button = rt.Add<Button>();
        button.TargetGraphic = face;
        if (key != null)
        {
            var label = Fill(rt, "Label", 24f, 6f, 24f, 0f);
            var text = Label(label, key, fontSize, Color.White, bold: true, shadow: style.Outline.WithAlpha(0.55f));
            text.BestFit = true;
        }

        if (onClick != null)
        {
            button.OnClick.AddListener(() =>
            {
                AudioDataManager.Instance?.ButtonOnClick();
                onClick();
            });
        }

        return button;
    }

    /// <summary>A round button showing a vector icon.</summary>
    public static Button IconButton(Transform parent, string name, PanelStyle style, Vector2 position, float diameter,
        Action<ShapeMesh, Rect> icon, Action? onClick, Vector2? anchor = null)
    {
        var button = Button(parent, name, null, style, position, new Vector2(diameter, diameter), onClick, anchor: anchor);
        button.GetComponent<RoundedRectGraphic>()!.CornerRadius = diameter * 0.5f;
        Icon(button.RectTransform, "Icon", Vector2.Zero, diameter * 0.72f, icon, Color.White);
        return button;
    }

    /// <summary>A text that acts as a link (a button without a face).</summary>
    public static Button LinkButton(Transform parent, string name, string key, Vector2 position, Vector2 size, Action onClick,
        float fontSize = 34f, Vector2? anchor = null, HorizontalTextAlignment align = HorizontalTextAlignment.Center)
    {
        var rt = Node(parent, name, position, size, anchor);
        var text = Label(rt, key, fontSize, Link, bold: true, align: align);
        text.RaycastTarget = true;
        var button = rt.Add<Button>();
        button.TargetGraphic = text;
        button.OnClick.AddListener(() =>
        {
            AudioDataManager.Instance?.ButtonOnClick();
            onClick();
        });
        return button;
    }

    /// <summary>A one-line text field with a localized placeholder.</summary>
    /// <summary>The prompt shown when a field refuses characters its font cannot draw (an emoji, a rare script).</summary>
    public const string UndrawableTipKey = "InputFieldUndrawableTip";

    public static InputField Field(Transform parent, string name, string placeholderKey, Vector2 position, Vector2 size,
        InputFieldContentType type = InputFieldContentType.Standard, int characterLimit = 0, Vector2? anchor = null)
    {
        var rt = Node(parent, name, position, size, anchor);
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(FieldFill, FieldBottom);
        face.CornerRadius = 22f;
        face.OutlineWidth = 3f;
        face.OutlineColor = FieldOutline;
        var area = Fill(rt, "TextArea", 32f, 0f, 32f, 0f);
        area.Add<RectMask>();
        var placeholder = Label(Fill(area, "Placeholder"), placeholderKey, 38f, Placeholder, align: HorizontalTextAlignment.Left);
        var text = MakeText(Fill(area, "Text"), null, 40f, Ink, bold: false, HorizontalTextAlignment.Left, VerticalTextAlignment.Middle, string.Empty);
        var field = rt.Add<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.CharacterLimit = characterLimit;
        field.CaretColor = Link;
        field.OnRefused.AddListener(_ => PromptView.ShowText(LanguageStrManager.GetStrByKey(UndrawableTipKey, string.Empty)));
        field.Transition = SelectableTransition.ColorTint;
        rt.Add<FieldContent>();
        return field;
    }

    /// <summary>A vector icon centred at <paramref name="position"/>.</summary>
    public static ShapeGraphic Icon(Transform parent, string name, Vector2 position, float size, Action<ShapeMesh, Rect> build, Color color)
    {
        var rt = Node(parent, name, position, new Vector2(size, size));
        var icon = rt.Add<ShapeGraphic>();
        icon.Builder = build;
        icon.Color = color;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A sprite icon (coins, diamonds) centred at <paramref name="position"/>.</summary>
    public static Image SpriteIcon(Transform parent, string name, Sprite sprite, Vector2 position, float size)
    {
        var image = Node(parent, name, position, new Vector2(size, size)).Add<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen dimmer that also stops presses from reaching what lies below.</summary>
    public static CanvasGroup Backdrop(Transform parent, float alpha = 0.6f)
    {
        var rt = Fill(parent, "Backdrop");
        Solid(rt, ThemeStyle.Scrim.WithAlpha(alpha), blocksClicks: true);
        return rt.Add<CanvasGroup>();
    }

    private static Text MakeText(RectTransform rt, string? key, float size, Color color, bool bold,
        HorizontalTextAlignment align, VerticalTextAlignment vertical, string literal)
    {
        var text = rt.Add<Text>();
        text.FontName = bold ? ThemeStyle.BoldFont : ThemeStyle.RegularFont;
        text.FontSize = size;
        text.Color = color;
        text.HorizontalAlignment = align;
        text.VerticalAlignment = vertical;
        text.RaycastTarget = false;
        text.MinFontSize = MathF.Min(size, 26f);
        text.Value = literal;
        if (key != null)
        {
            rt.Add<TextContent>();
            var localized = rt.Add<LanguageSwitchText>();
            localized.KeyStr = key;
        }

        return text;
    }
}
