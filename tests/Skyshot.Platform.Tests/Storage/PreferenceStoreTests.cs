/*
 * Checks how preferences are written to a text file, read back with their types, and handled when
 * the file is damaged. The tests work on a path in their own TempFolder and open a second
 * PreferenceStore on it, so values must come from disk and not from the first store's memory. A
 * damaged file is moved aside under a new name and reported in the log, after which the store
 * takes the previous version from the .tmp file or, without one, starts empty.
 */
using System.Text;
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Tests.Storage;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// The first line of a file. Entries follow as type, key and value with tabs between them, and
    /// the last line is "end" with the number of entries.
    /// </summary>
    private const string Header = "skyshot-preferences 1\n";

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        using var folder = new TempFolder();
        var path = folder.File("Preferences.txt");
        // Holds the characters the line format itself relies on (tab, line breaks, backslash), and
        // also a backslash followed by a t, which must not come back as a tab.
        var awkward = "tab\there\nnew line\r\\back slash \\t 中文 ✓";
        var store = new PreferenceStore(path);
        store.SetString("FirstLoginDateTime", "2024-05-01 08:00:00");
        store.SetString("Awkward\tKey", awkward);
        store.SetString("Empty", "");
        store.SetInt("EnemyHitIsShowBlood", 1);
        store.SetInt("Min", int.MinValue);
        store.SetFloat("Volume", 0.1f);
        store.SetFloat("Tiny", -1.17549435E-38f);
        store.SetInt("Gone", 5);
        store.DeleteKey("Gone");

        // There is no call to Save before this: the store writes on each change unless AutoSave is
        // off.
        var reopened = new PreferenceStore(path);

        Assert.Equal("2024-05-01 08:00:00", reopened.GetString("FirstLoginDateTime"));
        Assert.Equal(awkward, reopened.GetString("Awkward\tKey"));
        Assert.True(reopened.HasKey("Empty"));
        // A stored empty string is a value and not a missing key, so the default must not be
        // returned.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal(1, reopened.GetInt("EnemyHitIsShowBlood"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.Equal(-1.17549435E-38f, reopened.GetFloat("Tiny"));
        Assert.False(reopened.HasKey("Gone"));
        // Eight keys were set and one of them was deleted.
        Assert.Equal(7, reopened.Count);

        // Read as another type: the default, except that an integer reads as a float.
        Assert.Equal(-1, reopened.GetInt("Volume", -1));
        Assert.Equal("none", reopened.GetString("EnemyHitIsShowBlood", "none"));
        Assert.Equal(1f, reopened.GetFloat("EnemyHitIsShowBlood"));
        Assert.Equal(9, reopened.GetInt("ShopDiamondBuyFirst3", 9));
    }

    [Fact]
    public void Without_AutoSave_nothing_is_written_until_save()
    {
        using var folder = new TempFolder();
        var path = folder.File("Preferences.txt");
        var store = new PreferenceStore(path) { AutoSave = false };
        store.SetInt("A", 1);
        Assert.False(File.Exists(path));

        Assert.True(store.Save());
        Assert.Equal(1, new PreferenceStore(path).GetInt("A"));
    }

    [Theory]
    [InlineData("not a preferences file\n", "unknown header")]
    [InlineData(Header + "s\tA\n" + "end\t1\n", "line 2: expected type, key and value")]
    [InlineData(Header + "x\tA\tB\n" + "end\t1\n", "line 2: unknown type x")]
    [InlineData(Header + "i\tA\ttwelve\n" + "end\t1\n", "line 2: twelve is not an integer")]
    [InlineData(Header + "s\tA\tbad \\q escape\n" + "end\t1\n", "unknown escape")]
    [InlineData(Header + "i\tA\t1\n" + "i\tA\t2\n" + "end\t2\n", "key A appears twice")]
    [InlineData(Header + "i\tA\t1\n" + "i\tB\t2\n", "cut off")]
    [InlineData(Header + "i\tA\t1\n" + "end\t2\n", "end line does not match")]
    [InlineData(Header + "i\tA\t1\n" + "end\t1\n" + "i\tB\t2\n", "text after the end line")]
    [InlineData("", "unknown header")]
    public void Damaged_file_is_logged_kept_aside_and_read_as_empty(string content, string problem)
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        var path = folder.File("Preferences.txt");
        File.WriteAllText(path, content);

        var store = new PreferenceStore(path);

        Assert.Equal(0, store.Count);
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains(problem, error);
        // The folder holds just this one file, so the damaged file was moved and not copied, and
        // opening the store wrote no new one.
        var aside = Assert.Single(folder.FileNames());
        Assert.StartsWith("Preferences.txt.damaged-", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        // Saving afresh leaves the damaged copy as it was.
        store.SetInt("A", 3);
        Assert.Equal(3, new PreferenceStore(path).GetInt("A"));
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
    }

    [Fact]
    public void A_file_far_larger_than_any_preferences_is_set_aside_without_being_read()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        var path = folder.File("Preferences.txt");
        using (var file = new FileStream(path, FileMode.Create))
        {
            // The header is valid, so the size is what has to get the file refused: 83 MiB against
            // a limit of 1 MiB (1,048,576 bytes).
            file.Write(Encoding.UTF8.GetBytes(Header));
            file.SetLength(83L << 20); // sparse
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var store = new PreferenceStore(path);

        // Less than 1 MiB allocated while opening shows that the content was not loaded. The
        // counter covers this thread alone, so tests running in parallel do not disturb it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal(0, store.Count);
        Assert.Contains(log.Errors, e => e.Contains("is damaged") && e.Contains("more than the 1,048,576"));
        Assert.StartsWith("Preferences.txt.damaged-", Assert.Single(folder.FileNames()));
    }

    [Fact]
    public void Invalid_utf8_is_damage_too()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        var path = folder.File("Preferences.txt");
        // The bytes 0xFF and 0xFE cannot occur in UTF-8. A lenient decoder would swap them for
        // replacement characters and hide the damage.
        File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes(Header + "s\tA\t"), 0xFF, 0xFE, (byte)'\n']);

        Assert.Equal(0, new PreferenceStore(path).Count);
        Assert.Contains(log.Errors, e => e.Contains("not UTF-8"));
    }

    [Fact]
    public void Damaged_file_falls_back_to_its_previous_version()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        var path = folder.File("Preferences.txt");
        var store = new PreferenceStore(path);
        store.SetInt("A", 1);
        store.SetInt("B", 2); // the version with only A is now the ".tmp"
        File.WriteAllText(path, Header + "i\tA\t1\n"); // cut off

        var reopened = new PreferenceStore(path);

        Assert.Equal(1, reopened.GetInt("A"));
        Assert.False(reopened.HasKey("B"));
        Assert.Single(log.Errors);
        // The damaged text holds A = 1 as well, so this warning is what shows that the value came
        // from the previous version.
        Assert.Contains(log.Warnings, w => w.Contains("previous version"));
    }

    [Fact]
    public void Static_facade_uses_the_data_folder()
    {
        using var folder = new TempFolder();
        try
        {
            StoragePaths.SetPersistentDataPath(folder.Path);
            Preferences.SetString("LastLoginDateTime", "2024-05-02 09:00:00");
            Assert.True(File.Exists(folder.File(Preferences.FileName)));
            Preferences.Reload();
            Assert.Equal("2024-05-02 09:00:00", Preferences.GetString("LastLoginDateTime"));
        }
        finally
        {
            // The path and the loaded preferences are static. The path is reset first, so that
            // Reload no longer looks in the folder about to be deleted, and later tests do not see
            // this test's values.
            StoragePaths.SetPersistentDataPath(null);
            Preferences.Reload();
        }
    }
}
