using Skyshot.Content.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Theme;

/// <summary>The screens' own colours, named by what they colour; the palette and widget faces are in Theme.cs.</summary>
public static partial class Theme
{
    /// <summary>Ink on light cards: softer text, and text fields (fill, lower end, outline, placeholder); the soft shadow under widgets.</summary>
    public static readonly Color InkSoft = Color.FromHex("#6B6F86");
    public static readonly Color FieldFill = Color.FromHex("#FFFFFF");
    public static readonly Color FieldBottom = Color.FromHex("#F2EFE8");
    public static readonly Color FieldOutline = Color.FromHex("#CFC5AE");
    public static readonly Color Placeholder = Color.FromHex("#A39E92");
    public static readonly Color WidgetShadow = new(0.05f, 0.07f, 0.16f, 0.35f);

    /// <summary>The sunken fill of bar tracks, hero slots and tips, and their outline (also thin dividers).</summary>
    public static readonly Color InsetFill = Color.FromHex("#141B33");
    public static readonly Color InsetOutline = Color.FromHex("#5A6FA8");

    /// <summary>The far ends of the gold and green progress bars (they start at <see cref="Accent"/> and <see cref="Positive"/>).</summary>
    public static readonly Color GoldBarEnd = Color.FromHex("#F29A1E");
    public static readonly Color GreenBarEnd = Color.FromHex("#36A947");

    /// <summary>The key strip's bar, from light blue to <see cref="PlayerTeam"/>.</summary>
    public static readonly Color KeyBarStart = Color.FromHex("#8FD8FF");

    /// <summary>Gold faces: the portrait ring, the tier band, the event banner.</summary>
    public static readonly Color GoldFaceTop = Color.FromHex("#FFD35C");
    public static readonly Color GoldFaceBottom = Color.FromHex("#F29A1E");

    /// <summary>The green tick mark of a hero in the line-up.</summary>
    public static readonly Color GreenFaceTop = Color.FromHex("#8BE86F");
    public static readonly Color GreenFaceBottom = Color.FromHex("#36A947");

    /// <summary>The red dot of a badge and of the logo's emblem.</summary>
    public static readonly Color AlertTop = Color.FromHex("#FF8A7A");
    public static readonly Color AlertBottom = Color.FromHex("#E0413A");

    /// <summary>Text shadows: light text on the dark pages, numbers on bars, titles on blue ribbons, text on gold, text on green.</summary>
    public static readonly Color PageTextShadow = Color.FromHex("#18203A");
    public static readonly Color NumberShadow = Color.FromHex("#111833");
    public static readonly Color RibbonTitleShadow = Color.FromHex("#173F86");
    public static readonly Color OnGoldShadow = Color.FromHex("#8A4B00");
    public static readonly Color OnGreenShadow = Color.FromHex("#1B5E28");
    public static readonly Color LogoShadow = Color.FromHex("#1B2A66");

    /// <summary>Text on the light cards: levels and gold amounts, darker gold and diamond amounts, highlighted values.</summary>
    public static readonly Color LevelText = Color.FromHex("#E08A00");
    public static readonly Color GoldAmountText = Color.FromHex("#9A5A00");
    public static readonly Color DiamondAmountText = Color.FromHex("#15508F");
    public static readonly Color DiamondRewardText = Color.FromHex("#1E7FD0");
    public static readonly Color HighlightText = Color.FromHex("#2E7FE0");

    /// <summary>A diamond amount on a dark box.</summary>
    public static readonly Color DiamondOnDark = Color.FromHex("#8FF3FF");

    /// <summary>Rows on a light card (each screen sets how much of the card shows through).</summary>
    public static readonly Color LightRow = Color.FromHex("#FFFFFF");

    /// <summary>The lower end of light cards: tier rows, login cards, the switch knob.</summary>
    public static readonly Color CardBottom = Color.FromHex("#F2EFE8");
    public static readonly Color LoginCardBottom = Color.FromHex("#F4F0E6");
    public static readonly Color KnobBottom = Color.FromHex("#E4E6EE");

    /// <summary>The dark veil behind dialogs and over what cannot be pressed (each use sets its strength).</summary>
    public static readonly Color Scrim = new(0.03f, 0.05f, 0.12f);

    /// <summary>The cover over an offer that was bought.</summary>
    public static readonly Color SoldOutCover = Color.FromHex("#101626");

    /// <summary>Hero heads: the empty picture, the frame, the attack and defence badges, the strip and disc behind their numbers.</summary>
    public static readonly Color HeadPlaceholder = Color.FromHex("#8FA3CF");
    public static readonly Color HeadFrameTop = Color.FromHex("#3B4F86");
    public static readonly Color HeadFrameBottom = Color.FromHex("#24305A");
    public static readonly Color AttackBadge = Color.FromHex("#FF6B4A");
    public static readonly Color DefenceBadge = Color.FromHex("#6FC3FF");
    public static readonly Color HeadOverlay = new(0.06f, 0.08f, 0.16f);

