/*
 * Checks the game's config tables from the authored XML files to the loaded records. Tests that
 * open the built bundle through the fixture compare it with the authored files or read values from
 * it. The failure tests instead put a small bundle made in memory into the static
 * ConfigDataManager.AssetBundle, or leave it unset, and check what the ConfigTableException says.
 * TablesFolder finds the authored files and Valid encodes one of them for the handmade bundles.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Tests.Core;

public sealed class ConfigTableTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    /// <summary>
    /// Disposing the fixture sets the static AssetBundle back to null, so a bundle opened here does
    /// not reach the next test.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_built_bundle_holds_every_table_with_one_entry_per_authored_record()
    {
        _game.OpenConfig();
        var authored = ConfigBundleBuilder.FromFolder(TablesFolder());
        Assert.Empty(authored.Problems);

        foreach (var table in ConfigTableCatalog.All)
        {
            // The same counter runs on the authored table and on the one loaded from the bundle,
            // so a record lost in building shows up as a lower count under that table.
            Assert.Equal(table.CountRecords(authored.Tables[table.Name]), table.CountRecords(table.Load()));
        }
    }

    [Fact]
    public void The_language_table_has_every_key_the_code_uses_in_both_languages()
    {
        _game.OpenConfig();
        var language = ConfigDataManager.LoadData<LanguageDataSave>(ConfigDataManager.Language);

        foreach (var key in LanguageKeys.All)
        {
            // The key is passed as the failure message, so a failing run names the missing text.
            Assert.True(language.Dic.TryGetValue(key, out var data), key);
            Assert.False(string.IsNullOrEmpty(data.Cn) || string.IsNullOrEmpty(data.En), key);
        }
    }

    [Fact]
    public void System_values_come_back_as_stored_text()
    {
        _game.OpenConfig();
        SystemConfigDataManager.Init();

        Assert.Equal("25", SystemConfigDataManager.GetValueByKey(8));
        Assert.Equal(25, SystemConfigDataManager.GetIntByKey(8));
        Assert.Equal([5, 8, 12, 17, 21, 26, 33], SystemConfigDataManager.GetIntListByKey(9));
        Assert.Throws<KeyNotFoundException>(() => SystemConfigDataManager.GetValueByKey(999));
    }

    [Fact]
    public void A_table_encrypted_with_another_key_stops_the_start_up_naming_the_table()
    {
        var builder = ConfigBundleBuilder.FromFolder(TablesFolder());
        // Every table in this bundle is encrypted with the other key, yet the error names the
        // language table, because the start-up reads that one first.
        ConfigDataManager.AssetBundle = AssetBundle.LoadFromMemory(builder.Build(GameRecordCodecs.With("An0therK", "An0therK"))!);

        var error = Assert.Throws<ConfigTableException>(() => DataManager.Instance.Init());

        Assert.Equal(ConfigDataManager.Language, error.TableName);
        Assert.Contains("cannot be decrypted", error.Message);
        Assert.Contains("(language)", error.PlayerMessage);
        Assert.True(_game.Logged.Contains("config table \"language\" cannot be read"));
    }

    /// <summary>
    /// Each row holds a function, so its bundle is built only when the test calls it. The second
    /// row stores a correctly encrypted language table under the name "system", which gets past
    /// decryption and fails on the record class. The third keeps only the first 40 bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> BrokenBundles => new()
    {
        { "no such table", () => new BundleFileWriter().Add("language", Valid("language")).ToArray(), "has no such table" },
        { "another class", () => new BundleFileWriter().Add("language", Valid("language")).Add("system", Valid("language")).ToArray(), "expected a SystemConfigDataSave, found a record of LanguageDataSave" },
        { "damaged bytes", () => new BundleFileWriter().Add("language", Valid("language")).Add("system", Valid("system")[..40]).ToArray(), "cannot be decrypted" },
    };

    [Theory]
    [MemberData(nameof(BrokenBundles))]
    public void A_broken_table_fails_with_its_name(string kind, Func<byte[]> bundle, string expected)
    {
        ConfigDataManager.AssetBundle = AssetBundle.LoadFromMemory(bundle());

        var error = Assert.Throws<ConfigTableException>(() => ConfigDataManager.LoadData<SystemConfigDataSave>(ConfigDataManager.System));

        Assert.Equal("system", error.TableName);
        // Assert.True is used here so the failure message can carry the row's label and the whole
        // error text.
        Assert.True(error.Message.Contains(expected), $"{kind}: {error.Message}");
    }

    [Fact]
    public void Without_an_open_bundle_loading_fails_clearly()
    {
        var error = Assert.Throws<ConfigTableException>(() => ConfigDataManager.LoadData<SystemConfigDataSave>(ConfigDataManager.System));
        Assert.Contains("not open", error.Message);
    }

    /// <summary>
    /// Walks up from the test binaries until one folder holds both data/tables and Skyshot.sln.
    /// Asking for both keeps a lone data/tables folder lower down from being taken. Past the drive
    /// root Parent is null, the loop ends and the method throws.
    /// </summary>
    internal static string TablesFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var tables = Path.Combine(folder.FullName, "data", "tables");
            if (Directory.Exists(tables) && File.Exists(Path.Combine(folder.FullName, "Skyshot.sln")))
            {
                return tables;
            }
        }

        throw new DirectoryNotFoundException("data/tables not found above the test folder");
    }

    private static byte[] Valid(string name)
    {
        var builder = ConfigBundleBuilder.FromFolder(TablesFolder());
        var table = ConfigTableCatalog.Find(name)!;
        return table.Encode(builder.Tables[name], GameRecordCodecs.Config);
    }
}
