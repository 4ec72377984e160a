using System.Globalization;
using Skyshot.Game.Core.Clock;
using Skyshot.Platform;
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The nine save files in the persistent data folder. Each file is its record's object graph,
/// encrypted with the save key and initialisation vector (<see cref="DataKeys"/>). Saves go through
/// the crash-safe writer: the new content is flushed beside the file, the current file becomes the
/// previous version (file + ".tmp") and the new one takes its place, so a save leaves exactly the file
/// and its ".tmp", and a crash at any moment leaves a complete version to load.
/// </summary>
public static class SaveDataManager
{
    public const string RoleSaveFileName = "RoleData.save";
    public const string PlayerSaveFileName = "PlayerData.save";
    public const string ShopSaveFileName = "Shop.save";
    public const string SystemSaveFileName = "SystemData.save";
    public const string DailySuperSaleFileName = "DailySuperSaleData.save";
    public const string DailyTaskFileName = "DailyTaskData.save";
    public const string SignInFileName = "SignInData.save";
    public const string MonthCardFileName = "MonthCardData.save";
    public const string PlayerLoginFileName = "PlayerLoginData.save";

    public const string PreviousVersionSuffix = SafeFileWriter.PreviousVersionSuffix;
    public const string PendingSuffix = SafeFileWriter.PendingSuffix;
    public const string DamagedSuffix = ".damaged-";

    /// <summary>The nine files, in the order <see cref="ClearData"/> removes them.</summary>
    public static IReadOnlyList<string> FileNames { get; } =
    [
        RoleSaveFileName, PlayerSaveFileName, ShopSaveFileName, SystemSaveFileName, DailySuperSaleFileName,
        DailyTaskFileName, SignInFileName, MonthCardFileName, PlayerLoginFileName,
    ];

    /// <summary>The persistent data folder followed by "/".</summary>
    public static string SavePath => StoragePaths.PersistentDataPath + "/";

    /// <summary>
    /// Reads <paramref name="fileName"/> as it is: a missing file is a <see cref="FileNotFoundException"/>,
    /// a damaged one, one of another class or one written with another key a <see cref="NrbfFormatException"/>.
    /// </summary>
    public static T LoadData<T>(string fileName)
        where T : class, new()
    {
        var path = SavePath + fileName;
        return Decode<T>(File.ReadAllBytes(path));
    }

    /// <summary>Writes <paramref name="data"/> as the whole of <paramref name="fileName"/>; a failed write throws and leaves the previous file in place.</summary>
    public static void SaveData<T>(T data, string fileName)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(data);
        var bytes = GameRecordCodecs.Saves.Encode(data);
        SafeFileWriter.Write(SavePath + fileName, bytes);
    }

    /// <summary>Like <see cref="SaveData{T}"/>, but a failed write is logged and reported as false: the record stays in memory for the next save.</summary>
    public static bool TrySaveData<T>(T data, string fileName)
        where T : class, new()
    {
        try
        {
            SaveData(data, fileName);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName} could not be saved: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// The record of <paramref name="fileName"/>, whatever state the folder is in; never throws for a bad file.
    /// <list type="number">
    /// <item>The file itself, when it reads.</item>
    /// <item>Otherwise the version a save was writing when it was cut off (file + ".new"), then the
    /// previous version (file + ".tmp"); an unreadable file is moved aside as file + ".damaged-&lt;time&gt;"
    /// and the recovered record is written back at once.</item>
    /// <item>When no version exists, <paramref name="createNew"/> (a first start); when none reads, the
    /// same, after the unreadable files were moved aside. Either way the new record is saved at once.</item>
    /// </list>
    /// <paramref name="save"/> writes the record (the owner's own save, so it is timed and logged as usual);
    /// by default it is <see cref="TrySaveData{T}"/>.
    /// </summary>
    public static T LoadOrCreate<T>(string fileName, Func<T> createNew, out SaveLoadOutcome outcome, Action<T>? save = null)
        where T : class, new()
    {
        save ??= record => TrySaveData(record, fileName);
        var path = SavePath + fileName;
        if (TryRead<T>(path, out var record, out var mainProblem))
        {
            outcome = SaveLoadOutcome.Loaded;
            return record;
        }

        var mainExists = File.Exists(path);
        foreach (var candidate in new[] { path + PendingSuffix, path + PreviousVersionSuffix })
        {
            if (!TryRead(candidate, out record, out _))
            {
                continue;
            }

            Log.Warning(mainExists
                ? $"{fileName} could not be read ({mainProblem}); restored from {Path.GetFileName(candidate)}"
                : $"{fileName} is missing; restored from {Path.GetFileName(candidate)}");
            if (mainExists)
            {
                MoveAside(path);
            }

            save(record);
            outcome = SaveLoadOutcome.Recovered;
            return record;
        }

        var anyVersion = mainExists || File.Exists(path + PreviousVersionSuffix) || File.Exists(path + PendingSuffix);
        if (anyVersion)
        {
            Log.Error($"no version of {fileName} can be read; starting it anew");
            MoveAside(path);
            MoveAside(path + PreviousVersionSuffix);
            outcome = SaveLoadOutcome.Reset;
        }
        else
        {
            outcome = SaveLoadOutcome.Created;
        }

        record = createNew();
        save(record);
        return record;
    }

    /// <summary>
    /// Deletes the nine files together with their previous and pending versions, so that nothing of
    /// the cleared progress can be restored at the next start.
    /// </summary>
    public static void ClearData()
    {
        foreach (var fileName in FileNames)
        {
            var path = SavePath + fileName;
            DataFiles.Delete(path);
            DataFiles.Delete(path + PreviousVersionSuffix);
            DataFiles.Delete(path + PendingSuffix);
        }
    }

    private static T Decode<T>(byte[] bytes)
        where T : class, new() =>
        GameRecordCodecs.Saves.Decode<T>(bytes);

    private static bool TryRead<T>(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? record, out string problem)
        where T : class, new()
    {
        record = null;
        if (!File.Exists(path))
        {
            problem = "it does not exist";
            return false;
        }

        try
        {
            record = Decode<T>(File.ReadAllBytes(path));
            problem = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is NrbfFormatException or IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            Log.Error($"{path} could not be read: {ex.Message}");
            return false;
        }
    }

    /// <summary>Renames an unreadable file so that no save overwrites it; it stays for inspection.</summary>
    private static void MoveAside(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var stamp = WallClock.Now.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}{DamagedSuffix}{stamp}-{n}";
        }

        if (DataFiles.Rename(path, aside))
        {
            Log.Warning($"the unreadable {Path.GetFileName(path)} is kept as {Path.GetFileName(aside)}");
        }
    }
}
