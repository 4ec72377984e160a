namespace Skyshot.Game.Battle.Roles;

/// <summary>Chooses the hurt voice.</summary>
public enum RoleSex
{
    Male = 0,
    Female = 1,
}
