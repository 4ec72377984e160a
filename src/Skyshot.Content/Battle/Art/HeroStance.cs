namespace Skyshot.Content.Battle.Art;

/// <summary>How a hero of one weapon style holds its arms in the battle stance (degrees in the aim frame).</summary>
public sealed record HeroStance(float FrontArm, float BackArm, bool Bow)
{
    public static HeroStance For(int weaponStyle) => weaponStyle switch
    {
        WeaponStyles.Spear => new(-12f, -40f, false),
        WeaponStyles.Arrow => new(0f, -28f, true),
        WeaponStyles.Knife => new(-28f, -80f, false),
        WeaponStyles.Magic => new(-8f, -70f, false),
        WeaponStyles.Fire => new(-14f, -75f, false),
        WeaponStyles.Axe => new(-22f, -70f, false),
        _ => new(-35f, -62f, false),
    };
}
