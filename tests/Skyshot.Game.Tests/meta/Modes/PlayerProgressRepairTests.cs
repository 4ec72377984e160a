/*
 * Drives the repair of a player record at start-up. Values are written into the live record and
 * saved, then Relaunch forgets the managers and starts again from the files. The results are read
 * through Stored(), which shows that a mended value reached the disk and not just memory.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Tests.Meta.Modes;

public sealed class PlayerProgressRepairTests
{
    [Fact]
    public void Impossible_ladder_pve_and_event_values_on_disk_are_mended_logged_and_saved_at_the_next_start()
    {
        using var world = new ModesWorld();
        var p = world.Pvp;
        (p.Score, p.MaxScore, p.WinCount, p.FailCount, p.ContinuityWin, p.WinRateResetCount) = (-713_555_968, 20, -1, 3, -2, -4);
        p.NormalRewardGotList = [1, 1, 99, 2];
        p.SpecialRewardGotList = null!;
        (world.PveRecord.RestCount, world.PveRecord.KeyCount, world.PveRecord.MaxLevel) = (9, -5, -1);
        (world.Active.WinCount, world.Active.FailCount) = (-3, 2);
        world.Active.RewardGotList = [1, 40, 1];
        // Relaunch starts from the files, so the bad values have to be on disk first.
        DataManager.Instance.SaveData();

        world.Relaunch();

        var stored = world.Stored();
        // Negative values rise to 0, while the valid 20 and 3 beside them survive.
        Assert.Equal((0, 20, 0, 3, 0, 0), (stored.PvpData.Score, stored.PvpData.MaxScore, stored.PvpData.WinCount, stored.PvpData.FailCount, stored.PvpData.ContinuityWin, stored.PvpData.WinRateResetCount));
        Assert.Equal([1, 2], stored.PvpData.NormalRewardGotList);
        Assert.Empty(stored.PvpData.SpecialRewardGotList);
        // Nine attempts come down to 5, the full count; negative keys and level rise to 0.
        Assert.Equal((5, 0, 0), (stored.PveData.RestCount, stored.PveData.KeyCount, stored.PveData.MaxLevel));
        Assert.Equal((0, 2), (stored.ActiveData.WinCount, stored.ActiveData.FailCount));
        Assert.Equal([1], stored.ActiveData.RewardGotList!);
        Assert.True(world.Game.Logged.Contains("PvpData.Score was -713555968; it is set to 0"));
        Assert.True(world.Game.Logged.Contains("PvP NormalRewardGotList had 1 claim(s) of unknown or repeated tiers"));
        Assert.True(world.Game.Logged.Contains("PvE RestCount was 9; it is set to 5"));
    }

    [Fact]
    public void A_sound_record_needs_no_repair_and_loads_unchanged()
    {
        using var world = new ModesWorld();
        (world.Pvp.Score, world.Pvp.MaxScore) = (250, 300);
        world.Pvp.NormalRewardGotList.Add(1);
        DataManager.Instance.SaveData();

        // False means that nothing had to change, so the start below has no reason to log a line
        // about the save file.
        Assert.False(PlayerProgressRepair.Repair(world.Stored()));
        world.Relaunch();

        Assert.Equal(250, world.Pvp.Score);
        Assert.DoesNotContain(world.Game.Logged.Lines, l => l.Message.StartsWith("PlayerData.save", StringComparison.Ordinal));
    }
}
