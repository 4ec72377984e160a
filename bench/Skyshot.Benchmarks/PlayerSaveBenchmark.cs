/*
 * Measures saving a filled-in player record to a private folder. Setup redirects the persistent
 * data path before it touches DataManager, so the saves land in the temporary folder that Cleanup
 * later deletes.
 */
using BenchmarkDotNet.Attributes;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>One save of a well-played player record: encode, encrypt, write, flush to disk and swap in.</summary>
[MemoryDiagnoser]
public class PlayerSaveBenchmark
{
    private readonly NullLogSink _log = new();
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = HeadlessGame.CreateDataFolder("save");

        var record = PlayerSaveData.CreateNew(DateTime.Now, isDebug: false);
        record.InfoData.Name = "Player 1";
        record.CurrencyData.Gold = 123456;
        // Thirty claimed rewards in each list give the encoder more to write than a new player's
        // record would.
        for (var i = 0; i < 30; i++)
        {
            record.CurrencyData.GetReward(i);
            record.PvpData.NormalRewardGotList.Add(i);
            record.PvpData.SpecialRewardGotList.Add(i);
        }

        // SaveData takes no record, so the prepared one has to be installed here first.
        DataManager.Instance.UsePlayerRecord(record);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessGame.DeleteDataFolder(_folder);
        Log.RemoveSink(_log);
    }

    [Benchmark]
    public void SavePlayerRecord() => DataManager.Instance.SaveData();
}
