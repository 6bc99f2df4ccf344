using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Arcspire.Engine.Storage;

/// <summary>
/// The settings file: one JSON object with an "int", a "float" and a "string" section mapping keys to values, so
/// every value comes back with the type it was stored with. Floats that JSON cannot hold (NaN, infinities) are
/// written as their invariant text.
/// </summary>
internal static class SettingsFileFormat
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, SettingsTable table)
    {
        var entries = new List<KeyValuePair<string, SettingsValue>>(table.Entries);
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        WriteSection(writer, entries, IntSection, SettingsValueKind.Int);
        WriteSection(writer, entries, FloatSection, SettingsValueKind.Float);
        WriteSection(writer, entries, StringSection, SettingsValueKind.String);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Fills <paramref name="table"/> from <paramref name="json"/> and returns how many entries were left out because
    /// they did not hold a value of their section's type. Throws <see cref="JsonException"/> when the text is not a
    /// JSON object at all. A UTF-8 byte-order mark (left by some text editors) is skipped.
    /// </summary>
    public static int Read(ReadOnlyMemory<byte> json, SettingsTable table)
    {
        if (json.Span.StartsWith(Utf8Bom))
        {
            json = json[Utf8Bom.Length..];
        }

        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The settings file does not hold a JSON object.");
        }

        var dropped = 0;
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                dropped++;
                continue;
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                if (entry.Name.Length > 0 && TryRead(section.Name, entry.Value, out var value))
                {
                    table.Set(entry.Name, value);
                }
                else
                {
                    dropped++;
                }
            }
        }

        return dropped;
    }

    private static void WriteSection(Utf8JsonWriter writer, List<KeyValuePair<string, SettingsValue>> entries, string name, SettingsValueKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case SettingsValueKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case SettingsValueKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                case SettingsValueKind.Float:
                    writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.String);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static bool TryRead(string section, JsonElement element, out SettingsValue value)
    {
        value = default;
        switch (section)
        {
            case IntSection when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = SettingsValue.Of(i);
                return true;
            case FloatSection when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f):
                value = SettingsValue.Of(f);
                return true;
            case FloatSection when element.ValueKind == JsonValueKind.String
                && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
                && !float.IsFinite(named):
                value = SettingsValue.Of(named);
                return true;
            case StringSection when element.ValueKind == JsonValueKind.String:
                value = SettingsValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
