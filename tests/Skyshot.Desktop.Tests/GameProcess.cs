using System.Diagnostics;

namespace Skyshot.Desktop.Tests;

/// <summary>Runs the built game executable as a child process and captures its output.</summary>
internal static class GameProcess
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) =>
        Run(timeout, new Dictionary<string, string>(), args);

    /// <summary>Runs the game with extra environment variables (e.g. SKYSHOT_DEMO=1 for the engine showcase).</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, timeout, environment, args);

    /// <summary>
    /// A folder to run the game from whose streaming assets <paramref name="edit"/> may change: the
    /// game's own files are linked, its entry files and the streaming-assets folder are copies.
    /// </summary>
    public static string GameWithStreamingAssets(Action<string> edit)
    {
        var folder = TempDirectory();
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(folder, name);
            if (name == "StreamingAssets")
            {
                Directory.CreateDirectory(target);
                foreach (var file in Directory.EnumerateFiles(entry))
                {
                    File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
                }
            }
            else if (name.StartsWith("Skyshot.", StringComparison.Ordinal) && !Directory.Exists(entry))
            {
                // The runtime finds the game's folder from the real path of its entry files.
                File.Copy(entry, target);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }

        edit(Path.Combine(folder, "StreamingAssets"));
        return folder;
    }

    public static (int ExitCode, string Output) RunFrom(string gameFolder, TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var dll = Path.Combine(gameFolder, "Skyshot.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
        {
            if (value.Length == 0)
            {
                start.Environment.Remove(name); // an empty value takes the variable away
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout}: {stdout.Result}{stderr.Result}");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string TempDirectory()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyshot-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
