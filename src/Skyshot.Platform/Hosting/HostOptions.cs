namespace Skyshot.Platform.Hosting;

/// <summary>What the command line asked of the host.</summary>
public sealed record HostOptions
{
    public string? DataDirectory { get; init; }
    public ulong? Seed { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public string? InputScriptPath { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>The window's multisampling ("--multisampling auto|on|off"); null leaves it to the preference.</summary>
    public string? Multisampling { get; init; }

    /// <summary>A screen to open once the game has loaded ("--open NAME").</summary>
    public string? OpenScreen { get; init; }
}
