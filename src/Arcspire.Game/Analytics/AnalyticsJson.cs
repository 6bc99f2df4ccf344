/*
 * Turns an event's parameter map into UTF-8 JSON. Serialize returns text for the log line and runs
 * its own writer, while Write adds the object to a writer the caller owns, which lets
 * AnalyticsLogFile nest the map inside a larger line. Both give the same members because Serialize
 * goes through Write.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Arcspire.Game.Analytics;

/// <summary>Compact JSON of an event's parameter map: members in insertion order, numbers in the invariant form.</summary>
public static class AnalyticsJson
{
    /// <summary>The JSON object of <paramref name="parameters"/>, or null for no map.</summary>
    public static string? Serialize(IReadOnlyDictionary<string, object>? parameters)
    {
        if (parameters is null)
        {
            return null;
        }

        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending bytes into the buffer, so the text may only be
        // read after this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            Write(writer, parameters);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Writes <paramref name="parameters"/> as one JSON object.</summary>
    public static void Write(Utf8JsonWriter writer, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(parameters);
        writer.WriteStartObject();
        foreach (var (key, value) in parameters)
        {
            writer.WritePropertyName(key);
            // The runtime type of the boxed value picks the JSON form: 5 becomes 5, true becomes
            // true, and an enum or decimal falls to the default case and becomes a string.
            switch (value)
            {
                case string s:
                    writer.WriteStringValue(s);
                    break;
                case int i:
                    writer.WriteNumberValue(i);
                    break;
                case long l:
                    writer.WriteNumberValue(l);
                    break;
                case bool b:
                    writer.WriteBooleanValue(b);
                    break;
                // JSON has no NaN or infinity and WriteNumberValue throws on them, so such values
                // fail this guard and are written as strings, such as "NaN".
                case float f when float.IsFinite(f):
                    writer.WriteNumberValue(f);
                    break;
                case double d when double.IsFinite(d):
                    writer.WriteNumberValue(d);
                    break;
                default:
                    writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                    break;
            }
        }

        writer.WriteEndObject();
    }
}
