using BenchmarkDotNet.Attributes;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>
/// The ultimate chest for a started player: the draw alone, and a whole opening that grants the heroes
/// and the gold and writes the roster and the player record.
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
}
