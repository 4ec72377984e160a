using System.Diagnostics;
using System.Globalization;

namespace Skyshot.Platform.Storage;

/// <summary>
/// A scratch folder for one run of the process (a headless ladder run's saves), under the system's
/// temporary folder as "KIND/PID-ID". It goes when the run ends, and when the process exits; a run
/// killed outright leaves it behind, so each new folder first clears those of processes no longer
/// running.
/// </summary>
public sealed class TempRunFolder : IDisposable
{
    /// <summary>A folder without a process id (an older layout) counts as left over once it is this old.</summary>
    private static readonly TimeSpan UnownedAge = TimeSpan.FromHours(1);

    private readonly EventHandler _onExit;
    private bool _deleted;

    private TempRunFolder(string path)
    {
        Path = path;
        _onExit = (_, _) => Delete();
        AppDomain.CurrentDomain.ProcessExit += _onExit;
    }

    public string Path { get; }

    /// <summary>Makes a new folder under "KIND" in the temporary folder, after clearing the leftovers of killed runs there.</summary>
    public static TempRunFolder Create(string kind)
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), kind);
        ClearLeftovers(root);
        var path = System.IO.Path.Combine(root, $"{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return new TempRunFolder(path);
    }

    /// <summary>Deletes the folders under <paramref name="root"/> whose process is gone; returns how many went.</summary>
    public static int ClearLeftovers(string root)
    {
        if (!Directory.Exists(root))
        {
            return 0;
        }

        var cleared = 0;
        foreach (var folder in Directory.EnumerateDirectories(root))
        {
            if (IsLeftOver(folder) && TryDelete(folder))
            {
                cleared++;
            }
        }

        return cleared;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= _onExit;
        Delete();
    }

    private void Delete()
    {
        if (!_deleted)
        {
            _deleted = TryDelete(Path);
        }
    }

    private static bool IsLeftOver(string folder)
    {
        var name = System.IO.Path.GetFileName(folder);
        var dash = name.IndexOf('-', StringComparison.Ordinal);
        if (dash > 0 && int.TryParse(name.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var pid))
        {
            return pid != Environment.ProcessId && !IsRunning(pid);
        }

        return DateTime.UtcNow - Directory.GetLastWriteTimeUtc(folder) > UnownedAge;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
