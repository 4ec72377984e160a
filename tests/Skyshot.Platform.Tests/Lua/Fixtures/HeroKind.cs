/*
 * Enum whose members scripts receive as plain numbers, such as 5 for Mage.
 */
namespace Skyshot.Platform.Tests.Lua.Fixtures;

public enum HeroKind
{
    Warrior = 0,
    Archer = 1,
    Mage = 5,
}
