namespace Skyshot.Platform.Hosting;

/// <summary>
/// Checks the paths the command line names before anything starts, so that a bad one ends the run
/// with one clear line instead of failing somewhere inside the game.
/// </summary>
public static class OptionChecks
{
    /// <summary>Throws <see cref="CommandLineException"/> for the first path that cannot serve; creates the data folder.</summary>
    public static void Check(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.InputScriptPath is { } script)
        {
            if (Directory.Exists(script))
            {
                throw new CommandLineException($"--input '{script}' is a folder, not a script file");
            }

            if (!File.Exists(script))
            {
                throw new CommandLineException($"--input '{script}' does not exist");
            }

            try
            {
                using var stream = File.OpenRead(script);
                _ = stream.ReadByte();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new CommandLineException($"--input '{script}' cannot be read: {ex.Message}");
            }
        }

        if (options.DataDirectory is { } data)
        {
            CheckDataDirectory(data);
        }

        if (options.ScreenshotPath is { } shot)
        {
            CheckScreenshot(shot);
        }
    }

    private static void CheckDataDirectory(string data)
    {
        if (File.Exists(data))
        {
            throw new CommandLineException($"--data-dir '{data}' is a file, not a folder");
        }

        try
        {
            Directory.CreateDirectory(data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new CommandLineException($"--data-dir '{data}' cannot be created: {ex.Message}");
        }
    }

    private static void CheckScreenshot(string shot)
    {
        if (Directory.Exists(shot) || shot.EndsWith('/') || shot.EndsWith(Path.DirectorySeparatorChar))
        {
            throw new CommandLineException($"--screenshot '{shot}' is a folder, not a file name");
        }

        // A missing folder is made, as the screenshot writer always did; one that cannot be made ends the run now.
        var folder = Path.GetDirectoryName(Path.GetFullPath(shot));
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new CommandLineException($"--screenshot '{shot}': its folder cannot be created: {ex.Message}");
        }

        // A folder that exists but takes no files would fail only after the whole run.
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".skyshot-write-test-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--screenshot '{shot}': its folder cannot be written: {ex.Message}");
        }
    }
}
