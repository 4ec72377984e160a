using System.Globalization;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Features;
using Skyshot.Platform;
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The save files in the persistent data folder (each feature declares its own). Each file is its record's object graph,
/// encrypted with the save key and initialisation vector (<see cref="DataKeys"/>). Saves go through
/// <see cref="UnsavedRecords"/> as <see cref="MultiFileCommit"/>s: the files saved together (all the files
/// of one <see cref="ClaimCommit"/>) reach the disk together or not at all, each leaving the file and its
/// previous version (".tmp"), and a crash at any moment leaves a complete, consistent set to load.
/// </summary>
public static class SaveDataManager
{
    public const string PlayerSaveFileName = "PlayerData.save";
    public const string SystemSaveFileName = "SystemData.save";
    public const string PlayerLoginFileName = "PlayerLoginData.save";

    public const string PreviousVersionSuffix = SafeFileWriter.PreviousVersionSuffix;
    public const string PendingSuffix = SafeFileWriter.PendingSuffix;
    public const string DamagedSuffix = SetAside.DamagedSuffix;

    /// <summary>Larger than any save can grow (the largest, a full roster, is a few tens of kilobytes): a bigger file is damaged.</summary>
    public const long MaxFileBytes = 16L << 20;

    private static string? _recoveredFolder;

    /// <summary>The persistent data folder followed by "/".</summary>
    public static string SavePath => StoragePaths.PersistentDataPath + "/";

    /// <summary>
    /// Reads <paramref name="fileName"/> as it is: a missing file is a <see cref="FileNotFoundException"/>,
    /// a damaged one, one of another class or one written with another key a <see cref="NrbfFormatException"/>.
    /// </summary>
    public static T LoadData<T>(string fileName)
        where T : class, new()
    {
        RecoverCutOffCommit(onlyOnce: true);
        var path = SavePath + fileName;
        return Decode<T>(BoundedFile.ReadAllBytes(path, MaxFileBytes));
    }

