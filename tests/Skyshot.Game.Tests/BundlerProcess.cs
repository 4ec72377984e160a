/*
 * Starts the built bundler as a separate process on a damaged copy of the source tables, so that a
 * test can see how it reports bad data. RunOnDamagedCopy copies the tables to a temp folder of
 * their own, damages one and hands the paths to Run, which returns exit code and text. The
 * authored tables are only read, and the copy is deleted however the run ends.
 */
using System.Diagnostics;
using Skyshot.Game.Tests.Roster;

namespace Skyshot.Game.Tests;

/// <summary>Runs the built bundler over a copy of the authored tables with one table damaged.</summary>
internal static class BundlerProcess
{
    /// <summary>Copies every table, replaces <paramref name="find"/> by <paramref name="replace"/> in <paramref name="tableFile"/>, and bundles the copy.</summary>
    public static (int ExitCode, string Output, bool BundleWritten) RunOnDamagedCopy(string tableFile, string find, string replace)
    {
        var root = RosterSourceTables.RepositoryRoot();
        // The bin folder may hold several builds, so the one written last is used. The bundler
        // must be built beforehand: with no match, First throws.
        var bundler = Directory.GetFiles(Path.Combine(root, "tools", "Skyshot.Bundler", "bin"), "Skyshot.Bundler.dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .First();
        var copy = Path.Combine(Path.GetTempPath(), "skyshot-tests", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(RosterSourceTables.TablesFolder, "*.xml"))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            var table = Path.Combine(copy, tableFile);
            var text = File.ReadAllText(table);
            // Without this check, a reworded table would be bundled undamaged and the test would
            // judge a valid run.
            if (!text.Contains(find, StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"{tableFile} no longer contains the text the test damages: {find}");
            }

            File.WriteAllText(table, text.Replace(find, replace, StringComparison.Ordinal));
            var (exitCode, output) = Run(bundler, "--tables", copy, "--streaming", Path.Combine(copy, "none"), "--out", Path.Combine(copy, "out"));
            return (exitCode, output, File.Exists(Path.Combine(copy, "out", "config.u3d")));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static (int ExitCode, string Output) Run(string dll, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Waiting first could hang, because a child
        // blocks once a redirected pipe is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit(60_000);
        return (process.ExitCode, output.Result + error.Result);
    }
}
