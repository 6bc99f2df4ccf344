/*
 * Converts date-times between JSON text and DateTime through DateText, which both directions share
 * so that the form has one definition. A token that is not a string, or text DateText.TryParse
 * refuses, raises a JsonException instead of yielding a default date.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcspire.Game.Common.Serialization;

/// <summary>Reads and writes a local date-time in the one saved text form of <see cref="DateText"/>.</summary>
public sealed class DateTextJsonConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String && DateText.TryParse(reader.GetString(), out var date))
        {
            return date;
        }

        throw new JsonException("A date must be a text \"yyyy-MM-dd HH:mm:ss\".");
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStringValue(DateText.Format(value));
    }
}
