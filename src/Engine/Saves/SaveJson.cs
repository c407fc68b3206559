using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Saves;

/// <summary>How saved values turn into JSON and back: public fields included, floats as shortest round-trip text.</summary>
public static class SaveJson
{
    /// <summary>Shared, read-only after first use.</summary>
    public static readonly JsonSerializerOptions options = Make();

    static JsonSerializerOptions Make()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            // a NaN amount must not make the whole file unwritable
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        o.Converters.Add(new RoundTripDateTimeConverter());
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    /// <summary>
    /// ISO 8601 round-trip text ("O"); reading keeps the kind: "Z" is UTC, no suffix is unspecified (so
    /// <see cref="DateTime.MinValue"/> comes back exactly), an offset is local.
    /// </summary>
    sealed class RoundTripDateTimeConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("A date-time must be a string.");
            string text = reader.GetString()!;
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value))
                throw new JsonException($"'{text}' is not a round-trip date-time.");
            return value;
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
            => writer.WriteStringValue(value.ToString("O", CultureInfo.InvariantCulture));
    }
}
