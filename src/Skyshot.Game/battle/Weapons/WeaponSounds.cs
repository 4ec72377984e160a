using Skyshot.Platform;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>The launch and hit sounds of weapons, by address.</summary>
public static class WeaponSounds
{
    public const string Folder = "Assets/AssetBundle/SoundEffects/";
    public const string Knife = Folder + "Knife.mp3";
    public const string Person = Folder + "Person.mp3";
    public const string Magic = Folder + "Magic.mp3";
    public const string Floor = Folder + "Floor.mp3";
    public const string Weapon = Folder + "Weapon.mp3";
    public const string CannotAttackLog = "不能攻击";
    public const string UnknownStyleLog = "不存在的武器类型";

    private static readonly string[] Spear = [Folder + "WeaponSp1.mp3", Folder + "WeaponSp2.mp3", Folder + "WeaponSp3.mp3"];
    private static readonly string[] Arrow = [Folder + "WeaponArr1.mp3", Folder + "WeaponArr2.mp3", Folder + "WeaponArr3.mp3"];

    /// <summary>
    /// The launch sound of a style; spear and arrow pick one of three by <paramref name="roll"/> (0 to 74).
    /// Null (with the error logged) for a hero that cannot attack or an unknown style.
    /// </summary>
    public static string? Launch(WeaponStyle style, int roll)
    {
        var k = roll < 25 ? 0 : roll < 50 ? 1 : 2;
        switch (style)
        {
            case WeaponStyle.Spear:
                return Spear[k];
            case WeaponStyle.Arrow:
                return Arrow[k];
            case WeaponStyle.Knife:
                return Folder + "WeaponKnife.mp3";
            case WeaponStyle.Magic:
                return Folder + "WeaponMagic.mp3";
            case WeaponStyle.Fire:
                return Folder + "WeaponFire.mp3";
            case WeaponStyle.Aex:
                return Folder + "WeaponAex.mp3";
            case WeaponStyle.Cannot:
                Log.Error(CannotAttackLog);
                return null;
            default:
                Log.Error(UnknownStyleLog);
                return null;
        }
    }

    public static string? Launch(WeaponStyle style) => Launch(style, RandomSource.World.Range(0, 75));
}
