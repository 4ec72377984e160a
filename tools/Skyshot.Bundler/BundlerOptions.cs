/*
 * Turns the command-line arguments into the three folders the bundler works with. Parse walks the
 * arguments as flag and value pairs, then demands all three folders; on failure it returns null
 * and puts the reason in problem, which the program prints with Usage before exiting with code 2.
 */
namespace Skyshot.Bundler;

/// <summary>The command line: where the authored data is and where the streaming assets go.</summary>
internal sealed record BundlerOptions(string TablesFolder, string StreamingFolder, string OutputFolder)
{
    public const string Usage = "usage: Skyshot.Bundler --tables <folder> --streaming <folder> --out <StreamingAssets folder>";

    public static BundlerOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        string? tables = null, streaming = null, output = null;
        for (var i = 0; i < args.Count; i++)
        {
            // The token after a flag is its value whatever it looks like: "--tables --out x" sets
            // tables to "--out" and then stops at x as unknown. A flag in last place gets null, so
            // it counts as not given.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--tables":
                    tables = value;
                    i++;
                    break;
                case "--streaming":
                    streaming = value;
                    i++;
                    break;
                case "--out":
                    output = value;
                    i++;
                    break;
                default:
                    problem = $"unknown argument \"{args[i]}\"";
                    return null;
            }
        }

        if (tables == null || streaming == null || output == null)
        {
            problem = "--tables, --streaming and --out are all needed";
            return null;
        }

        // Relative folders are resolved against the current directory here, so later steps work
        // with absolute paths.
        problem = null;
        return new BundlerOptions(Path.GetFullPath(tables), Path.GetFullPath(streaming), Path.GetFullPath(output));
    }
}
