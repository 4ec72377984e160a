/*
 * Holds the shared battle colours as constants parsed once from hex. BattlefieldArt uses the
 * scenery group both for its painting and for the flat fills around it, so one edit here keeps the
 * two matched. TipColors is looked up by position, so its rows must stay in tip-type order.
 */
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>The battle's palette: the default battlefield, the effects and the damage numbers.</summary>
public static class BattleTheme
{
    public static readonly Color SkyTop = Color.FromHex("#4A9FEA");
    /// <summary>
    /// The horizon end of the sky gradient, reached at the ground line.
    /// </summary>
    public static readonly Color SkyBottom = Color.FromHex("#C4ECFF");
    /// <summary>
    /// Used at the peaks; the mountains lighten by 35% towards their foot, like haze.
    /// </summary>
    public static readonly Color FarMountain = Color.FromHex("#93C4E4");
    /// <summary>
    /// Also the source of the darker trees on the hills.
    /// </summary>
    public static readonly Color MidHill = Color.FromHex("#74BE8A");
    public static readonly Color GroundTop = Color.FromHex("#62B44C");
    /// <summary>
    /// Also fills the area below the painting, so it has to be the colour the meadow's gradient
    /// ends on.
    /// </summary>
    public static readonly Color GroundBottom = Color.FromHex("#3B7F37");
    public static readonly Color RockLight = Color.FromHex("#A8927B");
    /// <summary>
    /// The painted cliffs reach this tone at their outer edge, where the flat cliff fill in the
    /// same colour takes over.
    /// </summary>
    public static readonly Color RockDark = Color.FromHex("#6F5C4D");
    public static readonly Color RockEdge = Color.FromHex("#4E3F35");
    public static readonly Color Grass = Color.FromHex("#6CC24A");

    public static readonly Color Blood = Color.FromHex("#E0342F");
    public static readonly Color BloodDark = Color.FromHex("#8A1518");
    public static readonly Color BloodGreen = Color.FromHex("#49C43C");
    public static readonly Color BloodGreenDark = Color.FromHex("#1E6E22");
    public static readonly Color Spark = Color.FromHex("#FFF4B8");
    public static readonly Color SparkHot = Color.FromHex("#FFB02E");
    public static readonly Color Dust = Color.FromHex("#D9C6A5");
    public static readonly Color Pebble = Color.FromHex("#7A6552");

    /// <summary>Damage-number colours by tip type (0 Shadow … 9 OneKill): fill, then outline.</summary>
    public static readonly (Color Fill, Color Outline)[] TipColors =
    [
        (Color.FromHex("#C9A6FF"), Color.FromHex("#3B1F66")), // Shadow
        (Color.FromHex("#8FE3FF"), Color.FromHex("#0F4C7A")), // ChainLightning
        (Color.FromHex("#9BEA4C"), Color.FromHex("#25580F")), // Poison
        (Color.FromHex("#FFE680"), Color.FromHex("#7A5200")), // HolyLight
        (Color.FromHex("#FF9A3D"), Color.FromHex("#7A2300")), // Fire
        (Color.FromHex("#FF4D4D"), Color.FromHex("#5C0000")), // Crit
        (Color.FromHex("#FFD23D"), Color.FromHex("#8A1A00")), // Headshot
        (Color.FromHex("#6CF08A"), Color.FromHex("#0F5A24")), // Recover
        (Color.FromHex("#FFFFFF"), Color.FromHex("#3A2F45")), // Normal
        (Color.FromHex("#FF3B3B"), Color.FromHex("#2A0000")), // OneKill
    ];
}
