using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The currency bar along the top of the main screen: the player's chip (portrait, name, level and
/// its progress), the gold and diamond pills with their "+" buttons, and the settings gear.
/// </summary>
internal static class CurrencyViewBuilder
{
    private static readonly PanelStyle Pill = ThemeStyle.CurrencyPill;

    private const float PillWidth = 216f;

    private static readonly Color TrackColor = ThemeStyle.InsetFill;

    public static readonly ScreenDeclaration Screen = new("CurrencyView", Build) { Wave = ScreenWave.Main, Place = 1, Layer = 1 };

    public static GameObject Build(Transform? parent)
    {
        // One design width, centred like the page strip: in a wide window the bar stays over the pages
        // instead of spreading its chip and gear to the window's edges.
        var root = UiObject.Create("CurrencyView", parent ?? throw new ArgumentNullException(nameof(parent)));
        root.AnchorMin = new Vector2(0.5f, 0f);
        root.AnchorMax = new Vector2(0.5f, 1f);
        root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = new Vector2(PageSlot.Width, 0f);
        var view = new CurrencyView();

        var chip = UiKit.Node(root, "PlayerChip", new Vector2(ThemeStyle.SafeMargin, -ThemeStyle.SafeMargin), new Vector2(390f, 150f), new Vector2(0f, 1f));
        UiKit.Face(chip, ThemeStyle.Panel, 75f);
        var portrait = UiKit.Node(chip, "Portrait", new Vector2(10f, 0f), new Vector2(130f, 130f), new Vector2(0f, 0.5f));
        var portraitFace = portrait.Add<RoundedRectGraphic>();
        portraitFace.SetGradient(ThemeStyle.GoldFaceTop, ThemeStyle.GoldFaceBottom);
        portraitFace.CornerRadius = 65f;
        portraitFace.OutlineWidth = 5f;
        portraitFace.OutlineColor = Color.White;
        var portraitButton = portrait.Add<Button>();
        portraitButton.TargetGraphic = portraitFace;
        portraitButton.OnClick.AddListener(view.OnClickPlayerInfo);
        UiKit.Icon(portrait, "Person", Vector2.Zero, 98f, UiIcons.Person, Color.White);
        var head = UiKit.Node(portrait, "HeadPic", Vector2.Zero, new Vector2(118f, 118f)).Add<Image>();
        head.Color = Color.Clear;
        head.PreserveAspect = true;
        head.RaycastTarget = false;

        var name = UiKit.Label(UiKit.Fill(chip, "Name", 156f, 76f, 30f, 14f), null, 42f, Color.White, bold: true,
            align: HorizontalTextAlignment.Left, shadow: ThemeStyle.PageTextShadow.WithAlpha(0.6f));
        name.BestFit = true;
        name.Wrap = false;
        name.RichText = false;
        name.Ellipsis = true;
        var level = UiKit.Label(UiKit.Fill(chip, "Level", 156f, 40f, 30f, 76f), null, 30f, ThemeStyle.Accent, bold: true,
            align: HorizontalTextAlignment.Left);
        level.BestFit = true;
        var track = UiKit.Node(chip, "Progress", new Vector2(156f, 26f), new Vector2(200f, 18f), new Vector2(0f, 0f));
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = TrackColor;
        trackFace.CornerRadius = 9f;
        var fill = UiKit.Fill(track, "Fill", 2f, 2f, 2f, 2f).Add<Image>();
        fill.Sprite = BarSprites.Get(196, 14, ThemeStyle.Positive, ThemeStyle.GreenBarEnd);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;

        // Each pill's icon reaches 24 past its left end: the lefts keep it clear of the chip and of the
        // gold pill's "+", and the diamond pill ends clear of the gear.
        var gold = CurrencyPill(root, "Gold", IconSprites.Coin, 466f, view.OnClickBuyGold);
        var diamond = CurrencyPill(root, "Diamond", IconSprites.Diamond, 718f, view.OnClickBuyDiamond);

        var gear = UiKit.IconButton(root, "SettingButton", ThemeStyle.SecondaryButton, new Vector2(-40f, -67f), 96f, UiIcons.Gear, null,
            new Vector2(1f, 1f));
        gear.OnClick.AddListener(view.OnClickSetting);

        view.GoldTxt = gold;
        view.DiamondTxt = diamond;
        view.HeadImg = head;
        view.NameTxt = name;
        view.LevelTxt = level;
        view.ProgressCoverImg = fill;
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>A dark pill with the currency's icon over its left end, the amount and a green "+" button.</summary>
    private static Text CurrencyPill(RectTransform root, string name, Sprite icon, float left, Action onBuy)
    {
        var pill = UiKit.Node(root, name, new Vector2(left, -ThemeStyle.SafeMargin - 33f), new Vector2(PillWidth, 84f), new Vector2(0f, 1f));
        UiKit.Face(pill, Pill);
        UiKit.SpriteIcon(pill, "Icon", icon, new Vector2((-PillWidth / 2f) + 22f, 0f), 92f);
        var amount = UiKit.Label(UiKit.Fill(pill, "Amount", 64f, 4f, 72f, 0f), null, 38f, Color.White, bold: true);
        amount.BestFit = true;
        // Seven digits (the debug purse) still fit.
        amount.MinFontSize = 20f;
        amount.Wrap = false;
        var buy = UiKit.IconButton(pill, "BuyButton", ThemeStyle.PositiveButton, new Vector2(-10f, 0f), 60f, UiIcons.Plus, null,
            new Vector2(1f, 0.5f));
        buy.OnClick.AddListener(onBuy);
        return amount;
    }
}
