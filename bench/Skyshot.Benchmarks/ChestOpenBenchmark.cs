using BenchmarkDotNet.Attributes;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>
/// The ultimate chest for a started player: the draw alone, and a whole opening that grants the heroes
/// and the gold and writes the roster and the player record (as one commit), and, to price the commit,
/// the same two files written one after the other by the single-file writer, as saves were before.
/// </summary>
[MemoryDiagnoser]
public class ChestOpenBenchmark
{
    private readonly NullLogSink _log = new();
    private string _folder = null!;
    private ShopChestConfigData _chest = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = HeadlessGame.CreateDataFolder("chest");
        ConfigDataManager.OpenBundle();
        PlayerDataManager.Instance.InitData();
        DateTimeRecordManager.Instance.Init();
        DataManager.Instance.Init();
        _chest = ShopChestDataManager.Instance.GetChestConfigData((int)ChestEnum.Ultimate)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessGame.DeleteDataFolder(_folder);
        Log.RemoveSink(_log);
    }

    [Benchmark]
    public int DrawUltimateChest() => ShopChestDataManager.Instance.DrawChest(_chest).HeroIdList.Count;

    [Benchmark]
    public int OpenUltimateChest() => ShopChestDataManager.Instance.OpenChestGetAward(_chest, false).HeroIdList.Count;

    [Benchmark]
    public int WriteBothFilesSeparately()
    {
        var roster = GameRecordCodecs.Saves.Encode(Skyshot.Game.Meta.Roster.RoleDataManager.Instance.RoleSaveData);
        var player = GameRecordCodecs.Saves.Encode(DataManager.Instance.PlayerSaveData);
        Skyshot.Platform.Storage.SafeFileWriter.Write(SaveDataManager.SavePath + RoleDataManager.FileName, roster);
        Skyshot.Platform.Storage.SafeFileWriter.Write(SaveDataManager.SavePath + SaveDataManager.PlayerSaveFileName, player);
        return roster.Length + player.Length;
    }

    [Benchmark]
    public int WriteBothFilesAsOneCommit()
    {
        using (ClaimCommit.Begin())
        {
            Skyshot.Game.Meta.Roster.RoleDataManager.Instance.SaveData();
            DataManager.Instance.SaveData();
        }

        return 2;
    }
}
