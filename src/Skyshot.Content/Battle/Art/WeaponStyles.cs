namespace Skyshot.Content.Battle.Art;

/// <summary>The weapon style numbers of the "herostyle" table.</summary>
public static class WeaponStyles
{
    public const int Spear = 0;
    public const int Arrow = 1;
    public const int Knife = 2;
    public const int Magic = 3;
    public const int Fire = 4;
    public const int Axe = 5;
    public const int Cannot = 6;

    /// <summary>Styles that launch something.</summary>
    public const int Count = 6;

    public static bool IsKnown(int style) => style >= Spear && style <= Cannot;
}
