namespace Skyshot.Platform.Tests.Lua.Fixtures;

/// <summary>A static facade like the engine's Time, exposed as a global table.</summary>
public static class GameClock
{
    public static float Scale { get; set; } = 1f;

    public static int Ticks;

    public static string Version => "1.2";

    public static int Twice(int value) => value * 2;

    public static void Reset()
    {
        Scale = 1f;
        Ticks = 0;
    }
}