    /// <summary>
    /// Writes <paramref name="data"/> as the whole of <paramref name="fileName"/> at once (a commit of that
    /// file alone); a failed write throws and leaves the previous file in place. A folder or other non-file
    /// in the way of the file or its versions is moved aside first (logged by name).
    /// </summary>
    public static void SaveData<T>(T data, string fileName)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(data);
        var bytes = GameRecordCodecs.Saves.Encode(data);
        RecoverCutOffCommit(onlyOnce: true);
        MoveNonFilesAside(fileName);
        MultiFileCommit.Write(StoragePaths.PersistentDataPath, [KeyValuePair.Create(fileName, bytes)]);
    }

    /// <summary>
    /// Saves <paramref name="data"/> as <paramref name="fileName"/> through <see cref="UnsavedRecords"/>: at
    /// once, in one commit with every file whose earlier save failed, or, inside a <see cref="ClaimCommit"/>,
    /// with the claim's other files when it closes (then this returns true). A failed write is logged,
    /// reported as false and kept in <see cref="SaveFailures"/> (the player sees a notice) until the file is
    /// written; the record stays pending and is written again every few seconds. With
    /// <paramref name="timingLabel"/>, a save that happened is timed and logged as "label：ms".
    /// </summary>
    public static bool TrySaveData<T>(T data, string fileName, string? timingLabel = null)
        where T : class, new()
    {
        UnsavedRecords.Mark(data, fileName, timingLabel);
        if (ClaimCommit.IsOpen)
        {
            return true;
        }

        RecoverCutOffCommit(onlyOnce: true);
        return UnsavedRecords.Write();
    }

    /// <summary>
    /// Finishes a commit whose record is complete, or discards one cut off before it (its ".new" files), in
    /// the current folder. Runs by itself before the first load or save in a folder; with
    /// <paramref name="onlyOnce"/> false it runs again (a restart in the same process).
    /// </summary>
    public static void RecoverCutOffCommit(bool onlyOnce = false)
    {
        var folder = StoragePaths.PersistentDataPath;
        if (onlyOnce && folder == _recoveredFolder)
        {
            return;
        }

        _recoveredFolder = folder;
        var done = MultiFileCommit.Recover(folder, GameFeatures.Declared.SaveFiles.Append(Preferences.FileName));
        if (done.Length > 0)
        {
            // A kill during a save: what was committed is in place, anything else was never saved.
            Log.Info(done);
        }
    }

    /// <summary>The next load or save runs the recovery again, as a new process would (tests that restart in place).</summary>
    public static void ForgetRecovery() => _recoveredFolder = null;

    /// <summary>A folder (or anything else that is not a file) in the place of a save file or its versions is moved aside.</summary>
    internal static void MoveNonFilesAside(string fileName)
    {
        var path = SavePath + fileName;
        foreach (var version in new[] { path, path + PreviousVersionSuffix, path + PendingSuffix })
        {
            MoveNonFileAside(version);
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
        RecoverCutOffCommit(onlyOnce: true);
        var path = SavePath + fileName;
        if (TryRead<T>(path, out var record, out var mainProblem))
        {
            RemoveUnneededPending(path);
            outcome = SaveLoadOutcome.Loaded;
            return record;
        }

        var mainExists = File.Exists(path) || Directory.Exists(path);
        // A ".new" is never a version here: the commit recovery put every committed one in place.
        foreach (var candidate in new[] { path + PreviousVersionSuffix })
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

        var anyVersion = mainExists || File.Exists(path + PreviousVersionSuffix);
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
    /// Deletes every declared save file together with their previous and pending versions, so that nothing of
    /// the cleared progress can be restored at the next start.
    /// </summary>
    public static void ClearData()
    {
        foreach (var fileName in GameFeatures.Declared.SaveFiles)
        {
            var path = SavePath + fileName;
            DataFiles.Delete(path);
            DataFiles.Delete(path + PreviousVersionSuffix);
            DataFiles.Delete(path + PendingSuffix);
        }

        UnsavedRecords.Clear();
    }

    private static T Decode<T>(byte[] bytes)
        where T : class, new() =>
        GameRecordCodecs.Saves.Decode<T>(bytes);

    private static bool TryRead<T>(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? record, out string problem)
        where T : class, new()
    {
        record = null;
        if (Directory.Exists(path))
        {
            problem = "a folder stands in its place";
            Log.Error($"{path} could not be read: {problem}");
            return false;
        }

        if (!File.Exists(path))
        {
            problem = "it does not exist";
            return false;
        }

        try
        {
            var bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
            if (bytes.Length == 0)
            {
                problem = "it is empty";
                Log.Error($"{path} could not be read: {problem}");
                return false;
            }

            record = Decode<T>(bytes);
            problem = string.Empty;
            return true;
        }
        catch (Exception ex)
        {
            // Whatever fails while reading a save (a damaged graph, a refused one, an after-load step
            // that throws), the file is treated as damaged and the game goes on.
            problem = ex is NrbfFormatException or IOException or UnauthorizedAccessException ? ex.Message : $"{ex.GetType().Name}: {ex.Message}";
            Log.Error($"{path} could not be read: {problem}");
            return false;
        }
    }

    /// <summary>A ".new" left by a save cut off after the file was complete is not needed once the file reads.</summary>
    private static void RemoveUnneededPending(string path)
    {
        var pending = path + PendingSuffix;
        if (File.Exists(pending) && DataFiles.Delete(pending))
        {
            Log.Info($"the leftover {Path.GetFileName(pending)} was removed");
        }
    }

    /// <summary>A folder (or anything else that is not a file) where a save file belongs blocks every save: it is moved aside.</summary>
    private static void MoveNonFileAside(string path) =>
        SetAside.Folder(path, WallClock.Now.ToUniversalTime(), Path.GetFileName(path), Path.GetFileName);

    private static string AsideName(string path) => SetAside.NameFor(path, WallClock.Now.ToUniversalTime());

    /// <summary>Renames an unreadable file so that no save overwrites it; it stays for inspection.</summary>
    private static void MoveAside(string path)
    {
        if (Directory.Exists(path))
        {
            MoveNonFileAside(path);
            return;
        }

        if (!File.Exists(path))
        {
            return;
        }

        var aside = AsideName(path);
        if (DataFiles.Rename(path, aside))
        {
            Log.Warning($"the unreadable {Path.GetFileName(path)} is kept as {Path.GetFileName(aside)}");
        }
    }
}
