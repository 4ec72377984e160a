using System.Reflection;

namespace Skyshot.Game.Core;

/// <summary>
/// The two numbers a build carries: the release version (set once, as <c>Version</c> in
/// Directory.Build.props) and the version of the battle rules, which a recorded battle names so that
/// it is only played back under the rules it was fought with.
/// </summary>
public static class GameVersion
{
    /// <summary>
    /// Raise it with any change that makes the same inputs play a battle out differently: tables that
    /// feed a battle, skills, aiming, physics, the random draws. A text or screen change leaves it alone.
    /// </summary>
    public const int RulesVersion = 1;

    /// <summary>The release version, e.g. "1.0.0" (the build's informational version without its source hash).</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>The line <c>--version</c> prints.</summary>
    public static string Describe() => $"Skyshot {Version} (rules {RulesVersion})";

    private static string ReadVersion()
    {
        var assembly = typeof(GameVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var version = string.IsNullOrWhiteSpace(informational)
            ? assembly.GetName().Version?.ToString(3) ?? "0.0.0"
            : informational;
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : version[..plus];
    }
}
