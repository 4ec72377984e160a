namespace Skyshot.Game.Battle.Aim;

/// <summary>The lead's attack speed for one shot: the skills' speed capped at 2, adjusted for a few heroes.</summary>
public static class AttackSpeed
{
    public const float Cap = 2f;

    /// <summary>The speed never reaches 0: a lead at 0 would wait forever for its next shot.</summary>
    public const float Floor = 0.1f;

    private static readonly int[] Slower = [5, 17, 19, 20, 21, 26, 27, 32, 35];

    public static float Rate(float skillRate, int heroId)
    {
        var rate = Math.Min(skillRate, Cap);
        if (Slower.Contains(heroId))
        {
            rate -= 0.2f;
        }
        else if (heroId == 37)
        {
            rate += 0.25f;
        }

        return float.IsNaN(rate) ? 1f : Math.Max(rate, Floor);
    }

    public static float Cooldown(float baseSeconds, float rate) => baseSeconds / rate;
}
