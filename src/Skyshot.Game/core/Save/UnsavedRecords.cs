using System.Diagnostics;
using Skyshot.Game.Core.Clock;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The save files whose record changed and is not on the disk yet. A save asks for its file here;
/// <see cref="Write"/> writes every file asked for, together with every file whose earlier save failed,
/// as one <see cref="MultiFileCommit"/>, so files changed together (a claim's mark and its payment) are
/// never written apart. A failed commit keeps all of them for the next one; <see cref="RetryIfDue"/>
/// tries again every <see cref="RetrySeconds"/> seconds, and the exit writes what is left.
/// </summary>
public static class UnsavedRecords
{
    public const float RetrySeconds = 3f;

    private static readonly Dictionary<string, Pending> Records = new(StringComparer.Ordinal);
    private static float _sinceLastTry;

    public static bool Any => Records.Count > 0;

    /// <summary>Asks for <paramref name="fileName"/> to be written with <paramref name="record"/>'s state at the next commit.</summary>
    public static void Mark<T>(T record, string fileName, string? timingLabel)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(record);
        Records[fileName] = new Pending(() => GameRecordCodecs.Saves.Encode(record), timingLabel, null);
    }

    /// <summary>Asks for a file that is not a save record (the preferences) to be written at the next commit; <paramref name="written"/> is told when it was.</summary>
    public static void MarkFile(string fileName, Func<byte[]> encode, Action written) =>
        Records[fileName] = new Pending(encode, null, written);

    /// <summary>True while <paramref name="fileName"/> waits for a commit.</summary>
    public static bool IsPending(string fileName) => Records.ContainsKey(fileName);

    /// <summary>
    /// Writes every pending file as one commit. False when it failed (logged, the player is told through
    /// <see cref="SaveFailures"/>); the files stay pending.
    /// </summary>
    public static bool Write()
    {
        if (Records.Count == 0)
        {
            return true;
        }

        _sinceLastTry = 0f;
        var started = Stopwatch.GetTimestamp();
        var batch = Records.ToList();
        var files = batch.Select(p => KeyValuePair.Create(p.Key, p.Value.Encode())).ToList();
        try
        {
            foreach (var (name, _) in files)
            {
                SaveDataManager.MoveNonFilesAside(name);
            }

            MultiFileCommit.Write(StoragePaths.PersistentDataPath, files);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The player is told the reason without the folder's full path.
            var reason = ex.Message.Replace(SaveDataManager.SavePath, string.Empty, StringComparison.Ordinal);
            foreach (var (name, _) in files)
            {
                Log.Error($"{name} could not be saved: {ex.Message}");
                SaveFailures.Failed(name, reason);
            }

            return false;
        }

        var milliseconds = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        foreach (var (name, pending) in batch)
        {
            // A record asked for again while it was being written (by a handler of the notice) stays pending.
            if (Records.TryGetValue(name, out var now) && ReferenceEquals(now, pending))
            {
                Records.Remove(name);
            }

            pending.Written?.Invoke();
            SaveFailures.Succeeded(name);
            if (pending.TimingLabel != null)
            {
                Log.Info(TimeWatch.FormatLine(pending.TimingLabel, milliseconds));
            }
        }

        return true;
    }

    /// <summary>Called every frame: once <see cref="RetrySeconds"/> have passed since the last try, writes what is pending.</summary>
    public static void RetryIfDue(float unscaledDeltaTime)
    {
        if (Records.Count == 0)
        {
            _sinceLastTry = 0f;
            return;
        }

        _sinceLastTry += unscaledDeltaTime;
        if (_sinceLastTry >= RetrySeconds)
        {
            Write();
        }
    }

    /// <summary>Forgets every pending file (a new process' state, for tests).</summary>
    public static void Clear()
    {
        Records.Clear();
        _sinceLastTry = 0f;
    }

    private sealed record Pending(Func<byte[]> Encode, string? TimingLabel, Action? Written);
}
