namespace Skyshot.Game.Meta.Roster;

/// <summary>Hero rarity; the tables store the plain number.</summary>
public enum RoleRareEnum
{
    Normal = 1,
    Superior = 2,
    Epic = 3,
    Legendary = 4,
}
