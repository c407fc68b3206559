/*
 * Checks the text formats for timers and time spans, and the week and midnight calculations. The
 * formatters and GetStartOfWeek are tested on plain inputs; the last test fixes the device clock,
 * since those two methods read the current time themselves.
 */
using Engine.Web;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class TimeUtilitiesTests
{
    /// <summary>
    /// Whole hours are dropped, not carried into the minutes: 61 minutes show as 01:00.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 59, "59:59")]
    [InlineData(0, 61, 0, "01:00")]
    [InlineData(1, 5, 3, "05:03")]
    [InlineData(0, 0, 7, "00:07")]
    public void A_timer_shows_minutes_and_seconds_only(int hours, int minutes, int seconds, string expected)
    {
        var span = new TimeSpan(hours, minutes, seconds);
        Assert.Equal(expected, TimeUtilities.FormatTimer(span));
        Assert.Equal(expected, TimeUtilities.FormatTimer((float)span.TotalSeconds));
    }

    /// <summary>
    /// Fractions are cut, so 125.7 gives 02:05. Positive infinity shows 48:05, the minutes and
    /// seconds of TimeSpan.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(float.PositiveInfinity, "48:05")]
    public void A_timer_of_seconds_never_throws(float seconds, string expected)
        => Assert.Equal(expected, TimeUtilities.FormatTimer(seconds));

    /// <summary>
    /// Days are not padded and bring a leading colon; at zero both disappear.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, true, ":1D:02H:03M:04S")]
    [InlineData(0, 2, 3, 4, false, "02H:03M")]
    [InlineData(0, 0, 0, 9, true, "00H:00M:09S")]
    [InlineData(12, 0, 5, 0, false, ":12D:00H:05M")]
    public void A_time_span_shows_days_only_when_there_are_some(int days, int hours, int minutes, int seconds, bool showSeconds, string expected)
        => Assert.Equal(expected, TimeUtilities.FormatTimeSpan(new TimeSpan(days, hours, minutes, seconds), showSeconds));

    /// <summary>
    /// 1 May 2024 is a Wednesday and goes back three days; a Sunday stays and a Saturday goes back
    /// six.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01T13:45:00Z", "2024-04-28T13:45:00Z")]
    [InlineData("2024-04-28T00:00:00Z", "2024-04-28T00:00:00Z")]
    [InlineData("2024-05-04T23:59:59Z", "2024-04-28T23:59:59Z")]
    public void A_week_starts_on_sunday_with_the_time_of_day_kept(string time, string expected)
    {
        Assert.True(WebDate.TryParseUtc(time, out var t));
        Assert.True(WebDate.TryParseUtc(expected, out var e));
        Assert.Equal(e, TimeUtilities.GetStartOfWeek(t));
    }

    [Fact]
    public void The_current_week_and_the_time_to_midnight_follow_the_game_clock()
    {
        var app = TestApp.Create();
        DeviceClock.For(app).utcSource = () => new DateTime(2024, 5, 1, 22, 15, 0, DateTimeKind.Utc);

        // Here the result is midnight, whereas GetStartOfWeek keeps the time of day. From 22:15 to
        // 24:00 leaves 1:45.
        Assert.Equal(new DateTime(2024, 4, 28, 0, 0, 0, DateTimeKind.Utc), TimeUtilities.GetStartOfCurrentWeek());
        Assert.Equal(new TimeSpan(1, 45, 0), TimeUtilities.GetTimeUntilNextDay());
    }
}
