using System.Globalization;

namespace Skyshot.Platform.Storage;

/// <summary>Keeps what cannot be used where a file belongs beside it, under a name of its own, so that no save overwrites it.</summary>
public static class SetAside
{
    public const string DamagedSuffix = ".damaged-";

    /// <summary>A free name beside <paramref name="path"/>: the suffix and the moment, and a number when that is taken.</summary>
    public static string NameFor(string path, DateTime whenUtc)
    {
        var stamp = whenUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}{DamagedSuffix}{stamp}-{n}";
        }

        return aside;
    }

    /// <summary>
    /// Moves a folder standing where a file belongs (it would fail every save) aside. <paramref name="what"/>
    /// names the file in the log and <paramref name="shown"/> gives how a path is written there.
    /// </summary>
    public static void Folder(string path, DateTime whenUtc, string what, Func<string, string> shown)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        var aside = NameFor(path, whenUtc);
        try
        {
            Directory.Move(path, aside);
            Log.Warning($"a folder stood in the place of {what}; it is kept as {shown(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the folder in the place of {what} cannot be moved aside: {ex.Message}");
        }
    }
}
