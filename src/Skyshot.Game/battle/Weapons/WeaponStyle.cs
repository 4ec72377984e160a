namespace Skyshot.Game.Battle.Weapons;

/// <summary>What a hero throws or fires; chooses the launch and body-hit sounds.</summary>
public enum WeaponStyle
{
    Spear = 0,
    Arrow = 1,
    Knife = 2,
    Magic = 3,
    Fire = 4,
    Aex = 5,
    Cannot = 6,
}
