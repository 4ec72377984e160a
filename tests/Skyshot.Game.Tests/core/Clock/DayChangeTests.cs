/*
 * Checks how the game notices a new calendar day and what it then resets, both at launch and while
 * it is running. A GameDataFixture supplies a clock that tests set by hand, captured logs and
 * stored preferences. DateTimeRecordManager.Init compares the stored last login with the clock and
 * then overwrites it, so tests store the old time before calling it. Yesterday fills a record with
 * used-up values, and AssertNewDay states what a launch on a new day must turn them into.
 */
using Skyshot.Content.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Platform.Storage;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Core;

public sealed class DayChangeTests : IDisposable
{
    private readonly GameDataFixture _game = new(new DateTime(2024, 3, 5, 10, 0, 0));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_launch_records_both_times_and_resets_nothing()
    {
        _game.StartGame();

        Assert.Equal("2024-03-05 10:00:00", Preferences.GetString(DateTimeRecordManager.FirstLoginDateTimeKey));
        Assert.Equal("2024-03-05 10:00:00", Preferences.GetString(DateTimeRecordManager.LastLoginDateTimeKey));
        Assert.False(DateTimeRecordManager.Instance.IsLastLoginDifferentDay);
        Assert.True(_game.Logged.Contains(DataManager.SameDayLog));
    }

    /// <summary>
    /// The cases separate calendar dates from elapsed time: 90 seconds across midnight count,
    /// almost 24 hours within one date do not. The same day number a month later counts, so the day
    /// of the month alone is not enough, and a clock set back does not count.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31 23:59:00", "2024-02-01 00:00:30", true)]
    [InlineData("2024-03-05 08:00:00", "2024-04-05 08:00:00", true)]
    [InlineData("2023-12-31 22:00:00", "2024-01-01 09:00:00", true)]
    [InlineData("2024-03-05 00:00:01", "2024-03-05 23:59:59", false)]
    [InlineData("2024-03-06 09:00:00", "2024-03-05 09:00:00", false)]
    public void A_new_day_is_a_later_calendar_date(string last, string now, bool newDay)
    {
        Preferences.SetString(DateTimeRecordManager.LastLoginDateTimeKey, last);
        _game.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

        DateTimeRecordManager.Instance.Init();

        Assert.Equal(newDay, DateTimeRecordManager.Instance.IsLastLoginDifferentDay);
        // The last login is rewritten in each case, even when the clock has gone backwards.
        Assert.Equal(DateTimeRecordManager.Format(_game.Now), Preferences.GetString(DateTimeRecordManager.LastLoginDateTimeKey));
    }

    [Fact]
    public void An_unreadable_stored_time_counts_as_absent()
    {
        // A slashed date is refused too, although a general date parser could read it: only the
        // stored format counts. The first-login time is then replaced by the current one.
        Preferences.SetString(DateTimeRecordManager.FirstLoginDateTimeKey, "5/3/2024");
        Preferences.SetString(DateTimeRecordManager.LastLoginDateTimeKey, "yesterday");

        DateTimeRecordManager.Instance.Init();

        Assert.Equal(_game.Now, DateTimeRecordManager.Instance.FirstTime);
        Assert.False(DateTimeRecordManager.Instance.IsLastLoginDifferentDay);
        Assert.True(_game.Logged.Contains("holds \"yesterday\""));
        Assert.Equal("2024-03-05 10:00:00", Preferences.GetString(DateTimeRecordManager.FirstLoginDateTimeKey));
    }

    [Fact]
    public void The_first_launch_time_is_kept_and_offsets_count_from_it()
    {
        DateTimeRecordManager.Instance.Init();
        _game.Now = _game.Now.AddDays(3).AddHours(5);
        // Drops the manager, so the next Init has to read the first time back from the preferences
        // as a new launch would.
        Singletons.ResetAll();
        DateTimeRecordManager.Instance.Init();

        Assert.Equal(new DateTime(2024, 3, 5, 10, 0, 0), DateTimeRecordManager.Instance.FirstTime);
        // Three days and five hours give 3 whole days and 3 * 24 + 5 = 77 hours.
        Assert.Equal((3, 77), (DateTimeRecordManager.Instance.GetOffsetFirstTime(), DateTimeRecordManager.Instance.GetOffsetFirstTimeHour()));
    }

    [Fact]
    public void Launching_on_a_new_day_resets_the_daily_counters_once_and_saves_them()
    {
        var data = _game.StartGame();
        Yesterday(data.PlayerSaveData);
        data.SaveData();

        _game.Now = _game.Now.AddDays(1);
        GameDataFixture.ResetManagers();
        // The managers were reset, so the data object must be fetched again; the old reference
        // belongs to the previous launch.
        data = _game.StartGame();

        AssertNewDay(data.PlayerSaveData);
        // Loaded from the file, to show that the reset was saved and not only made in memory.
        AssertNewDay(SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName));

        // A scene reload runs the start-up again within the same launch: no second reset.
        data.PlayerSaveData.PveData.RestCount = 1;
        data.SaveData();
        data.Init();
        // A second reset would have put this back to 5.
        Assert.Equal(1, data.PlayerSaveData.PveData.RestCount);
    }

    [Fact]
    public void Playing_across_midnight_resets_once_within_fifty_frames_and_keeps_counting_play_time()
    {
        _game.Now = new DateTime(2024, 3, 5, 23, 59, 59);
        var data = _game.StartGame();
        FCMViewBuilder.Build(null);
        Yesterday(data.PlayerSaveData);

        // One frame per second of play, so the play-time counter moves on every frame.
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame == 40)
            {
                // The date changes after 40 frames and 200 more follow, so a reset that repeated
                // itself would be logged more than once.
                _game.Now = new DateTime(2024, 3, 6, 0, 0, 1);
            }

            _game.Step(1, 1f);
            data.FrameUpdate();
        }

        Assert.Single(_game.Logged.Lines, l => l.Message == NewDayReset.RunningResetLog);
        var record = data.PlayerSaveData;
        Assert.Equal((5, 10), (record.PveData.RestCount, record.GoldCount));
        // Unlike a launch on a new day, the running reset leaves these three alone: play time goes
        // on from 4000 to 4240 over 240 one-second frames, while the counters above return to 5
        // and 10.
        Assert.Equal((true, 4240f, 3), (record.CanShowHangUp, record.OnLineTime, record.OnLineHoursCount));
        Assert.Equal((5, 10), (SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).PveData.RestCount, record.GoldCount));
    }

    private static void Yesterday(PlayerSaveData record)
    {
        // Each value differs from the one AssertNewDay expects, so a field the reset misses makes
        // the test fail.
        record.PveData.RestCount = 1;
        record.CanShowHangUp = true;
        record.GoldCount = 2;
        record.OnLineTime = 4000f;
        record.OnLineHoursCount = 3;
    }

    private static void AssertNewDay(PlayerSaveData record)
    {
        Assert.Equal(5, record.PveData.RestCount);
        Assert.False(record.CanShowHangUp);
        Assert.Equal(10, record.GoldCount);
        Assert.Equal((0f, 5), (record.OnLineTime, record.OnLineHoursCount));
    }
}
