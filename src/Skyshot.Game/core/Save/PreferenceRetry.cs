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

    /// <summary>Writes pending preference changes now (the exit's last try).</summary>
    public static void Write()
    {
        var store = Preferences.Store;
        store.Save();
        Report(store);
    }

    private static void Report(PreferenceStore store)
    {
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
