using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// One page of the login screen: a cream card with its title on a blue tab across the top edge and an
/// optional round back (or close) button, laid out from the top down.
/// </summary>
internal sealed class LoginCard
{
    public const float Width = 920f;
    public const float Inner = 780f;

    private static readonly Vector2 Top = new(0.5f, 1f);

    // How far down from the card's top edge the next element starts.
    private float _used = 110f;

    private LoginCard(RectTransform page, RectTransform card, float height)
    {
        Page = page;
        Card = card;
        Height = height;
    }

    /// <summary>The page object (switched on and off by the login screen).</summary>
    public RectTransform Page { get; }

    public RectTransform Card { get; }

    public float Height { get; private set; }

    /// <summary>Shrinks the card to its content (the page stays centred where it is).</summary>
    public void Fit(float bottomPadding = 56f)
    {
        Height = _used - 28f + bottomPadding;
        Page.SizeDelta = new Vector2(Width, Height);
    }

    /// <param name="overlay">The page opens over another one: a dimmed scrim behind the card hides the page below.</param>
    public static LoginCard Create(Transform pages, int index, string name, string titleKey, float height, bool overlay = false)
    {
        var page = UiKit.Node(pages, $"Page{index + 1}_{name}", new Vector2(0f, -48.4f), new Vector2(Width, height));
        if (overlay)
        {
            var scrim = UiKit.Node(page, "Scrim", Vector2.Zero, new Vector2(6000f, 6000f));
            UiKit.Solid(scrim, ThemeStyle.Scrim.WithAlpha(0.45f), blocksClicks: true);
        }

        var card = UiKit.Fill(page, "Card");
        UiKit.Face(card, ThemeStyle.PanelLight, 40f);
        var tab = UiKit.Node(card, "TitleTab", new Vector2(0f, 56f), new Vector2(600f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.SecondaryButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), titleKey, ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f)).BestFit = true;
        page.GameObject.SetActive(false);
        return new LoginCard(page, card, height);
    }

    /// <summary>A round back button on the card's top-left corner, beside the title tab.</summary>
    public Button Back(Action onClick) =>
        WithBackKey(UiKit.IconButton(Card, "BackButton", ThemeStyle.SecondaryButton, new Vector2(20f, 48f), 100f, UiIcons.BackArrow, onClick, new Vector2(0f, 1f)));

    /// <summary>A round close button on the card's top-right corner, beside the title tab.</summary>
    public Button Close(Action onClick) =>
        WithBackKey(UiKit.IconButton(Card, "CloseButton", ThemeStyle.DangerButton, new Vector2(-20f, 48f), 100f, UiIcons.Close, onClick, new Vector2(1f, 1f)));

    /// <summary>Escape presses the button while its card is the top-most one.</summary>
    private static Button WithBackKey(Button button)
    {
        button.GameObject.AddComponent<BackButton>();
        return button;
    }

    /// <summary>Leaves <paramref name="pixels"/> of empty space.</summary>
    public LoginCard Space(float pixels)
    {
        _used += pixels;
        return this;
    }

    /// <summary>A paragraph of <paramref name="lines"/> lines' height.</summary>
    public Text Paragraph(string key, float lines, float size = ThemeStyle.BodySize, HorizontalTextAlignment align = HorizontalTextAlignment.Left, Color? color = null)
    {
        var height = lines * size * 1.5f;
        var rt = Row("Paragraph", height, Inner);
        var text = UiKit.Label(rt, key, size, color ?? UiKit.Ink, align: align, vertical: VerticalTextAlignment.Top);
        text.Wrap = true;
        return text;
    }

    public InputField Field(string name, string placeholderKey, InputFieldContentType type = InputFieldContentType.Standard, float width = Inner)
    {
        var y = Take(116f);
        return UiKit.Field(Card, name, placeholderKey, new Vector2((width - Inner) * 0.5f, y), new Vector2(width, 116f), type, anchor: Top);
    }

    /// <summary>A field with a small button on its right (get a code, show the password).</summary>
    public (InputField Field, Button Button) FieldWithButton(string name, string placeholderKey, string? buttonKey, Action onClick,
        InputFieldContentType type = InputFieldContentType.Standard, Action<Skyshot.Platform.Rendering.ShapeMesh, Rect>? icon = null)
    {
        const float ButtonWidth = 230f;
        var y = Take(116f);
        var fieldWidth = Inner - ButtonWidth - 20f;
        var field = UiKit.Field(Card, name, placeholderKey, new Vector2(-Inner * 0.5f + fieldWidth * 0.5f, y), new Vector2(fieldWidth, 116f), type, anchor: Top);
        var buttonX = Inner * 0.5f - ButtonWidth * 0.5f;
        var button = icon != null
            ? UiKit.IconButton(Card, name + "Button", ThemeStyle.SecondaryButton, new Vector2(buttonX + 60f, y - 6f), 104f, icon, onClick, Top)
            : UiKit.Button(Card, name + "Button", buttonKey, ThemeStyle.SecondaryButton, new Vector2(buttonX, y - 6f), new Vector2(ButtonWidth, 104f), onClick, 34f, Top);
        return (field, button);
    }

    public Button Button(string name, string key, Skyshot.Content.Art.PanelStyle style, Action onClick, float width = Inner, float height = ThemeStyle.ButtonHeight)
    {
        var y = Take(height);
        return UiKit.Button(Card, name, key, style, new Vector2(0f, y), new Vector2(width, height), onClick, anchor: Top);
    }

    /// <summary>Two buttons side by side.</summary>
    public (Button Left, Button Right) ButtonPair(string leftName, string leftKey, Skyshot.Content.Art.PanelStyle leftStyle, Action onLeft,
        string rightName, string rightKey, Skyshot.Content.Art.PanelStyle rightStyle, Action onRight)
    {
        var y = Take(ThemeStyle.ButtonHeight);
        var width = (Inner - 40f) * 0.5f;
        var left = UiKit.Button(Card, leftName, leftKey, leftStyle, new Vector2(-width * 0.5f - 20f, y), new Vector2(width, ThemeStyle.ButtonHeight), onLeft, anchor: Top);
        var right = UiKit.Button(Card, rightName, rightKey, rightStyle, new Vector2(width * 0.5f + 20f, y), new Vector2(width, ThemeStyle.ButtonHeight), onRight, anchor: Top);
        return (left, right);
    }

    public Button Link(string name, string key, Action onClick, HorizontalTextAlignment align = HorizontalTextAlignment.Center)
    {
        var y = Take(70f);
        return UiKit.LinkButton(Card, name, key, new Vector2(0f, y), new Vector2(Inner, 70f), onClick, anchor: Top, align: align);
    }

    /// <summary>A tappable row of a menu: an icon, a label and a chevron.</summary>
    public Button MenuRow(string name, string key, Action<Skyshot.Platform.Rendering.ShapeMesh, Rect> icon, Color iconColor, Action onClick)
    {
        var y = Take(124f);
        var rt = UiKit.Node(Card, name, new Vector2(0f, y), new Vector2(Inner, 124f), Top);
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(Color.White, ThemeStyle.LoginCardBottom);
        face.CornerRadius = 24f;
        face.OutlineWidth = 3f;
        face.OutlineColor = UiKit.FieldOutline;
        var button = rt.Add<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(() =>
        {
            Skyshot.Game.Core.Audio.AudioDataManager.Instance?.ButtonOnClick();
            onClick();
        });
        var badge = UiKit.Node(rt, "IconBadge", new Vector2(70f, 0f), new Vector2(84f, 84f), new Vector2(0f, 0.5f));
        var badgeFace = badge.Add<RoundedRectGraphic>();
        badgeFace.Color = iconColor;
        badgeFace.CornerRadius = 42f;
        UiKit.Icon(badge, "Icon", Vector2.Zero, 64f, icon, Color.White);
        UiKit.Label(UiKit.Fill(rt, "Label", 180f, 0f, 90f, 0f), key, 40f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        var chevron = UiKit.Icon(rt, "Chevron", new Vector2(-50f, 0f), 56f, UiIcons.BackArrow, UiKit.InkSoft);
        chevron.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f), new Vector2(56f, 56f));
        chevron.Transform.LocalRotation = 180f;
        return button;
    }

    /// <summary>A node of the card's width taking the next <paramref name="height"/> pixels.</summary>
    public RectTransform Row(string name, float height, float width = Inner)
    {
        var y = Take(height);
        return UiKit.Node(Card, name, new Vector2(0f, y), new Vector2(width, height), Top);
    }

    /// <summary>Reserves the next <paramref name="height"/> pixels; the y for an element pivoted at its top.</summary>
    private float Take(float height)
    {
        var top = -_used;
        _used += height + 28f;
        return top;
    }
}
