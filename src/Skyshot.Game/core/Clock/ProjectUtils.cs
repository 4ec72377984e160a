using System.Globalization;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Clock;

/// <summary>Text helpers shared by the screens.</summary>
public static class ProjectUtils
{
    public const int SecondsPerDay = 86400;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerMinute = 60;

    /// <summary>
    /// A duration in its largest whole unit: <paramref name="desc"/> with {0} = the number and {1} =
    /// the localized unit word (days above 86399 seconds, then hours, minutes, seconds).
    /// </summary>
    public static string SwitchTimeMaxDesc(int seconds, string desc)
    {
        var (value, unitKey) = seconds switch
        {
            > SecondsPerDay - 1 => (seconds / SecondsPerDay, LanguageKeys.TimeDayStr),
            >= SecondsPerHour => (seconds / SecondsPerHour, LanguageKeys.TimeHourStr),
            >= SecondsPerMinute => (seconds / SecondsPerMinute, LanguageKeys.TimeMinuteStr),
            _ => (seconds, LanguageKeys.TimeSecondStr),
        };

        var unit = LanguageStrManager.GetStrByKey(unitKey, string.Empty);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, desc, value, unit);
        }
        catch (FormatException)
        {
            Log.Error($"the time text is not a valid format: {desc}");
            return desc;
        }
    }
}
