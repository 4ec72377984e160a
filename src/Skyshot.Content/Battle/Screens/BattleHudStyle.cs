/*
 * Gathers the measurements and colours that the battle screens share, so that one change here
 * moves or recolours them together. The static colours are read from the theme once, when the
 * class is initialised, while Team, TipColors and EnergyIcon look theirs up at each use.
 */
using Skyshot.Content.Art;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>Sizes and colours of the in-battle screens, taken from the theme.</summary>
internal static class BattleHudStyle
{
    public const float Margin = 40f;
    /// <summary>
    /// Lengths are in the units of the UI layout; CornerScreensBuilder, for one, derives its
    /// button's centre from Margin and CornerButton.
    /// </summary>
    public const float PanelWidth = 480f;
    public const float PanelHeight = 244f;
    public const float SkillTipHeight = 230f;
    public const float SkillTipGap = 12f;
    public const float CellSize = 76f;
    public const float CellGap = 8f;
    public const float EnergyHeight = 30f;
    public const float CornerButton = 120f;
    public const int SeparatorCount = 10;

    public static readonly Color PanelFill = ThemeStyle.Background.WithAlpha(0.78f);
    /// <summary>
    /// More opaque than the panel fill, 0.92 against 0.78, so less of the battle shows through
    /// behind the tip.
    /// </summary>
    public static readonly Color SkillTipFill = ThemeStyle.Background.WithAlpha(0.92f);
    public static readonly Color PanelOutline = Color.White.WithAlpha(0.16f);
    public static readonly Color BarBack = new(0.05f, 0.07f, 0.14f, 0.85f);
    public static readonly Color HpFill = ThemeStyle.Positive;
    public static readonly Color EnergyFill = ThemeStyle.Accent;
    public static readonly Color Separator = ThemeStyle.Background.WithAlpha(0.9f);
    public static readonly Color DeadTint = ThemeStyle.Negative;
    public static readonly Color EnergyRefused = ThemeStyle.EnergyRefused;
    public static readonly Color Frozen = Color.FromHex("#8FD8FF");

    public static Color Team(bool isAi) => isAi ? ThemeStyle.EnemyTeam : ThemeStyle.PlayerTeam;

    /// <summary>Number colours of the damage tips, by tip type.</summary>
    public static Color[] TipColors()
    {
        // The enum value is the index, so each DamageTipType used here must lie between 0 and 9. A
        // new type needs a longer array and its own entry, or it keeps the default colour. Callers
        // get a new array each time and may change it without affecting others.
        var colors = new Color[10];
        colors[(int)DamageTipType.Shadow] = Color.FromHex("#C7B8FF");
        colors[(int)DamageTipType.ChainLightning] = Color.FromHex("#7FE3FF");
        colors[(int)DamageTipType.Poison] = Color.FromHex("#9BEA5A");
        colors[(int)DamageTipType.HolyLight] = Color.FromHex("#FFF2A6");
        colors[(int)DamageTipType.Fire] = Color.FromHex("#FF8A3D");
        colors[(int)DamageTipType.Crit] = Color.FromHex("#FF4D5E");
        colors[(int)DamageTipType.Headshot] = ThemeStyle.Accent;
        colors[(int)DamageTipType.Recover] = ThemeStyle.Positive;
        colors[(int)DamageTipType.Normal] = Color.White;
        colors[(int)DamageTipType.OneKill] = ThemeStyle.Negative;
        return colors;
    }

    public static Skyshot.Platform.Rendering.Sprite EnergyIcon => IconSprites.Energy;
}
