/*
 * Follows save files through their life: the records written at a first start, the change of
 * versions at each save, and recovery from torn, missing or unreadable files. A save is prepared
 * as ".new", and the version it replaces stays behind as ".tmp"; LoadOrCreate picks among these
 * and reports the outcome. Most recovery tests write records whose gold amount tells which save
 * they came from, damage the files by hand and then load. ResetManagers between two steps acts as
 * a restart, so that the next load has to rely on the disk.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Tests.Core;

public sealed class SaveFileTests : IDisposable
{
    private readonly GameDataFixture _game = new(new DateTime(2024, 3, 5, 10, 0, 0));

    public void Dispose() => _game.Dispose();

    // Each owner of a save file adds its file here when it joins the player-data start-up.
    private static readonly string[] FilesWrittenAtFirstStart =
    [
        SaveDataManager.PlayerLoginFileName,
        SaveDataManager.SystemSaveFileName,
        RoleDataManager.FileName,
        DailyTaskDataManager.FileName,
        MonthCardDataManager.FileName,
        DailySuperSaleManager.FileName,
        SignInDataManager.FileName,
        ShopDataManager.FileName,
        SaveDataManager.PlayerSaveFileName,
        Skyshot.Game.Meta.Economy.Mail.EmailDataManager.FileName,
    ];

    [Fact]
    public void A_first_start_writes_each_file_with_its_new_record()
    {
        _game.StartGame();

        // The expected names are sorted ordinally to match the order of Files(). The ".save"
        // ending leaves out previous versions such as "PlayerData.save.tmp", so only main files
        // are compared.
        Assert.Equal(FilesWrittenAtFirstStart.Order(StringComparer.Ordinal), _game.Files().Where(f => f.EndsWith(".save")));

        // This and the records below are read back from disk rather than taken from the managers,
        // so they are the values a second start would find.
        var login = SaveDataManager.LoadData<PlayerLoginData>(SaveDataManager.PlayerLoginFileName);
        Assert.Equal((false, false, true, false), (login.IsReset, login.IsAgree, login.IsGetIn, login.agreePvy));

        var settings = SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName);
        Assert.Equal((LanguageEnum.En, true, true, true, true), (settings.Language, settings.Music, settings.Effect, settings.Shake, settings.NeedFcm));

        var player = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.Equal((0, 0, 0), (player.CurrencyData.Gold, player.CurrencyData.Diamond, player.CurrencyData.Money));
        Assert.Empty(player.CurrencyData.RewardGotList!);
        Assert.Equal((null, 0, 3), (player.InfoData.Name, player.InfoData.Exp, player.InfoData.HeadId));
        Assert.Equal((0, 5, 0), (player.PveData.MaxLevel, player.PveData.RestCount, player.PveData.KeyCount));
        // In a new record this reward list is null, while the one in CurrencyData is an empty
        // list. Code that reads them has to allow for both.
        Assert.Equal((0, 0, null), (player.ActiveData.WinCount, player.ActiveData.FailCount, player.ActiveData.RewardGotList));
        Assert.Equal(0, player.PvpData.Score);
        Assert.False(player.IsBuyFirstRecharge || player.IsBuyActiveTicket || player.IsGetChance || player.CanShowHangUp || player.AlreadySeen);
        Assert.True(player.IsFirstGetIn && player.IsFirstInActive);
        Assert.Equal((0, 1, 10, 0f, 5), (player.goldNum, player.GuideState, player.GoldCount, player.OnLineTime, player.OnLineHoursCount));
        Assert.Equal(_game.Now, player.Time);
        // Compared with the configuration entry rather than a fixed number, so a change to the
        // game data alone does not break the test.
        Assert.Equal(SystemConfigDataManager.GetIntByKey(8), PlayerPveData.NeedKeyCount);
        Assert.True(DataManager.Instance.needFmc);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, PlayerCurrencyData.DebugAmount)]
    public void The_debug_switch_makes_only_a_new_player_rich(bool debug, int expected)
    {
        // Has to be set before StartGame, because the amount is given when the new record is
        // created.
        DebugSwitch.IsOn = debug;
        _game.StartGame();
        Assert.Equal((expected, expected), (DataManager.Instance.PlayerSaveData.CurrencyData.Gold, DataManager.Instance.PlayerSaveData.CurrencyData.Diamond));

        // Drops the managers' state, so the second start finds the player in the files written by
        // the first.
        GameDataFixture.ResetManagers();
        // The switch is on for both rows the second time. In the row (false, 0) gold must still be
        // 0, because the record on disk is loaded and no new one is made.
        DebugSwitch.IsOn = true;
        _game.StartGame();
        Assert.Equal(expected, DataManager.Instance.PlayerSaveData.CurrencyData.Gold);
    }

    [Fact]
    public void Each_save_leaves_the_file_and_its_previous_version_only()
    {
        var data = _game.StartGame();
        var path = _game.SaveFile(SaveDataManager.PlayerSaveFileName);

        foreach (var gold in new[] { 100, 200, 300 })
        {
            data.PlayerSaveData.CurrencyData.Gold = gold;
            data.SaveData();
            Assert.Equal(gold, Gold(path));
            // The exact list also shows that no ".new" file is left once a save has completed.
            Assert.Equal([SaveDataManager.PlayerSaveFileName, SaveDataManager.PlayerSaveFileName + ".tmp"], _game.Files().Where(f => f.StartsWith("PlayerData")));
        }

        // After the saves of 100, 200 and 300 the main file holds 300 and the previous version
        // 200; the 100 is gone, as one older version is kept.
        Assert.Equal(200, Gold(path + ".tmp"));
        Assert.True(_game.Logged.Contains(DataManager.SaveLabel + "："));
    }

    /// <summary>
    /// Each action runs when the main file holds save 2 and ".tmp" holds save 1. In the first two
    /// rows the main file is whole, so 2 loads even beside a complete ".new". In the third the main
    /// file has already become ".tmp", and the complete ".new" with 3 wins over it. The fourth is a
    /// finished save. The cut at 13 bytes is not a whole number of 8-byte cipher blocks.
    /// </summary>
    public static TheoryData<string, Action<string>, int> CrashStates => new()
    {
        // Saves 1 and 2 completed; save 3 was cut off at these points.
        { "while writing the new version", path => File.WriteAllBytes(path + ".new", Encoded(3)[..13]), 2 },
        { "after flushing, before the renames", path => File.WriteAllBytes(path + ".new", Encoded(3)), 2 },
        { "between the two renames", path => { File.Move(path, path + ".tmp", true); File.WriteAllBytes(path + ".new", Encoded(3)); }, 3 },
        { "just after the save", path => { File.Move(path, path + ".tmp", true); File.WriteAllBytes(path, Encoded(3)); }, 3 },
    };

    [Theory]
    [MemberData(nameof(CrashStates))]
    public void A_save_cut_off_at_any_point_loses_no_completed_save(string when, Action<string> crash, int expectedSave)
    {
        var path = _game.SaveFile(SaveDataManager.PlayerSaveFileName);
        SaveDataManager.SaveData(Record(1), SaveDataManager.PlayerSaveFileName);
        SaveDataManager.SaveData(Record(2), SaveDataManager.PlayerSaveFileName);
        crash(path);
        // Forgets what is held in memory, as a killed process would, before the files are loaded
        // again.
        GameDataFixture.ResetManagers();

        var loaded = SaveDataManager.LoadOrCreate(SaveDataManager.PlayerSaveFileName, () => Record(0), out _);

        // The description of the row is passed as the message, so a failure names the crash point.
        Assert.True(expectedSave == loaded.CurrencyData.Gold, when);
        // Loading must also leave the chosen version under the main name; in the third row no main
        // file existed before.
        Assert.Equal(expectedSave, Gold(path));
        // A torn ".new" is the normal trace of a kill and must not be set aside as damage.
        Assert.DoesNotContain(_game.Files(), f => f.Contains(".damaged-"));
    }

    /// <summary>
    /// The contents are functions, so encoding runs inside the test, after its fixture has been
    /// built. The rows fail for different reasons: "another class" decrypts properly but holds a
    /// settings record, and "truncated" keeps 24 bytes, three whole cipher blocks, so its length
    /// alone does not give the cut away.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> UnreadableContents => new()
    {
        { "garbage", () => "this is no save file at all"u8.ToArray() },
        { "truncated", () => Encoded(2)[..24] },
        { "another class", () => GameRecordCodecs.Saves.Encode(new SystemSaveData()) },
        { "another key", () => GameRecordCodecs.With("Wr0ngKey", "Wr0ngIv!").Encode(Record(2)) },
        { "empty", () => [] },
    };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void An_unreadable_file_is_kept_aside_and_its_previous_version_loaded(string kind, Func<byte[]> contents)
    {
        var path = _game.SaveFile(SaveDataManager.PlayerSaveFileName);
        SaveDataManager.SaveData(Record(1), SaveDataManager.PlayerSaveFileName);
        SaveDataManager.SaveData(Record(2), SaveDataManager.PlayerSaveFileName);
        var damaged = contents();
        File.WriteAllBytes(path, damaged);

        // The main file held save 2 and is now unreadable, so save 1 from ".tmp" is the newest
        // that can be had. A result of 0 would mean the factory had been used instead.
        var loaded = SaveDataManager.LoadOrCreate(SaveDataManager.PlayerSaveFileName, () => Record(0), out var outcome);

        Assert.Equal(SaveLoadOutcome.Recovered, outcome);
        Assert.True(loaded.CurrencyData.Gold == 1, kind);
        // The recovered version is written back as the main file, so the next start does not have
        // to recover again.
        Assert.Equal(1, Gold(path));
        var aside = Assert.Single(_game.Files(), f => f.StartsWith(SaveDataManager.PlayerSaveFileName + ".damaged-"));
        // The damaged file is kept byte for byte under its new name, so nothing is lost by the
        // recovery.
        Assert.Equal(damaged, File.ReadAllBytes(_game.SaveFile(aside)));
        Assert.True(_game.Logged.Contains("restored from PlayerData.save.tmp"));
    }

    [Fact]
    public void A_missing_file_is_restored_from_its_previous_version()
    {
        var path = _game.SaveFile(SaveDataManager.PlayerSaveFileName);
        SaveDataManager.SaveData(Record(1), SaveDataManager.PlayerSaveFileName);
        SaveDataManager.SaveData(Record(2), SaveDataManager.PlayerSaveFileName);
        // Unlike a kill between the two renames, there is no ".new" here, so ".tmp" with save 1 is
        // the only version left.
        File.Delete(path);

        var loaded = SaveDataManager.LoadOrCreate(SaveDataManager.PlayerSaveFileName, () => Record(0), out var outcome);

        Assert.Equal((SaveLoadOutcome.Recovered, 1, 1), (outcome, loaded.CurrencyData.Gold, Gold(path)));
        Assert.True(_game.Logged.Contains("PlayerData.save is missing; restored from PlayerData.save.tmp"));
    }

    [Fact]
    public void With_no_readable_version_the_game_starts_anew_and_keeps_both_files()
    {
        var path = _game.SaveFile(SaveDataManager.PlayerSaveFileName);
        File.WriteAllBytes(path, [1, 2, 3]);
        // Three bytes are less than one cipher block, so neither version can be decrypted and
        // there is nothing to fall back on.
        File.WriteAllBytes(path + ".tmp", [4, 5, 6]);

        var data = _game.StartGame();

        Assert.Equal(0, data.PlayerSaveData.CurrencyData.Gold);
        // Starting anew also writes the new record at once, which is why the main file can be
        // decoded here.
        Assert.Equal(0, Gold(path));
        Assert.Equal(2, _game.Files().Count(f => f.Contains(".damaged-")));
        Assert.True(_game.Logged.Contains("no version of PlayerData.save can be read; starting it anew"));
    }

    [Fact]
    public void Reading_a_file_written_with_another_key_fails_clearly()
    {
        // The other key applies only while saving. After Reset the normal key meets a file it
        // cannot open, and LoadData throws where LoadOrCreate would look for another version.
        DataKeys.Override(saveKey: "0therKey", saveIv: "0therIv!");
        SaveDataManager.SaveData(Record(5), SaveDataManager.PlayerSaveFileName);
        DataKeys.Reset();

        var error = Assert.Throws<NrbfFormatException>(() => SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName));
        Assert.Contains("cannot be decrypted", error.Message);
    }

    [Fact]
    public void Clearing_removes_every_version_so_nothing_comes_back()
    {
        var data = _game.StartGame();
        data.PlayerSaveData.CurrencyData.ChangeGold(700, true);
        // The start has already written the file once, so this second save leaves a ".tmp" as
        // well, from which a later load could restore the player.
        data.SaveData();

        SaveDataManager.ClearData();
        // Matching ".save" anywhere in the name covers the main file, its ".tmp" and ".new"
        // versions and copies set aside as damaged.
        Assert.DoesNotContain(_game.Files(), f => f.Contains(".save"));

        GameDataFixture.ResetManagers();
        Assert.Equal(0, _game.StartGame().PlayerSaveData.CurrencyData.Gold);
    }

    [Fact]
    public void A_record_survives_a_save_and_load_whole()
    {
        // The fields below are of different kinds: text outside ASCII, lists, a float and a date.
        // The win-count list starts as null in a new record, so it also shows that a list made
        // later is stored.
        var record = Record(42);
        record.InfoData.Name = "小明";
        record.CurrencyData.GetReward(3);
        record.ActiveData.GetWinCountReward(7);
        record.PvpData.NormalRewardGotList.Add(2);
        record.OnLineTime = 1234f;
        // A leap day two seconds before midnight: a shift by a time zone or a loss of seconds on
        // the way would change the value and fail the comparison.
        record.Time = new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Local);

        SaveDataManager.SaveData(record, SaveDataManager.PlayerSaveFileName);
        var back = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

        Assert.Equal(("小明", 42, 1234f, record.Time), (back.InfoData.Name, back.CurrencyData.Gold, back.OnLineTime, back.Time));
        Assert.Equal([3], back.CurrencyData.RewardGotList!);
        Assert.Equal([7], back.ActiveData.RewardGotList!);
        Assert.Equal([2], back.PvpData.NormalRewardGotList);
    }

    /// <summary>
    /// The gold amount serves as the number of the save: Record(2) is the second save, and
    /// Record(0) is what the factory gives when no version can be used.
    /// </summary>
    private static PlayerSaveData Record(int gold)
    {
        var record = PlayerSaveData.CreateNew(new DateTime(2024, 1, 1), isDebug: false);
        record.CurrencyData.Gold = gold;
        return record;
    }

    private static byte[] Encoded(int gold) => GameRecordCodecs.Saves.Encode(Record(gold));

    /// <summary>
    /// Decodes the file directly, without SaveDataManager, so no recovery can hide its true state.
    /// A missing or unreadable file throws here.
    /// </summary>
    private static int Gold(string path) => GameRecordCodecs.Saves.Decode<PlayerSaveData>(File.ReadAllBytes(path)).CurrencyData.Gold;
}
