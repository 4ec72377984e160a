namespace Skyshot.Game.Battle.Weapons;

/// <summary>Cold weapons stick or bounce; hot ones (magic, fire) burst on contact.</summary>
public enum WeaponType
{
    Cold = 0,
    Hot = 1,
}
