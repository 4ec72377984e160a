namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// A row of the "herostyle" table, keyed by hero id: how the hero's template fights and sounds.
/// <see cref="WeaponStyle"/> uses the weapon style numbers (0 spear, 1 arrow, 2 knife, 3 magic bolt,
/// 4 fireball, 5 axe, 6 cannot attack), <see cref="WeaponType"/> 0 cold or 1 hot, <see cref="Sex"/>
/// 0 male or 1 female.
/// </summary>
public sealed class RoleStyleConfigData
{
    public const int WeaponStyleCannot = 6;
    public const int WeaponStyleCount = 7;

    public int Id;
    public int WeaponStyle;
    public int WeaponType;
    public int Sex;
}
