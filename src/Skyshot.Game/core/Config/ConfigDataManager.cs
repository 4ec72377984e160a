using Skyshot.Platform;
using Skyshot.Platform.Codecs;
using Bundle = Skyshot.Platform.Assets.AssetBundle;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// The config tables: each is one entry of the bundle "config.u3d" in the streaming-assets folder,
/// named as the table, holding the table's container object, encrypted with the config key
/// (<see cref="DataKeys.ConfigKey"/>, key and initialisation vector alike).
/// </summary>
public static class ConfigDataManager
{
    public const string BundleFileName = "config.u3d";

    public const string Language = "language";
    public const string System = "system";

    /// <summary>The opened config bundle; set once by the start-up when the bundle file has been read.</summary>
    public static Bundle? AssetBundle { get; set; }

    /// <summary>
    /// The container of the table <paramref name="fileName"/>. Any failure (no open bundle, no such
    /// table, a wrong key, damaged bytes, a container of another class) is logged and thrown as a
    /// <see cref="ConfigTableException"/> naming the table.
    /// </summary>
    public static T LoadData<T>(string fileName)
        where T : class, new()
    {
        var bundle = AssetBundle ?? throw Fail(fileName, "the config bundle is not open");
        if (!bundle.Contains(fileName))
        {
            throw Fail(fileName, $"the bundle {bundle.Name} has no such table");
        }

        var asset = bundle.LoadTextAsset(fileName) ?? throw Fail(fileName, $"the bundle {bundle.Name} could not give it");
        try
        {
            return GameRecordCodecs.Config.Decode<T>(asset.Bytes);
        }
        catch (NrbfFormatException ex)
        {
            throw Fail(fileName, ex.Message, ex);
        }
    }

    /// <summary>Opens "config.u3d" from the streaming-assets folder at once (tools and tests; the start-up opens it asynchronously).</summary>
    public static Bundle OpenBundle() => AssetBundle = Bundle.LoadFromFile(BundleFileName);

    private static ConfigTableException Fail(string tableName, string problem, Exception? inner = null)
    {
        var exception = new ConfigTableException(tableName, problem, inner);
        Log.Error(exception.Message);
        return exception;
    }
}
