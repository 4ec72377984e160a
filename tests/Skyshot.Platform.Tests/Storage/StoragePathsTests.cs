/*
 * Checks how the data folder and the StreamingAssets folder are chosen. The theory hands
 * ResolveDataFolder its environment lookup and operating system as arguments, so the rule for each
 * system runs without being on that system. The other tests go through process-wide state, namely
 * the real environment variable and the folders set on StoragePaths, and put it back in finally
 * blocks.
 */
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Tests.Storage;

public sealed class StoragePathsTests
{
    /// <summary>
    /// The relative XDG_DATA_HOME row expects the folder under HOME, because a relative value is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("Linux", "HOME=/home/ann", "/home/ann|.local|share|Skyshot")]
    [InlineData("Linux", "HOME=/home/ann;XDG_DATA_HOME=/data/xdg", "/data/xdg|Skyshot")]
    [InlineData("Linux", "HOME=/home/ann;XDG_DATA_HOME=relative/xdg", "/home/ann|.local|share|Skyshot")]
    [InlineData("MacOS", "HOME=/Users/ann", "/Users/ann|Library|Application Support|Skyshot")]
    [InlineData("Windows", @"APPDATA=C:\Users\ann\AppData\Roaming", @"C:\Users\ann\AppData\Roaming|Skyshot")]
    [InlineData("Linux", "HOME=/home/ann;SKYSHOT_DATA_DIR=/srv/saves", "/srv/saves")]
    [InlineData("MacOS", "HOME=/Users/ann;SKYSHOT_DATA_DIR=/srv/saves", "/srv/saves")]
    public void Default_data_folder_follows_the_system_and_the_environment(string system, string environment, string expectedParts)
    {
        var variables = environment.Split(';').Select(static v => v.Split('=', 2)).ToDictionary(static v => v[0], static v => v[1]);
        // The parts are joined with the separator of the machine running the test, as the resolved
        // path is.
        var expected = Path.Combine(expectedParts.Split('|'));
        if (variables.TryGetValue(StoragePaths.DataDirectoryVariable, out var dir))
        {
            // A folder named by the variable is used as it is, with no Skyshot appended.
            // GetFullPath is needed because on Windows "/srv/saves" gains a drive letter.
            expected = Path.GetFullPath(dir);
        }

        var resolved = StoragePaths.ResolveDataFolder(null, name => variables.GetValueOrDefault(name), Enum.Parse<DesktopOperatingSystem>(system));

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void Explicit_folder_beats_the_environment_variable_which_beats_the_default()
    {
        using var fromVariable = new TempFolder();
        using var fromOption = new TempFolder();
        var saved = Environment.GetEnvironmentVariable(StoragePaths.DataDirectoryVariable);
        try
        {
            // The "data" subfolder does not exist yet, so the Directory.Exists check below proves
            // that resolving the path creates it.
            Environment.SetEnvironmentVariable(StoragePaths.DataDirectoryVariable, Path.Combine(fromVariable.Path, "data"));
            StoragePaths.SetPersistentDataPath(null);
            Assert.Equal(Path.Combine(fromVariable.Path, "data"), StoragePaths.PersistentDataPath);
            Assert.True(Directory.Exists(StoragePaths.PersistentDataPath));

            StoragePaths.SetPersistentDataPath(fromOption.Path);
            Assert.Equal(fromOption.Path, StoragePaths.PersistentDataPath);
            Assert.Equal(Path.Combine(fromOption.Path, "Shop.save"), StoragePaths.DataFile("Shop.save"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(StoragePaths.DataDirectoryVariable, saved);
            StoragePaths.SetPersistentDataPath(null);
        }
    }

    [Fact]
    public void StreamingAssets_sit_beside_the_executable_unless_set()
    {
        using var folder = new TempFolder();
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), StoragePaths.StreamingAssetsPath);
        try
        {
            StoragePaths.SetStreamingAssetsPath(folder.Path);
            // The leading slash has to be dropped before joining, since Path.Combine would take
            // "/config.u3d" as rooted and discard the folder.
            Assert.Equal(folder.File("config.u3d"), StoragePaths.StreamingAsset("/config.u3d"));
        }
        finally
        {
            StoragePaths.SetStreamingAssetsPath(null);
        }
    }
}
