namespace Skyshot.Game.Battle.Weapons;

/// <summary>
/// The flight of every weapon. With the fixed step of 0.02 s a launch force of 700 on a body of mass 1
/// gives 14 units/s. The weapons leave from the heroes' hands, about 0.5 in front of the places
/// (x = ±4.38 rather than ±4.88), so 8.77 units apart: gravity 9.81 × 0.91 ≈ 8.9 units/s² brings a 12°
/// shot from one lead's hand down level with it at the opposing lead's hand, and every launch in the
/// computer's windows (25–28°, 38–41°, 51–53°) onto its assistant. A test pins both.
/// </summary>
public static class BattlePhysics
{
    public const float WeaponMass = 1f;
    public const float WeaponGravityScale = 0.91f;
    public const float LaunchForce = 700f;

    /// <summary>
    /// A weapon this far down has left the battlefield for good: the lowest floor stands near y = -3.5
    /// and the bottom of the view near y = -9.6.
    /// </summary>
    public const float PlayAreaBottom = -20f;

    /// <summary>Half the width past which a weapon is gone: the widest window shows about ±17 units.</summary>
    public const float PlayAreaHalfWidth = 30f;

    /// <summary>Whether a weapon at <paramref name="position"/> can no longer come back to anything it could hit.</summary>
    public static bool HasLeftPlayArea(System.Numerics.Vector2 position) =>
        position.Y < PlayAreaBottom || MathF.Abs(position.X) > PlayAreaHalfWidth;
}
