using System.Diagnostics;
using Skyshot.ClaimRunner;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>The claim runner as a child process on one data folder: lines in, answers out, killed at the end.</summary>
public sealed class ClaimRunnerProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly Process _process;

    public ClaimRunnerProcess(string folder)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(Claims).Assembly.Location);
        start.ArgumentList.Add(folder);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        _process = Process.Start(start) ?? throw new InvalidOperationException("the claim runner did not start");
        Ready = Answer("ready") == "ready";
    }

    public bool Ready { get; }

    /// <summary>Sends <paramref name="line"/> and returns the first answer starting with <paramref name="answerStart"/>; empty when the process ended first.</summary>
    public string Ask(string line, string answerStart)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
        return Answer(answerStart);
    }

    public void Dispose()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It killed itself already.
        }

        _process.WaitForExit();
        _process.Dispose();
    }

    // The game also logs to its standard output; the runner's answers are the lines that start as expected.
    private string Answer(string startsWith)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Timeout)
        {
            var line = _process.StandardOutput.ReadLineAsync();
            if (!line.Wait(Timeout) || line.Result == null)
            {
                break;
            }

            if (line.Result.StartsWith(startsWith, StringComparison.Ordinal))
            {
                return line.Result;
            }
        }

        return string.Empty;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
