using System.Globalization;

namespace Tarvel.Core.Utilities;

/// <summary>Dates on the game's clock and the texts of remaining times.</summary>
public static class TimeUtilities
{
    /// <summary>Back to the Sunday of its week, time of day kept.</summary>
    public static DateTime GetStartOfWeek(DateTime time) => time.AddDays(-(int)time.DayOfWeek);

    /// <summary>The Sunday of this week at midnight UTC.</summary>
    public static DateTime GetStartOfCurrentWeek() => GetStartOfWeek(TimeFetcher.today);

    public static TimeSpan GetTimeUntilNextDay()
    {
        var now = TimeFetcher.now;
        return now.Date.AddDays(1) - now;
    }

    /// <summary>Minutes and seconds, "05:03"; whole hours and days are not shown.</summary>
    public static string FormatTimer(TimeSpan time)
        => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", time.Minutes, time.Seconds);

    public static string FormatTimer(float seconds) => FormatTimer(ToSpan(seconds));

    /// <summary>":1D:02H:03M:04S"; the days only when there is one or more, the seconds only when asked.</summary>
    public static string FormatTimeSpan(TimeSpan time, bool showSeconds)
    {
        string days = time.Days >= 1 ? string.Format(CultureInfo.InvariantCulture, ":{0}D:", time.Days) : "";
        string hours = string.Format(CultureInfo.InvariantCulture, "{0:D2}H:{1:D2}M", time.Hours, time.Minutes);
        string seconds = showSeconds ? string.Format(CultureInfo.InvariantCulture, ":{0:D2}S", time.Seconds) : "";
        return days + hours + seconds;
    }

    /// <summary>A time span that never throws: not-a-number is zero, the rest is held inside the span's range.</summary>
    static TimeSpan ToSpan(double seconds)
    {
        if (double.IsNaN(seconds)) return TimeSpan.Zero;
        // a second short of the range, so that rounding cannot push the ticks past it
        double limit = TimeSpan.MaxValue.TotalSeconds - 1;
        if (seconds > limit) return TimeSpan.MaxValue;
        if (seconds < -limit) return TimeSpan.MinValue;
        return TimeSpan.FromSeconds(seconds);
    }
}
