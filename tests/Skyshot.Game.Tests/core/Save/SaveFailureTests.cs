/*
 * Checks what the player sees and what reaches the disk when a save cannot be written. The tests
 * cause a failure by blocking the path with a plain file or a symbolic link, or by reporting it to
 * SaveFailures directly, and then look at SaveFailures, the notice panel, the log and the stored
 * bytes. Nothing runs the retries on its own here: Frames hands them their time. Storage path,
 * managers and SaveFailures are reached through static members, so each test works within its own
 * GameDataFixture, which is disposed when the test ends.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform;
using Skyshot.Platform.Storage;
using Skyshot.Platform.UI;
using Clock = Skyshot.Platform.Clock;

namespace Skyshot.Game.Tests.Core.Save;

public sealed class SaveFailureTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_save_into_an_unwritable_folder_shows_the_notice_keeps_the_record_and_succeeds_once_the_folder_is_writable()
    {
        var data = _game.StartGame();
        var notice = MakeNotice();
        Assert.False(notice.Panel!.ActiveSelf);

        // A file where the save folder should be: no save can create the folder, whoever runs the game.
        var blocker = Path.Combine(_game.DataFolder, "blocker");
        File.WriteAllText(blocker, "");
        var saves = Path.Combine(blocker, "saves");
        StoragePaths.SetPersistentDataPath(saves);

        data.PlayerSaveData.CurrencyData.Gold = 4321;
        // Counted just before the blocked save, so that the later comparisons measure these two
        // saves alone: the failed one adds no line, the one after the folder is freed adds exactly
        // one.
        var timedSaves = TimedSaves();
        data.SaveData();

        Assert.True(_game.Logged.Contains(SaveDataManager.PlayerSaveFileName + " could not be saved"));
        Assert.Equal(timedSaves, TimedSaves());
        Assert.True(notice.Panel.ActiveSelf);
        Assert.StartsWith("Your progress could not be saved: " + SaveDataManager.PlayerSaveFileName, notice.ShownText);
        Assert.Equal(4321, data.PlayerSaveData.CurrencyData.Gold);

        // The language changes while the notice is up and no save happens in between, so the event
        // alone has to redraw the text.
        SystemDataManager.Instance.SystemSaveData!.Language = LanguageEnum.Cn;
        EventDispatcher.DispatchEvent(EventDispatcher.SwitchLanguage);
        Assert.StartsWith("你的进度无法保存：", notice.Txt!.Value);

        // The storage path stays as it was set; with the file gone, the next save can create both
        // "blocker" and "saves" below it.
        File.Delete(blocker);
        data.SaveData();

        Assert.False(notice.Panel.ActiveSelf);
        Assert.Null(SaveFailures.Problem);
        Assert.Equal(timedSaves + 1, TimedSaves());
        // Reads from the redirected folder, not the fixture's own, and decodes the bytes, which
        // proves that the gold set before the failure was kept in memory and then written.
        Assert.Equal(4321, GameRecordCodecs.Saves.Decode<PlayerSaveData>(File.ReadAllBytes(Path.Combine(saves, SaveDataManager.PlayerSaveFileName))).CurrencyData.Gold);
    }

    [Fact]
    public void The_notice_stays_until_every_failing_file_has_been_saved()
    {
        // Failures are held by file name. With two reported, clearing the first leaves Shop.save
        // as the one named, and clearing the second turns the notice into null.
        SaveFailures.Failed(RoleDataManager.FileName, "disk full");
        SaveFailures.Failed(ShopDataManager.FileName, "disk full");

        SaveFailures.Succeeded(RoleDataManager.FileName);
        Assert.Equal("Your progress could not be saved: Shop.save: disk full", SaveFailures.Notice(LanguageEnum.En));

        SaveFailures.Succeeded(ShopDataManager.FileName);
        Assert.Null(SaveFailures.Notice(LanguageEnum.En));
    }

    [Fact]
    public void A_failed_save_is_written_within_seconds_of_the_folder_becoming_writable_with_nothing_else_happening()
    {
        var data = _game.StartGame();
        var blocker = Path.Combine(_game.DataFolder, "blocker");
        File.WriteAllText(blocker, "");
        var saves = Path.Combine(blocker, "saves");
        StoragePaths.SetPersistentDataPath(saves);
        data.PlayerSaveData.CurrencyData.Gold = 777;
        data.SaveData();
        Assert.NotNull(SaveFailures.Problem);

        // Still blocked: the retries fail quietly and the notice stays.
        Frames(UnsavedRecords.RetrySeconds * 2);
        Assert.NotNull(SaveFailures.Problem);

        File.Delete(blocker);
        // One full interval and a tenth of a second suffice wherever the timer stood after the
        // blocked wait. SaveData is not called again, so only a retry can have written the file.
        Frames(UnsavedRecords.RetrySeconds + 0.1f);

        Assert.Null(SaveFailures.Problem);
        Assert.Equal(777, GameRecordCodecs.Saves.Decode<PlayerSaveData>(File.ReadAllBytes(Path.Combine(saves, SaveDataManager.PlayerSaveFileName))).CurrencyData.Gold);
    }

    [Fact]
    public void A_folder_in_the_place_of_the_preferences_is_moved_aside_and_a_failing_preferences_save_shows_the_notice_until_it_is_written()
    {
        var folder = _game.SaveFile(Preferences.FileName);
        // The inner folder makes the blocking folder non-empty, so a plain non-recursive delete
        // could not clear it out of the way.
        Directory.CreateDirectory(Path.Combine(folder, "inside"));
        Preferences.Reload();
        Preferences.SetInt("probe", 1);
        Assert.True(File.Exists(folder));
        Assert.Single(Directory.GetDirectories(_game.DataFolder, Preferences.FileName + ".damaged-*"));
        Assert.True(_game.Logged.Contains("a folder stood in the place of the preferences file"));

        var pending = folder + SaveDataManager.PendingSuffix;
        // A link that points to itself can never be resolved, so opening the pending file for
        // writing fails whatever rights the user has. Deleting the link later removes the
        // obstacle.
        File.CreateSymbolicLink(pending, pending);
        Preferences.SetInt("probe", 2);
        PreferenceRetry.RetryIfDue(Clock.TargetFrameTime);
        Assert.StartsWith(Preferences.FileName, SaveFailures.Problem);

        File.Delete(pending);
        Frames(UnsavedRecords.RetrySeconds + 0.1f);
        Assert.Null(SaveFailures.Problem);
        Assert.Contains("probe", File.ReadAllText(folder), StringComparison.Ordinal);
        // The reload makes GetInt answer from the file, so the 2 shows that the value whose save
        // had failed was the one written.
        Preferences.Reload();
        Assert.Equal(2, Preferences.GetInt("probe"));
    }

    [Fact]
    public void A_first_save_of_a_new_file_cut_off_by_a_kill_is_no_error_at_the_next_start()
    {
        // A kill during the very first commit: only the ".new" files exist, and no commit record.
        File.WriteAllBytes(_game.SaveFile(SaveDataManager.PlayerSaveFileName + SaveDataManager.PendingSuffix), GameRecordCodecs.Saves.Encode(new PlayerSaveData()));
        // The player file above holds a whole record, while these three bytes cannot be decoded,
        // so both a finished and a torn first write are covered.
        File.WriteAllBytes(_game.SaveFile(SignInDataManager.FileName + SaveDataManager.PendingSuffix), [1, 2, 3]);

        _game.StartGame();

        Assert.DoesNotContain(_game.Logged.Lines, l => l.Level >= LogLevel.Warning && (l.Message.Contains("PlayerData", StringComparison.Ordinal) || l.Message.Contains("SignIn", StringComparison.Ordinal)));
        Assert.DoesNotContain(_game.Files(), f => f.EndsWith(SaveDataManager.PendingSuffix, StringComparison.Ordinal) || f.Contains(".damaged-", StringComparison.Ordinal));
        Assert.Contains(SaveDataManager.PlayerSaveFileName, _game.Files());
    }

    /// <summary>
    /// Plays the part of the frame loop: both retry timers advance by one target frame at a time
    /// until the given seconds are reached or just passed.
    /// </summary>
    private static void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += Clock.TargetFrameTime)
        {
            UnsavedRecords.RetryIfDue(Clock.TargetFrameTime);
            PreferenceRetry.RetryIfDue(Clock.TargetFrameTime);
        }
    }

    /// <summary>
    /// Counts the log lines that begin with the save label and a full-width colon. The colon must
    /// match the logged text exactly, or the count stays at zero.
    /// </summary>
    private int TimedSaves() => _game.Logged.Lines.Count(l => l.Message.StartsWith(DataManager.SaveLabel + "：", StringComparison.Ordinal));

    /// <summary>
    /// Builds root, panel and text by hand. Panel and Txt are filled in before the component is
    /// added, so they are there for whatever it does on being added. The panel is a child of the
    /// root, so it can be hidden without switching off the object that carries the notice.
    /// </summary>
    private static SaveFailureNotice MakeNotice()
    {
        var root = new GameObject("SaveFailureNotice");
        root.AddComponent<RectTransform>();
        var panel = new GameObject("Panel", root.Transform);
        panel.AddComponent<RectTransform>();
        var text = new GameObject("Txt", panel.Transform).AddComponent<Text>();
        return (SaveFailureNotice)root.AddComponent(new SaveFailureNotice { Panel = panel, Txt = text });
    }
}
