namespace Skyshot.Game.Battle.Skills;

/// <summary>How often each skill kind acted since the last reset (the simulator's balance report reads it).</summary>
public static class SkillTriggerStats
{
    private static readonly int[] Counts = new int[Enum.GetValues<SkillType>().Max(t => (int)t) + 1];

    public static void Count(SkillType type)
    {
        if ((int)type > 0 && (int)type < Counts.Length)
        {
            Interlocked.Increment(ref Counts[(int)type]);
        }
    }

    public static int Get(SkillType type) => (int)type > 0 && (int)type < Counts.Length ? Counts[(int)type] : 0;

    /// <summary>Adds <paramref name="count"/> actions of <paramref name="type"/> counted elsewhere (another worker of the run).</summary>
    public static void Add(SkillType type, int count)
    {
        if ((int)type > 0 && (int)type < Counts.Length)
        {
            Interlocked.Add(ref Counts[(int)type], count);
        }
    }

    public static void Reset() => Array.Clear(Counts);

    /// <summary>"AttackSpeed=123 AttackPowerUp=45 …", every kind in number order.</summary>
    public static string Line() => string.Join(' ', Enum.GetValues<SkillType>().Select(t => t + "=" + Get(t)));
}
