namespace Skyshot.Game.Battle.Roles;

/// <summary>How a floating damage number looks. The number is also the icon's name and the digit set of the tip.</summary>
public enum DamageTipType
{
    Shadow = 0,
    ChainLightning = 1,
    Poison = 2,
    HolyLight = 3,
    Fire = 4,
    Crit = 5,
    Headshot = 6,
    Recover = 7,
    Normal = 8,
    Thorn = 8,
    Lightning = 8,
    LifeStealing = 8,
    DemonThunder = 8,
    OneKill = 9,
}
