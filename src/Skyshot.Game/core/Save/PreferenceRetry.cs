using Skyshot.Platform.Storage;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// Keeps the preferences file in step with the save files: while a change to "Preferences.txt" has not
/// reached the disk the player sees the save notice, and the file is written again every
/// <see cref="UnsavedRecords.RetrySeconds"/> seconds and at exit until it succeeds.
/// </summary>
public static class PreferenceRetry
{
    private static float _sinceLastTry;

    /// <summary>Called every frame: reports the preferences' state to <see cref="SaveFailures"/> and retries a failed save when due.</summary>
    public static void RetryIfDue(float unscaledDeltaTime)
    {
        var store = Preferences.Store;
        if (UnsavedRecords.IsPending(Preferences.FileName))
        {
            return;
        }

        if (!store.HasUnsavedChanges || store.LastSaveError == null)
        {
            _sinceLastTry = 0f;
            Report(store);
            return;
        }

        _sinceLastTry += unscaledDeltaTime;
        if (_sinceLastTry >= UnsavedRecords.RetrySeconds)
        {
            _sinceLastTry = 0f;
            store.Save();
        }

        Report(store);
    }

    /// <summary>
    /// Sets <paramref name="key"/> as part of the open <see cref="ClaimCommit"/>, so the preferences file is
    /// written in the claim's commit (a purchase's mark kept there); outside a claim it is saved at once.
    /// </summary>
    public static void SetIntInClaim(string key, int value)
    {
        var store = Preferences.Store;
        if (!ClaimCommit.IsOpen)
        {
            store.SetInt(key, value);
            return;
        }

        var autoSave = store.AutoSave;
        store.AutoSave = false;
        store.SetInt(key, value);
        store.AutoSave = autoSave;
        UnsavedRecords.MarkFile(Preferences.FileName, store.Encode, store.MarkSaved);
    }

    /// <summary>Writes pending preference changes now (the exit's last try).</summary>
    public static void Write()
    {
        var store = Preferences.Store;
        store.Save();
        Report(store);
    }

    private static void Report(PreferenceStore store)
    {
        if (UnsavedRecords.IsPending(Preferences.FileName))
        {
            // Part of a claim's commit: reported (and retried) with the claim's other files.
            return;
        }

        if (store.HasUnsavedChanges && store.LastSaveError is { } error)
        {
            SaveFailures.Failed(Preferences.FileName, error.Replace(SaveDataManager.SavePath, string.Empty, StringComparison.Ordinal));
        }
        else
        {
            SaveFailures.Succeeded(Preferences.FileName);
        }
    }
}
