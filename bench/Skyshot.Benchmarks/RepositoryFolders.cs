/*
 * Locates the table folder by climbing from the program's directory, then from the working
 * directory, and returns the first match.
 */
namespace Skyshot.Benchmarks;

/// <summary>Finds the repository's authored data from wherever the benchmark process runs.</summary>
public static class RepositoryFolders
{
    public static string Tables()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                var tables = Path.Combine(folder.FullName, "data", "tables");
                // The solution file must sit beside the data folder, so an unrelated data/tables
                // higher up is not taken.
                if (Directory.Exists(tables) && File.Exists(Path.Combine(folder.FullName, "Skyshot.sln")))
                {
                    return tables;
                }
            }
        }

        throw new DirectoryNotFoundException("data/tables was not found above the benchmark");
    }
}
