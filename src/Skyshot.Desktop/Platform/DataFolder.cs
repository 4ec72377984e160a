/*
 * Picks the data folder from three sources in falling priority: the command line, the
 * SKYSHOT_DATA_DIR variable, then a Skyshot folder under the user's application data.
 */
namespace Skyshot.Desktop.Platform;

/// <summary>Where the desktop game keeps saves, preferences and logs.</summary>
internal static class DataFolder
{
    public const string EnvironmentVariable = "SKYSHOT_DATA_DIR";

    public static string Resolve(string? fromCommandLine)
    {
        if (!string.IsNullOrWhiteSpace(fromCommandLine))
        {
            // A relative path is tied to the working directory of this moment, so a later change
            // of directory cannot move it.
            return Path.GetFullPath(fromCommandLine);
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, "Skyshot");
    }
}
