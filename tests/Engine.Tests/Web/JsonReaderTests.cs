/*
 * Checks how web answers are turned into data: JSON into typed objects, date texts into UTC times,
 * and elapsed time from a clock that can't jump. JsonReader reports failure through its result's
 * error kind, and WebDate by returning false, so the tests on bad input expect no exceptions. The
 * two nested classes supply the field shapes, required and optional, that the reader is tried on.
 */
using Engine.Web;

namespace Engine.Tests.Web;

public class JsonReaderTests
{
    public class TimeApiResponse
    {
        /// <summary>
        /// Not nullable, which makes it required: a missing or null value has to be an error. The
        /// null! only quiets the compiler.
        /// </summary>
        public string datetime = null!;
    }

    public class WithOptional
    {
        public string name = null!;
        public string? note;
        public int count;
    }

    /// <summary>
    /// Unknown fields are skipped, even nested ones. Wrong case, null, a number for a string, a
    /// missing field, a root that isn't an object, and cut-off or empty text each give a Data error
    /// and a null value.
    /// </summary>
    [Theory]
    [InlineData("""{"datetime":"2024-05-01T00:00:00Z"}""", true)]
    [InlineData("""{"datetime":"x","unknown":[1,2,{"deep":true}]}""", true)]
    [InlineData("""{"DateTime":"2024-05-01T00:00:00Z"}""", false)]
    [InlineData("""{"datetime":null}""", false)]
    [InlineData("""{"datetime":5}""", false)]
    [InlineData("""{}""", false)]
    [InlineData("""[{"datetime":"x"}]""", false)]
    [InlineData("""null""", false)]
    [InlineData("""{"datetime":"x" """, false)]
    [InlineData("", false)]
    public void Fields_map_by_exact_name_and_anything_else_is_a_data_error(string text, bool ok)
    {
        var result = JsonReader.Read<TimeApiResponse>(text);
        Assert.Equal(ok, result.isSuccess);
        Assert.Equal(ok ? WebErrorKind.None : WebErrorKind.Data, result.errorKind);
        Assert.Equal(ok, result.value != null);
    }

    [Fact]
    public void Nullable_and_value_fields_may_be_left_out()
    {
        var result = JsonReader.Read<WithOptional>("""{"name":"reef"}""");
        Assert.True(result.isSuccess);
        Assert.Equal("reef", result.value!.name);
        Assert.Null(result.value.note);
        Assert.Equal(0, result.value.count);
    }

    /// <summary>
    /// An offset is subtracted to reach UTC, so 23:30 at -01:00 becomes 00:30 on the next day, here
    /// in the next year. A text without an offset is taken as UTC already.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01T12:34:56.123456+00:00", "2024-05-01T12:34:56.1234560Z")]
    [InlineData("2024-05-01T12:34:56.5+02:00", "2024-05-01T10:34:56.5000000Z")]
    [InlineData("2024-12-31T23:30:00-01:00", "2025-01-01T00:30:00.0000000Z")]
    [InlineData("2024-05-01T12:34:56Z", "2024-05-01T12:34:56.0000000Z")]
    [InlineData("2024-05-01T12:34:56", "2024-05-01T12:34:56.0000000Z")]
    public void Dates_parse_with_the_invariant_culture_into_utc(string text, string expected)
    {
        Assert.True(WebDate.TryParseUtc(text, out var utc));
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.Equal(expected, utc.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2024-13-01T00:00:00Z")]
    public void Bad_dates_do_not_parse(string? text) => Assert.False(WebDate.TryParseUtc(text, out _));

    [Fact]
    public void The_stopwatch_follows_the_monotonic_clock_whatever_the_device_clock_does()
    {
        double mono = 100;
        var device = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        // The lambdas capture the local variables, so assigning to mono or device moves the clock.
        var clock = new DeviceClock { monotonicSource = () => mono, utcSource = () => device };
        var watch = new MonotonicStopwatch(clock);
        Assert.Equal(0, watch.elapsedSeconds);

        watch.Restart();
        mono += 10;
        // The device clock goes back three days while the monotonic one advances 10 seconds;
        // elapsed must show only the 10.
        device = device.AddDays(-3);
        Assert.Equal(TimeSpan.FromSeconds(10), watch.elapsed);
        Assert.Equal(device, clock.utcNow);

        watch.Restart();
        Assert.Equal(0, watch.elapsedSeconds);
    }
}
