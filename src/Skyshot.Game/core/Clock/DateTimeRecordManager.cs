using System.Globalization;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The first launch time and the day change, kept in the preferences as local times of the form
/// "yyyy-MM-dd HH:mm:ss". A new day has begun when today's calendar date is later than the date of the
/// previous recorded time, whatever the month or year; a clock turned back does not count as a new day.
/// </summary>
public sealed class DateTimeRecordManager : Singleton<DateTimeRecordManager>
{
    public const string FirstLoginDateTimeKey = "FirstLoginDateTime";
    public const string LastLoginDateTimeKey = "LastLoginDateTime";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime _lastTime;
    private DateTime _nowTime;

    /// <summary>The first launch of the game on this device (the start of PvP season 1).</summary>
    public DateTime FirstTime { get; private set; }

    /// <summary>Whether the latest comparison found a new day since the previous recorded time.</summary>
    public bool IsLastLoginDifferentDay { get; private set; }

    /// <summary>The time of the latest <see cref="Init"/> or day check.</summary>
    public DateTime NowTime => _nowTime;

    /// <summary>The launch: records the first launch once and compares with the previous recorded time.</summary>
    public void Init()
    {
        _nowTime = WallClock.Now;
        var first = ReadTime(FirstLoginDateTimeKey);
        if (first is { } firstTime)
        {
            FirstTime = firstTime;
        }
        else
        {
            FirstTime = _nowTime;
            Preferences.SetString(FirstLoginDateTimeKey, Format(_nowTime));
        }

        CompareWithLastRecorded();
    }

    /// <summary>The running day check: true when a new day has begun since the previous check.</summary>
    public bool IsAnotherDay()
    {
        _nowTime = WallClock.Now;
        CompareWithLastRecorded();
        return IsLastLoginDifferentDay;
    }

    /// <summary>Whole days from <see cref="FirstTime"/> to the latest recorded time.</summary>
    public int GetOffsetFirstTime() => (int)(_nowTime - FirstTime).TotalDays;

    /// <summary>Whole hours from <see cref="FirstTime"/> to the latest recorded time.</summary>
    public int GetOffsetFirstTimeHour() => (int)(_nowTime - FirstTime).TotalHours;

    public static bool IsNewDay(DateTime previous, DateTime now) => now.Date > previous.Date;

    public static string Format(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private void CompareWithLastRecorded()
    {
        var last = ReadTime(LastLoginDateTimeKey);
        Preferences.SetString(LastLoginDateTimeKey, Format(_nowTime));
        if (last is { } lastTime)
        {
            _lastTime = lastTime;
            IsLastLoginDifferentDay = IsNewDay(_lastTime, _nowTime);
        }
        else
        {
            _lastTime = _nowTime;
            IsLastLoginDifferentDay = false;
        }
    }

    private static DateTime? ReadTime(string key)
    {
        var text = Preferences.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            return time;
        }

        Log.Warning($"the preference {key} holds \"{text}\", which is no time of the form {TimeFormat}; it is treated as absent");
        return null;
    }
}
