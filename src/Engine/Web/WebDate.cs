using System.Globalization;

namespace Engine.Web;

public static class WebDate
{
    /// <summary>
    /// Parses an ISO 8601 date-time with the invariant culture and converts it to UTC (kind Utc). A text without an
    /// offset is taken as UTC, never as the device's zone.
    /// </summary>
    public static bool TryParseUtc(string? text, out DateTime utc)
    {
        if (!string.IsNullOrWhiteSpace(text)
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed))
        {
            utc = parsed.UtcDateTime;
            return true;
        }
        utc = default;
        return false;
    }
}
