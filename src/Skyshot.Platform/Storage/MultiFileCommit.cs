namespace Skyshot.Platform.Storage;

/// <summary>
/// Writes several files of one folder so that a kill at any instant leaves either all of the old
/// contents or all of the new ones in place:
/// <list type="number">
/// <item>each file's new content goes to file + ".new" and is flushed to the disk;</item>
/// <item>one commit record (<see cref="RecordName"/>) naming every file with the length and checksum of
/// its ".new" is written and flushed — from here on the new contents are the saved ones;</item>
/// <item>for each file the current one becomes file + ".tmp" and the ".new" takes its place;</item>
/// <item>the record is deleted.</item>
/// </list>
/// A commit of one file skips the record: it is then the single-file save of <see cref="SafeFileWriter"/>.
/// <see cref="Recover"/>, run before anything of the folder is read, finishes a commit whose record is
/// complete and discards every ".new" that no complete record names (a commit cut off before its record).
/// </summary>
public static class MultiFileCommit
{
    public const string RecordName = "Saves.commit";

    /// <summary>
    /// Told of every step as it completes ("begin", "new:FILE", "record", "rename:FILE", "done"), in order;
    /// the kill tests end the process at a chosen step.
    /// </summary>
    public static Action<string>? StepCompleted { get; set; }

    /// <summary>Writes every (file name, content) pair in <paramref name="folder"/> as one commit; I/O failures are thrown.</summary>
    public static void Write(string folder, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (files.Count == 0)
        {
            return;
        }

        StepCompleted?.Invoke("begin");
        Directory.CreateDirectory(folder);
        if (files.Count == 1)
        {
            WriteOne(folder, files[0].Key, files[0].Value);
            return;
        }

        var recordPath = Path.Combine(folder, RecordName);
        // A record left by an earlier commit that could not delete it must not name the new ".new" files.
        File.Delete(recordPath);
        var entries = new List<CommitRecord.Entry>(files.Count);
        try
        {
            foreach (var (name, bytes) in files)
            {
                WriteFlushed(Path.Combine(folder, name + SafeFileWriter.PendingSuffix), bytes);
                entries.Add(new CommitRecord.Entry(name, bytes.Length, Crc32.Compute(bytes)));
                StepCompleted?.Invoke("new:" + name);
            }

            WriteFlushed(recordPath, CommitRecord.Encode(entries));
        }
        catch
        {
            foreach (var (name, _) in files)
            {
                TryDelete(Path.Combine(folder, name + SafeFileWriter.PendingSuffix));
            }

            throw;
        }

        StepCompleted?.Invoke("record");
        foreach (var entry in entries)
        {
            MoveIntoPlace(Path.Combine(folder, entry.Name));
            StepCompleted?.Invoke("rename:" + entry.Name);
        }

        File.Delete(recordPath);
        StepCompleted?.Invoke("done");
    }

    /// <summary>
    /// One file needs no record: its old content stays in place until the ".new" is complete, and the
    /// recovery treats a ".new" left beside the file as never saved, and one left beside only the
    /// previous version (cut between the renames) as complete.
    /// </summary>
    private static void WriteOne(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        try
        {
            WriteFlushed(path + SafeFileWriter.PendingSuffix, bytes);
        }
        catch
        {
            TryDelete(path + SafeFileWriter.PendingSuffix);
            throw;
        }

        StepCompleted?.Invoke("new:" + name);
        MoveIntoPlace(path);
        StepCompleted?.Invoke("rename:" + name);
        StepCompleted?.Invoke("done");
    }

    /// <summary>
    /// Finishes or discards a commit cut off in <paramref name="folder"/>; <paramref name="fileNames"/> are
    /// the files whose ".new" only a commit writes. Returns what it did, for the log (empty when nothing was left).
    /// Never throws: a step that fails is logged and tried again at the next start.
    /// </summary>
    public static string Recover(string folder, IEnumerable<string> fileNames)
    {
        var recordPath = Path.Combine(folder, RecordName);
        var finished = new List<string>();
        try
        {
            if (File.Exists(recordPath) && CommitRecord.TryDecode(File.ReadAllBytes(recordPath), out var entries))
            {
                foreach (var entry in entries)
                {
                    var path = Path.Combine(folder, entry.Name);
                    var pending = path + SafeFileWriter.PendingSuffix;
                    if (File.Exists(pending) && Matches(pending, entry))
                    {
                        MoveIntoPlace(path);
                        finished.Add(entry.Name);
                    }
                }
            }

            var discarded = new List<string>();
            foreach (var name in fileNames)
            {
                var path = Path.Combine(folder, name);
                var pending = path + SafeFileWriter.PendingSuffix;
                if (!File.Exists(pending))
                {
                    continue;
                }

                // No commit renames without its record, so a missing file beside its previous version is
                // a single-file save (SafeFileWriter) cut off between its renames: its ".new" is complete.
                if (!File.Exists(path) && File.Exists(path + SafeFileWriter.PreviousVersionSuffix))
                {
                    File.Move(pending, path);
                    finished.Add(name);
                    continue;
                }

                File.Delete(pending);
                discarded.Add(name);
            }

            File.Delete(recordPath);
            return (finished.Count > 0 ? $"a cut-off save was finished ({string.Join(", ", finished)})" : string.Empty)
                + (finished.Count > 0 && discarded.Count > 0 ? "; " : string.Empty)
                + (discarded.Count > 0 ? $"an unfinished save was discarded ({string.Join(", ", discarded)})" : string.Empty);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"a cut-off save in {folder} could not be finished: {ex.Message}");
            return string.Empty;
        }
    }

    private static bool Matches(string path, CommitRecord.Entry entry)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == entry.Length && Crc32.Compute(bytes) == entry.Checksum)
        {
            return true;
        }

        Log.Error($"{Path.GetFileName(path)} does not match the commit record; it is left out");
        return false;
    }

    /// <summary>The current file becomes the previous version and the ".new" takes its place (each rename atomic).</summary>
    private static void MoveIntoPlace(string path)
    {
        if (File.Exists(path))
        {
            File.Move(path, path + SafeFileWriter.PreviousVersionSuffix, overwrite: true);
        }

        File.Move(path + SafeFileWriter.PendingSuffix, path, overwrite: true);
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Harmless: no record names it, so the next start discards it.
        }
    }
}
