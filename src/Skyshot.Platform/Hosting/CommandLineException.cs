namespace Skyshot.Platform.Hosting;

/// <summary>A command line the game cannot run with; <see cref="ShowUsage"/> when the options themselves were not understood.</summary>
public sealed class CommandLineException(string message, bool showUsage = false) : Exception(message)
{
    public bool ShowUsage { get; } = showUsage;
}
