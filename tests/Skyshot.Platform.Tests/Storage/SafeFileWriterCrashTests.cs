/*
 * Tests SafeFileWriter against sudden process death. Four lanes run in parallel, each with its own
 * file: RunAndKill starts the writer program on it and kills it after a short delay, then Inspect
 * decodes what is left. Each kill builds on the file left by the one before, so the version may
 * stay or grow but not fall. Lanes share the problem queue and an interlocked counter, and each
 * writes only its own slot of the versions array.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Skyshot.CrashWriter;
using Skyshot.Platform.Storage;
using Xunit.Abstractions;

namespace Skyshot.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves in a loop at random moments and checks that what is left on disk is
/// always one whole version: the file, or its ".tmp" when the kill fell between the two renames.
/// </summary>
public sealed class SafeFileWriterCrashTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 50;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_killed_writer_always_leaves_a_whole_version()
    {
        using var folder = new TempFolder();
        var problems = new ConcurrentQueue<string>();
        var fromPrevious = 0;
        var versions = new long[Lanes];

        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            // A seed per lane gives each one its own repeatable series of delays, from 0 to 24 ms.
            var random = new RandomSource(7000 + (ulong)lane);
            var path = folder.File($"lane{lane}.save");
            // Version 1 exists before the first start, so even a kill before any save must leave
            // something whole to read.
            SafeFileWriter.Write(path, CrashRecord.Encode(1));
            long seen = 1;
            // A problem in one lane makes the others stop at their next round.
            for (var kill = 0; kill < KillsPerLane && problems.IsEmpty; kill++)
            {
                RunAndKill(path, random.Range(0, 25), problems);
                var (version, previous, problem) = Inspect(path);
                if (problem != null)
                {
                    problems.Enqueue($"lane {lane}, kill {kill}: {problem}");
                    break;
                }

                // An equal version is fine, since the kill may come before the next save is
                // complete.
                if (version < seen)
                {
                    problems.Enqueue($"lane {lane}, kill {kill}: version went back from {seen} to {version}");
                    break;
                }

                if (previous)
                {
                    Interlocked.Increment(ref fromPrevious);
                }

                seen = version;
            }

            versions[lane] = seen;
        });

        Assert.Empty(problems);
        output.WriteLine($"{Lanes * KillsPerLane} kills; {fromPrevious} left only the previous version; last versions {string.Join(", ", versions)}");
        // Guards against an empty success: a writer that hardly saved would leave whole files too.
        Assert.All(versions, v => Assert.True(v > KillsPerLane, $"the writer got to version {v} only"));
    }

    private static (long Version, bool FromPrevious, string? Problem) Inspect(string path)
    {
        var previous = path + SafeFileWriter.PreviousVersionSuffix;
        // A missing file is allowed and leads to the previous version, but a file that is present
        // and broken counts as a problem even if the previous version is whole.
        var fromPrevious = !File.Exists(path);
        var source = fromPrevious ? previous : path;
        if (!File.Exists(source))
        {
            return (0, fromPrevious, "neither the file nor its previous version exists");
        }

        try
        {
            return (CrashRecord.Decode(File.ReadAllBytes(source)), fromPrevious, null);
        }
        catch (InvalidDataException ex)
        {
            return (0, fromPrevious, $"{Path.GetFileName(source)} is not a whole version: {ex.Message}");
        }
    }

    private static void RunAndKill(string path, int delayMilliseconds, ConcurrentQueue<string> problems)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The assembly that holds CrashRecord is also the program to run, so the host gets its
        // path as the first argument.
        start.ArgumentList.Add(typeof(CrashRecord).Assembly.Location);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        try
        {
            var ready = process.StandardOutput.ReadLineAsync();
            // ReadLineAsync gives null when the process ends without output, and that counts as
            // not ready, just like a timeout. Waiting for this line keeps start-up time out of the
            // delay.
            if (!ready.Wait(StartTimeout) || ready.Result?.StartsWith("ready", StringComparison.Ordinal) != true)
            {
                problems.Enqueue($"the writer did not get ready (said \"{(ready.IsCompleted ? ready.Result : "nothing")}\")");
                return;
            }

            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            // Killing does not wait for the end, and the file must not be inspected or written
            // again while the old process still lives.
            process.WaitForExit();
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        // The test may run under a host other than dotnet, which could not start the writer; then
        // the name alone is used and the system's search path decides.
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
