using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Field;

/// <summary>What the battlefields' pickup effects add to a hero's numbers; the skill modifiers add these to their own.</summary>
public static class PickUpBoosts
{
    public const int Bg4ExtraDamage = 50;
    public const float Bg7AttackSpeed = 0.5f;
    public const float Bg7DamageRate = 0.5f;

    /// <summary>Extra damage of each landed hit of <paramref name="shooter"/> (battlefield 4).</summary>
    public static int ExtraDamage(RoleBase? shooter) => shooter?.IsHasMapBuff(4) == true ? Bg4ExtraDamage : 0;

    /// <summary>Attack speed added to <paramref name="role"/> (battlefield 7).</summary>
    public static float AttackSpeed(RoleBase? role) => role?.IsHasMapBuff(7) == true ? Bg7AttackSpeed : 0f;

    /// <summary>Damage rate added to every weapon of <paramref name="shooter"/> (battlefield 7).</summary>
    public static float DamageRate(RoleBase? shooter) => shooter?.IsHasMapBuff(7) == true ? Bg7DamageRate : 0f;
}
