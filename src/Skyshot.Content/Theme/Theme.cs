using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Theme;

/// <summary>
/// The one look of every screen: palette, type scale and widget faces. Portrait UI in design pixels:
/// safe margins of 40, buttons at least 120 tall, body text at least 32 and titles at least 44.
/// </summary>
public static partial class Theme
{
    public const float SafeMargin = 40f;
    public const float ButtonHeight = 128f;
    public const float BodySize = 34f;
    public const float SmallSize = 32f;
    public const float TitleSize = 48f;
    public const float HeadlineSize = 64f;
    public const string RegularFont = "Regular";
    public const string BoldFont = "Bold";

    public static readonly Color Background = Color.FromHex("#1B2440");
    public static readonly Color BackgroundLight = Color.FromHex("#2A3A66");
    public static readonly Color Text = Color.FromHex("#FFFFFF");
    public static readonly Color TextDim = Color.FromHex("#B9C5E6");
    public static readonly Color TextDark = Color.FromHex("#2B2F45");
    public static readonly Color Accent = Color.FromHex("#FFC53D");
    public static readonly Color Positive = Color.FromHex("#5FD068");
    public static readonly Color Negative = Color.FromHex("#FF5A5F");
    public static readonly Color PlayerTeam = Color.FromHex("#3DA5FF");
    public static readonly Color EnemyTeam = Color.FromHex("#FF6B4A");

    /// <summary>Battle field marks: the hit-point bar's lost part as it trails off, the lead's readiness ring while energy is short, a refused throw's flash over the energy bar.</summary>
    public static readonly Color HpBarTrail = Color.FromHex("#FFE8A3");
    public static readonly Color HpBarBack = new(0.05f, 0.07f, 0.14f, 0.8f);
    public static readonly Color ReadyRingDimmed = new(0.55f, 0.58f, 0.66f, 0.55f);
    public static readonly Color EnergyRefused = Color.FromHex("#FF5A5F").WithAlpha(0.85f);

    /// <summary>Battlefield 2's stone walls: a shadow and a light rim set them off the castle behind; a struck wall chips and sparks.</summary>
    public static readonly Color WallShadow = new(0.1f, 0.06f, 0.1f, 0.45f);
    public static readonly Color WallRim = Color.FromHex("#FFF1D6");
    public static readonly Color WallCrack = Color.FromHex("#3A2E2A");
    public static readonly Color WallSpark = Color.FromHex("#FFE08A");

    /// <summary>The save-failure banner: a dark red strip with a warm outline, so it reads as a warning on any screen.</summary>
    public static readonly Color WarningFill = Color.FromHex("#7A1A16");
    public static readonly Color WarningOutline = Color.FromHex("#FF8A7A");
    public static readonly Color WarningText = Color.FromHex("#FFFFFF");

    /// <summary>Icon colours of menu rows and ticks, one hue per kind of action.</summary>
    public static readonly Color IconBlue = Color.FromHex("#3D8BFF");
    public static readonly Color IconGreen = Color.FromHex("#3DBB5C");
    public static readonly Color IconOrange = Color.FromHex("#FF9F2E");
    public static readonly Color IconPurple = Color.FromHex("#8E62E8");
    public static readonly Color IconShield = Color.FromHex("#5FBF6E");

    /// <summary>The ring around the control the keyboard or a controller has focused: bright cyan on a dark halo, clear of every button face.</summary>
    public static readonly FocusRingStyle FocusRing = new(Color.FromHex("#5CF2FF"), 8f, 12f, 36f, Color.FromHex("#0A1030").WithAlpha(0.7f));

    /// <summary>Hero rarity colours, by rarity 1 to 4.</summary>
    public static readonly Color[] Rarity =
    [
        Color.FromHex("#939393"), Color.FromHex("#6490CD"), Color.FromHex("#9C3CCD"), Color.FromHex("#FF8A00"),
    ];

    public static readonly PanelStyle Panel = new(Color.FromHex("#3B4F86"), Color.FromHex("#2C3B68"), Color.FromHex("#18203A"), Radius: 32f);
    public static readonly PanelStyle PanelLight = new(Color.FromHex("#F4F1E8"), Color.FromHex("#DED6C3"), Color.FromHex("#8C7B5A"), Radius: 28f);
    public static readonly PanelStyle Row = new(Color.FromHex("#34487C"), Color.FromHex("#2B3C69"), Color.FromHex("#1C2747"), Radius: 20f, OutlineWidth: 3f, ShadowOffset: 4f);
    public static readonly PanelStyle Field = new(Color.FromHex("#141B33"), Color.FromHex("#1C2646"), Color.FromHex("#5A6FA8"), Radius: 20f, OutlineWidth: 3f, ShadowOffset: 0f);

    public static readonly PanelStyle PrimaryButton = new(Color.FromHex("#FFD35C"), Color.FromHex("#F29A1E"), Color.FromHex("#8A4B00"), Radius: 30f, Highlight: new Color(1f, 1f, 1f, 0.28f));
    public static readonly PanelStyle SecondaryButton = new(Color.FromHex("#6FC3FF"), Color.FromHex("#2E7FE0"), Color.FromHex("#173F86"), Radius: 30f, Highlight: new Color(1f, 1f, 1f, 0.25f));
    public static readonly PanelStyle PositiveButton = new(Color.FromHex("#8BE86F"), Color.FromHex("#36A947"), Color.FromHex("#1B5E28"), Radius: 30f, Highlight: new Color(1f, 1f, 1f, 0.25f));
    /// <summary>The banner of the player's head-shot streak, in the player's team colour.</summary>
    public static readonly PanelStyle PlayerStreakBanner = new(Color.FromHex("#7CC4FF"), Color.FromHex("#3DA5FF"), Color.FromHex("#174A86"), Radius: 30f, Highlight: new Color(1f, 1f, 1f, 0.25f));
    /// <summary>The outcome banner over the battlefield: gold for a victory, a dusky red for a defeat.</summary>
    public static readonly PanelStyle VictoryBanner = new(Color.FromHex("#FFD35C"), Color.FromHex("#F29A1E"), Color.FromHex("#FFF3C4"), Radius: 40f, OutlineWidth: 6f, Highlight: new Color(1f, 1f, 1f, 0.3f));
    public static readonly PanelStyle DefeatBanner = new(Color.FromHex("#7D5A86"), Color.FromHex("#4A3457"), Color.FromHex("#C9A7D6"), Radius: 40f, OutlineWidth: 6f, Highlight: new Color(1f, 1f, 1f, 0.15f));
    public static readonly PanelStyle DangerButton = new(Color.FromHex("#FF8A7A"), Color.FromHex("#E0413A"), Color.FromHex("#7A1A16"), Radius: 30f, Highlight: new Color(1f, 1f, 1f, 0.22f));
}