    /// <summary>The PvE chest on the battle page: its wood, the darker lid and the outline.</summary>
    public static readonly Color ChestWood = Color.FromHex("#B0652A");
    public static readonly Color ChestLid = Color.FromHex("#7A3E12");
    public static readonly Color ChestOutline = Color.FromHex("#3D1E08");

    /// <summary>The idle reward's glow and its amount.</summary>
    public static readonly Color IdleGlowTop = Color.FromHex("#FFF3C4");
    public static readonly Color IdleGlowBottom = Color.FromHex("#FFE08A");

    /// <summary>The loading screen: its bar's track and fill, and the error line.</summary>
    public static readonly PanelStyle LoadBarTrack = new(Color.FromHex("#14204A"), Color.FromHex("#22306A"), Color.FromHex("#0B1330"), Radius: 26f, OutlineWidth: 4f, ShadowOffset: 6f);
    public static readonly Color LoadBarTop = Color.FromHex("#FFE27A");
    public static readonly Color LoadBarBottom = Color.FromHex("#F2951E");
    public static readonly Color LoadErrorText = Color.FromHex("#FFD7D2");
    public static readonly Color LoadErrorShadow = Color.FromHex("#5A1010");

    /// <summary>The login screen's dark panel, the floating prompt's pill and its outline.</summary>
    public static readonly Color LoginPanelFill = new(0.08f, 0.1f, 0.2f, 0.9f);
    public static readonly Color PromptFill = new(0.06f, 0.08f, 0.18f, 0.9f);
    public static readonly Color PromptOutline = new(1f, 1f, 1f, 0.18f);

    /// <summary>The month card's ticket and its days label.</summary>
    public static readonly PanelStyle MonthCardTicket = new(Color.FromHex("#8E62E8"), Color.FromHex("#4E2FA8"), Color.FromHex("#2A1866"), Radius: 36f);
    public static readonly Color MonthCardTicketText = Color.FromHex("#E9DEFF");

    /// <summary>Score tiers: a row of the pass and a free row.</summary>
    public static readonly Color PassRowFill = Color.FromHex("#4B3A7A");
    public static readonly Color FreeRowFill = Color.FromHex("#24305A");

    /// <summary>The shop's cover over a locked offer.</summary>
    public static readonly Color LockedCover = new(0.04f, 0.06f, 0.14f, 0.72f);

    /// <summary>The currency bar's pills, the tab bar, and a settings switch that is off.</summary>
    public static readonly PanelStyle CurrencyPill = new(Color.FromHex("#1D2848"), Color.FromHex("#26335C"), Color.FromHex("#5A6FA8"),
        Radius: 42f, OutlineWidth: 3f, ShadowOffset: 4f);
    public static readonly PanelStyle TabBar = new(Color.FromHex("#2C3B68"), Color.FromHex("#1B2440"), Color.FromHex("#111833"),
        Radius: 0f, OutlineWidth: 3f, ShadowOffset: 6f);
    public static readonly PanelStyle SwitchOff = new(Color.FromHex("#D3D6E0"), Color.FromHex("#A9AEBF"), Color.FromHex("#6B6F86"),
        Radius: 48f, ShadowOffset: 4f);

    /// <summary>The shop's section titles.</summary>
    public static readonly Color ShopTitle = Color.FromHex("#FFE9A8");

    // By chest kind (the "shopchest" Id): silver, golden, platinum, diamond, key chest, consolation, sign-in, then the four
    // the shop sells from the basic chest to the legendary one. The shop's pictures and the chests that open are both drawn from these.
    private static readonly (Color Body, Color Trim)[] ChestKinds =
    [
        (Color.FromHex("#B5BFCE"), Color.FromHex("#F7F9FC")),
        (Color.FromHex("#E8AF37"), Color.FromHex("#FFF1A8")),
        (Color.FromHex("#C6D7E1"), Color.FromHex("#FFFFFF")),
        (Color.FromHex("#56C7F3"), Color.FromHex("#E4FDFF")),
        (Color.FromHex("#B1773F"), Color.FromHex("#FFD35C")),
        (Color.FromHex("#979289"), Color.FromHex("#D7D3CA")),
        (Color.FromHex("#60C85B"), Color.FromHex("#FFD35C")),
        (Color.FromHex("#8A5A33"), Color.FromHex("#C9CED8")),
        (Color.FromHex("#3F6FC4"), Color.FromHex("#FFD35C")),
        (Color.FromHex("#8E4FD8"), Color.FromHex("#FFD35C")),
        (Color.FromHex("#D0421E"), Color.FromHex("#FFE27A")),
    ];

    /// <summary>A chest kind's wood and its metal bands; an id outside the table takes the first kind's.</summary>
    public static (Color Body, Color Trim) ChestColours(int chestId) =>
        chestId >= 1 && chestId <= ChestKinds.Length ? ChestKinds[chestId - 1] : ChestKinds[0];
}
