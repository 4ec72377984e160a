namespace Skyshot.Game.Battle.Roles;

/// <summary>The team a combatant fights for.</summary>
public enum RoleType
{
    Player = 0,
    AI = 1,
    Enemy = 2,
}
