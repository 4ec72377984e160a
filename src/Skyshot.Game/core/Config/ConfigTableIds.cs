using Skyshot.Platform.Assets;

namespace Skyshot.Game.Core.Config;

/// <summary>Reads the ids of a config table before the game has started (the checks of the command line).</summary>
public static class ConfigTableIds
{
    /// <summary>The ids of a config table, or null when the tables cannot be read.</summary>
    public static HashSet<int>? Read(Func<IEnumerable<int>> ids)
    {
        // The start-up opens the bundle itself later; this look-up leaves no bundle open behind it.
        var wasOpen = ConfigDataManager.AssetBundle != null;
        try
        {
            if (!wasOpen)
            {
                ConfigDataManager.OpenBundle();
            }

            var set = ids().ToHashSet();
            return set.Count == 0 ? null : set;
        }
        catch (Exception ex) when (ex is ConfigTableException or IOException or UnauthorizedAccessException or AssetLoadException)
        {
            return null;
        }
        finally
        {
            if (!wasOpen && ConfigDataManager.AssetBundle is { } bundle)
            {
                bundle.Unload(true);
                ConfigDataManager.AssetBundle = null;
            }
        }
    }
}
