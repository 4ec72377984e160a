namespace Skyshot.Platform.Storage;

/// <summary>
/// The two folders the game reads and writes.
/// <para>The persistent data folder (saves, preferences) is, in order of precedence: the folder set
/// with <see cref="SetPersistentDataPath"/> (the desktop <c>--data-dir</c> option), the environment
/// variable <c>SKYSHOT_DATA_DIR</c>, or the per-user application data folder of the system:
/// <c>$XDG_DATA_HOME/Skyshot</c> or <c>~/.local/share/Skyshot</c> on Linux,
/// <c>%APPDATA%\Skyshot</c> on Windows, <c>~/Library/Application Support/Skyshot</c> on macOS.
/// It is created on first use.</para>
/// <para>The streaming-assets folder (bundles, read-only data shipped with the game) is
/// "StreamingAssets" beside the executable unless set with <see cref="SetStreamingAssetsPath"/>.</para>
/// </summary>
public static class StoragePaths
{
    public const string AppFolderName = "Skyshot";
    public const string DataDirectoryVariable = "SKYSHOT_DATA_DIR";
    public const string StreamingAssetsFolderName = "StreamingAssets";

    private static readonly object Gate = new();
    private static string? _dataOverride;
    private static string? _streamingOverride;
    private static string? _resolvedData;

    /// <summary>The persistent data folder as a full path; the folder exists after the first read.</summary>
    public static string PersistentDataPath
    {
        get
        {
            lock (Gate)
            {
                if (_resolvedData == null)
                {
                    var path = ResolveDataFolder(_dataOverride, Environment.GetEnvironmentVariable, CurrentSystem());
                    EnsureFolder(path);
                    _resolvedData = path;
                }

                return _resolvedData;
            }
        }
    }

    public static string StreamingAssetsPath
    {
        get
        {
            lock (Gate)
            {
                return _streamingOverride ?? Path.Combine(AppContext.BaseDirectory, StreamingAssetsFolderName);
            }
        }
    }

    /// <summary>Sets the persistent data folder explicitly; null goes back to the environment or the default.</summary>
    public static void SetPersistentDataPath(string? path)
    {
        lock (Gate)
        {
            _dataOverride = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
            _resolvedData = null;
        }
    }

    /// <summary>Sets the streaming-assets folder explicitly; null goes back to the folder beside the executable.</summary>
    public static void SetStreamingAssetsPath(string? path)
    {
        lock (Gate)
        {
            _streamingOverride = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
        }
    }

    /// <summary>A file in the persistent data folder.</summary>
    public static string DataFile(string fileName) => Path.Combine(PersistentDataPath, fileName);

    /// <summary>A file in the streaming-assets folder.</summary>
    public static string StreamingAsset(string fileName) =>
        Path.Combine(StreamingAssetsPath, fileName.TrimStart('/', '\\'));

    internal static string ResolveDataFolder(
        string? explicitPath,
        Func<string, string?> environment,
        DesktopOperatingSystem system)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            return Path.GetFullPath(explicitPath);
        }

        var fromEnvironment = environment(DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        return Path.Combine(UserDataRoot(environment, system), AppFolderName);
    }

    private static string UserDataRoot(Func<string, string?> environment, DesktopOperatingSystem system)
    {
        switch (system)
        {
            case DesktopOperatingSystem.Windows:
            {
                var appData = environment("APPDATA");
                return !string.IsNullOrWhiteSpace(appData)
                    ? appData
                    : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            }

            case DesktopOperatingSystem.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support");

            default:
            {
                // A relative XDG_DATA_HOME is invalid by the XDG base directory rules and is ignored.
                var xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(Home(environment), ".local", "share");
            }
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return !string.IsNullOrWhiteSpace(home)
            ? home
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    private static DesktopOperatingSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? DesktopOperatingSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopOperatingSystem.MacOS
        : DesktopOperatingSystem.Linux;

    private static void EnsureFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot create the data folder {path}: {ex.Message}");
        }
    }
}
