namespace Skyshot.Game.Battle.Weapons;

/// <summary>
/// The flight of every weapon. With the fixed step of 0.02 s a launch force of 700 on a body of mass 1
/// gives 14 units/s; gravity 9.81 × 0.836 ≈ 8.2 units/s² then brings a 12° shot from one lead's weapon
/// down level with it at the opposing lead, and the computer's angle windows onto the assistants.
/// </summary>
public static class BattlePhysics
{
    public const float WeaponMass = 1f;
    public const float WeaponGravityScale = 0.836f;
    public const float LaunchForce = 700f;
}
