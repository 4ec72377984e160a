namespace Skyshot.Game.Battle.Hud;

/// <summary>What the PvE screen shows of the level run; the PvE mode fills it when it exists.</summary>
public static class PveProgress
{
    public static Func<int> KeyCount { get; set; } = static () => 0;

    public static Func<int> Level { get; set; } = static () => 1;
}
