using Skyshot.Platform;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>Colours and draw orders of the battle's world objects, from the game's theme.</summary>
internal static class BattleLook
{
    public const int BackdropOrder = -100;
    public const int FloorOrder = 5;
    public const int WeaponOrder = 20;
    public const int EffectOrder = 30;
    public const int AimOrder = 40;
    public const int MarksOrder = 45;

    public static readonly Color AimDot = Color.White.WithAlpha(0.92f);
    public static readonly Color AimDotOutline = ThemeStyle.TextDark.WithAlpha(0.55f);
}
