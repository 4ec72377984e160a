using Skyshot.Game.Core.Features;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The daily resets: once at the launch on a new day (end of the player-data start-up), and while
/// the game runs across midnight. The features' daily resets (<see cref="NewDayStep"/>) run between
/// the core's own steps.
/// </summary>
public static class NewDayReset
{
    public const string RunningResetLog = "取值123";

    /// <summary>The launch on a new day: attempts, idle-reward tick, advertisement gold and play-time counters start over.</summary>
    public static void AtLaunch(DataManager data)
    {
        var record = data.PlayerSaveData;
        record.PveData.RestCount = PlayerPveData.DefaultTotalCount;

        // The sign-in screen opens on its own only when midnight passes in play; at launch the first-screen chain shows it.
        GameFeatures.Run(GameFeatures.Declared.NewDay.Where(s => s.Place != NewDayStep.SignInScreen));
        record.CanShowHangUp = false;
        record.GoldCount = PlayerSaveData.DailyGoldCount;
        record.OnLineTime = 0f;
        record.OnLineHoursCount = PlayerSaveData.PlayTimeStages;

        // Saved once after every step, so a crash right after the launch cannot bring yesterday's counters back.
        data.SaveData();
    }

    /// <summary>Midnight while playing: attempts and advertisement gold start over; the play-time counters keep counting.</summary>
    public static void WhileRunning(DataManager data)
    {
        var record = data.PlayerSaveData;
        record.PveData.RestCount = PlayerPveData.DefaultTotalCount;
        record.GoldCount = PlayerSaveData.DailyGoldCount;
        data.SaveData();

        GameFeatures.Run(GameFeatures.Declared.NewDay);
        data.count = 0;
        Log.Info(RunningResetLog);
    }
}
