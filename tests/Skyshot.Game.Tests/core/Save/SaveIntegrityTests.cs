/*
 * Tests loading and saving against damaged bytes, oversized files and object graphs, empty files,
 * folders in the place of files, leftover pending files and impossible values. Typically a main
 * file and a previous version are put on disk with a different language or index in each, so the
 * loaded value tells which one was used, and the outcome and the log tell why. Two tests also
 * measure allocated memory, because a save has to be refused before it is expanded, not after. The
 * player-record test goes through StartGame, where the values are repaired.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Tests.Core.Save;

public sealed class SaveIntegrityTests : IDisposable
{
    private const string FileName = SaveDataManager.SystemSaveFileName;

    private readonly GameDataFixture _game = new();

    public void Dispose() => _game.Dispose();

    private string MainPath => _game.SaveFile(FileName);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flipped_byte_anywhere_fails_the_checksum_and_the_previous_version_loads(bool withChecksum)
    {
        // Built with the game's own key texts, so that SaveDataManager can read the result, but
        // with the checksum switched on or off by the row.
        var codec = GameRecordCodecs.With(DataKeys.SaveKeyText, DataKeys.SaveIvText, withChecksum);
        var previous = codec.Encode(Settings(LanguageEnum.Cn));
        var current = codec.Encode(Settings(LanguageEnum.En));
        // The undamaged file has to load first; otherwise a recovery in the loop would say nothing
        // about the flipped byte.
        Assert.Equal(LanguageEnum.En, LoadWith(current, previous, out var clean).Language);
        Assert.Equal(SaveLoadOutcome.Loaded, clean);

        for (var position = 0; position < current.Length; position++)
        {
            var damaged = (byte[])current.Clone();
            // Inverts all eight bits, so the byte always changes. In CBC mode this garbles its
            // 8-byte block and flips the same byte of the next one, and the graph may still decode
            // to a wrong value. That is why only the checksum catches every position.
            damaged[position] ^= 0xFF;

            var record = LoadWith(damaged, previous, out var outcome);

            if (withChecksum)
            {
                Assert.True(outcome == SaveLoadOutcome.Recovered && record.Language == LanguageEnum.Cn, $"byte {position} loaded as {outcome}");
            }
            else
            {
                // Saves written before checksums load as they always did: damage is caught only where the graph shows it.
                Assert.True(outcome is SaveLoadOutcome.Loaded or SaveLoadOutcome.Recovered, $"byte {position}: {outcome}");
            }
        }
    }

    [Fact]
    public void A_build_that_knows_no_checksum_still_reads_a_checksummed_save()
    {
        var sealedBytes = GameRecordCodecs.Saves.Encode(Settings(LanguageEnum.Cn));
        var cipher = new DesCbcCipher(System.Text.Encoding.ASCII.GetBytes(DataKeys.SaveKeyText), System.Text.Encoding.ASCII.GetBytes(DataKeys.SaveIvText));

        // The earlier reader: decrypt, then decode the graph from a stream, ignoring what follows it.
        using var plaintext = new MemoryStream(cipher.Decrypt(sealedBytes));
        var record = GameRecordCodecs.Serializer.Deserialize<SystemSaveData>(plaintext);

        Assert.Equal(LanguageEnum.Cn, record.Language);
        // The graph reader stops where the graph ends, and exactly the trailer remains. This shows
        // that the checksum lies inside the encrypted text, behind the graph, where a reader that
        // does not know it never looks.
        Assert.Equal(ChecksumTrailer.Length, plaintext.Length - plaintext.Position);
    }

    [Fact]
    public void A_save_whose_lists_share_one_huge_array_is_refused_within_a_small_budget_and_the_previous_version_loads()
    {
        var previous = new RoleSaveData { AttackerIndex = 2 };
        File.WriteAllBytes(_game.SaveFile(RoleDataManager.FileName + SaveDataManager.PreviousVersionSuffix), GameRecordCodecs.Saves.Encode(previous));
        // Each of the 3000 lists claims 1,048,576 ints over the same array. The file holds that
        // array once, about 4 MiB, but a separate copy for each list would take 3000 times 4 MiB,
        // about 11.7 GiB.
        var hostile = SharedArrayRoster(lists: 3000, length: 1 << 20);
        File.WriteAllBytes(_game.SaveFile(RoleDataManager.FileName), hostile);
        // At 4 to 5 MiB the file is well below the 16,777,216 bytes named by the size check, so
        // the refusal has to come from counting elements while decoding.
        Assert.InRange(hostile.Length, 4 << 20, 5 << 20);

        // This counter adds up the allocations of the whole process and does not fall when memory
        // is collected, so short-lived buffers count towards the 256 MiB as well.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var record = SaveDataManager.LoadOrCreate(RoleDataManager.FileName, () => new RoleSaveData(), out var outcome);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal((SaveLoadOutcome.Recovered, 2), (outcome, record.AttackerIndex));
        Assert.InRange(allocated, 0, 256L << 20);
        Assert.True(_game.Logged.Contains("elements allowed"));
        Assert.Contains(_game.Files(), name => name.StartsWith(RoleDataManager.FileName + SaveDataManager.DamagedSuffix, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first length is 629,145,600 bytes; the second is 16,777,217, one byte above the limit
    /// that the log line names, so the edge itself is tested.
    /// </summary>
    [Theory]
    [InlineData(SaveDataManager.PlayerSaveFileName, 600L << 20)]
    [InlineData(SaveDataManager.SystemSaveFileName, (16L << 20) + 1)]
    public void A_save_far_larger_than_any_is_set_aside_without_being_read_and_the_previous_version_loads(string fileName, long length)
    {
        // Any file name holds any record here; what counts is the size check before decoding.
        File.WriteAllBytes(_game.SaveFile(fileName + SaveDataManager.PreviousVersionSuffix), GameRecordCodecs.Saves.Encode(Settings(LanguageEnum.Cn)));
        using (var file = new FileStream(_game.SaveFile(fileName), FileMode.Create))
        {
            file.SetLength(length); // sparse: no disk or time spent
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var record = SaveDataManager.LoadOrCreate(fileName, () => new SystemSaveData(), out var outcome);

        // Reading even the smaller file into memory would take more than 16 MiB, so staying within
        // 4 MiB shows that its content was never loaded. The small previous version fits in
        // easily.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.Equal((SaveLoadOutcome.Recovered, LanguageEnum.Cn), (outcome, record.Language));
        Assert.True(_game.Logged.Contains("more than the 16,777,216"));
        Assert.Contains(_game.Files(), name => name.StartsWith(fileName + SaveDataManager.DamagedSuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_save_is_reported_as_empty_and_a_folder_in_its_place_is_moved_aside()
    {
        File.WriteAllBytes(MainPath + SaveDataManager.PreviousVersionSuffix, GameRecordCodecs.Saves.Encode(Settings(LanguageEnum.Cn)));
        File.WriteAllBytes(MainPath, []);

        Assert.Equal(LanguageEnum.Cn, SaveDataManager.LoadOrCreate(FileName, () => new SystemSaveData(), out _).Language);
        Assert.True(_game.Logged.Contains("it is empty"));

        // The recovery has put a main file back, and a folder cannot be created under the name of
        // an existing file.
        File.Delete(MainPath);
        Directory.CreateDirectory(Path.Combine(MainPath, "inside"));
        // Moving the folder aside and writing the file happen within this one call, so the caller
        // sees an ordinary success.
        Assert.True(SaveDataManager.TrySaveData(Settings(LanguageEnum.En), FileName));

        Assert.Equal(LanguageEnum.En, SaveDataManager.LoadData<SystemSaveData>(FileName).Language);
        Assert.True(_game.Logged.Contains("a folder stood in the place of " + FileName));
        Assert.Single(Directory.GetDirectories(_game.DataFolder), d => Path.GetFileName(d).StartsWith(FileName + SaveDataManager.DamagedSuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_complete_pending_version_that_loading_did_not_need_is_removed()
    {
        SaveDataManager.SaveData(Settings(LanguageEnum.En), FileName);
        File.WriteAllBytes(MainPath + SaveDataManager.PendingSuffix, GameRecordCodecs.Saves.Encode(Settings(LanguageEnum.Cn)));

        var record = SaveDataManager.LoadOrCreate(FileName, () => new SystemSaveData(), out var outcome);

        Assert.Equal((SaveLoadOutcome.Loaded, LanguageEnum.En), (outcome, record.Language));
        // A pending file left here would be older than later saves, yet could be taken for the
        // newest version if the main file were ever missing.
        Assert.False(File.Exists(MainPath + SaveDataManager.PendingSuffix));
    }

    [Fact]
    public void A_loaded_player_record_with_impossible_values_is_repaired_and_logged()
    {
        // Starts from a valid record, so the values set below are the only ones to repair.
        var record = PlayerSaveData.CreateNew(_game.Now, isDebug: false);
        record.PvpData.Score = -713_555_968;
        record.CurrencyData.Gold = -5;
        record.PveData.RestCount = -1;
        record.PvpData.NormalRewardGotList = [1, 2, 2];
        record.CurrencyData.LegendChoiceList = [5, 5];
        record.ActiveData = null!;
        // Saved in the normal way, so the file decodes without error and the repair has to come
        // from looking at the values.
        SaveDataManager.SaveData(record, SaveDataManager.PlayerSaveFileName);

        var data = _game.StartGame();

        var loaded = data.PlayerSaveData;
        // Negative numbers become 0. Below, repeated entries are dropped, so [1, 2, 2] becomes [1,
        // 2], and the missing section is replaced by a new one.
        Assert.Equal((0, 0, 0), (loaded.PvpData.Score, loaded.CurrencyData.Gold, loaded.PveData.RestCount));
        Assert.Equal([1, 2], loaded.PvpData.NormalRewardGotList);
        Assert.Equal([5], loaded.CurrencyData.LegendChoiceList);
        Assert.NotNull(loaded.ActiveData);
        // The repaired record has been written back during the start, so the bad values do not
        // return at the next one.
        Assert.Equal(0, SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).PvpData.Score);
        Assert.True(_game.Logged.Contains("PvpData.Score was -713555968"));
    }

    private static SystemSaveData Settings(LanguageEnum language) => new() { Language = language };

    /// <summary>
    /// Empties the folder first, so that files restored or set aside in an earlier round cannot
    /// influence this one, then loads with just these two versions present. The folder may hold
    /// plain files only, as File.Delete fails on a directory.
    /// </summary>
    private SystemSaveData LoadWith(byte[] main, byte[] previous, out SaveLoadOutcome outcome)
    {
        foreach (var file in Directory.GetFileSystemEntries(_game.DataFolder))
        {
            File.Delete(file);
        }

        File.WriteAllBytes(MainPath, main);
        File.WriteAllBytes(MainPath + SaveDataManager.PreviousVersionSuffix, previous);
        return SaveDataManager.LoadOrCreate(FileName, () => new SystemSaveData(), out outcome);
    }

    /// <summary>A roster whose line-ups all hold one shared backing array: a few megabytes that ask for gigabytes.</summary>
    private static byte[] SharedArrayRoster(int lists, int length)
    {
        var shared = new int[length];
        var roster = new RoleSaveData();
        for (var i = 0; i < lists; i++)
        {
            var line = new List<int>();
            // The public methods of List copy elements into an array of the list's own, so sharing
            // one array takes reflection. The size is set as well, or the list would count as
            // empty.
            ListField("_items").SetValue(line, shared);
            ListField("_size").SetValue(line, length);
            roster.AttackerDataDic[i + 1] = new RoleAttackerData { FightIdList = line };
        }

        return GameRecordCodecs.Saves.Encode(roster);
    }

    /// <summary>
    /// Relies on the names of private fields in the runtime's List. If one were renamed, GetField
    /// would return null and the SetValue call would throw.
    /// </summary>
    private static System.Reflection.FieldInfo ListField(string name) =>
        typeof(List<int>).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
}
