/*
 * Converts a farm record to and from its compact JSON object by walking the tokens by hand. Read
 * gathers the members in any order into locals, checks that the required ones were present and
 * only then builds the entity; Write emits the same member names. The helpers for vectors,
 * protected numbers and dates share one convention: each starts on the first token of its value
 * and leaves the reader on the last one, so the calling loop can simply read on.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcspire.Game.Farm;

/// <summary>
/// The saved form of a <see cref="FarmEntity"/>: "c" {x, y}, "r" {x, y, z}, "t", "l" {"Value"}, "ed", "pa" {"Value"},
/// "pd" with ISO 8601 local dates. Older records that carry extra vector members are read too.
/// </summary>
public sealed class FarmEntityJsonConverter : JsonConverter<FarmEntity>
{
    /// <summary>
    /// Seven fraction digits hold a full DateTime tick, so a date loses no precision when saved;
    /// zzz adds the UTC offset.
    /// </summary>
    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss.fffffffzzz";

    public override FarmEntity Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(ref reader, JsonTokenType.StartObject, "A farm record must be an object.");
        // Nullable locals tell a missing member from a zero one. Rotation, level and amount have
        // usable defaults and may be absent.
        FarmCoordinates? coordinates = null;
        var rotation = Vector3.Zero;
        CrystalType? type = null;
        var level = 0;
        DateTime? restoreDate = null;
        var amount = 0f;
        DateTime? checkpointDate = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // Steps from the member name to its value, where the helpers expect the reader to
            // stand.
            reader.Read();
            switch (name)
            {
                case "c":
                    var c = ReadVector(ref reader);
                    // Coordinates are read as floats, so 2 and 2.0 both give column 2; rounding
                    // keeps a value such as 1.9999 from being cut to 1.
                    coordinates = new FarmCoordinates((int)MathF.Round(c.X), (int)MathF.Round(c.Y));
                    break;
                case "r":
                    rotation = ReadVector(ref reader);
                    break;
                case "t":
                    // The number is cast without a check against the enum, so an unlisted kind is
                    // loaded as it is; FarmManager.GetDescriptor uses the first descriptor for a
                    // kind that has none.
                    type = (CrystalType)reader.GetInt32();
                    break;
                case "l":
                    // The cast cuts any fraction: 2.9 becomes level 2.
                    level = (int)ReadProtected(ref reader);
                    break;
                case "ed":
                    restoreDate = ReadDate(ref reader);
                    break;
                case "pa":
                    amount = ReadProtected(ref reader);
                    break;
                case "pd":
                    checkpointDate = ReadDate(ref reader);
                    break;
                default:
                    // Steps over a whole nested object or array. Without it, the end of a nested
                    // object would be taken for the end of the record.
                    reader.Skip();
                    break;
            }
        }

        if (coordinates is null || type is null || restoreDate is null || checkpointDate is null)
        {
            throw new JsonException("A farm record needs \"c\", \"t\", \"ed\" and \"pd\".");
        }

        // Negative levels and amounts are raised to 0 here, so a loaded level can serve as a list
        // index from below.
        return new FarmEntity(coordinates.Value, rotation, type.Value, Math.Max(0, level), restoreDate.Value, Math.Max(0f, amount), checkpointDate.Value);
    }

    /// <summary>
    /// Member names must stay in step with the cases in Read, since an unknown name is skipped
    /// there without an error.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, FarmEntity value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        writer.WriteStartObject("c");
        writer.WriteNumber("x", value.Coordinates.X);
        writer.WriteNumber("y", value.Coordinates.Y);
        writer.WriteEndObject();
        writer.WriteStartObject("r");
        writer.WriteNumber("x", value.Rotation.X);
        writer.WriteNumber("y", value.Rotation.Y);
        writer.WriteNumber("z", value.Rotation.Z);
        writer.WriteEndObject();
        writer.WriteNumber("t", (int)value.Type);
        // Level and amount are wrapped in an object with "Value", the shape ReadProtected demands;
        // a bare number would fail on loading.
        writer.WriteStartObject("l");
        writer.WriteNumber("Value", value.Level.Value);
        writer.WriteEndObject();
        writer.WriteString("ed", FormatDate(value.EfficiencyRestoreDate));
        writer.WriteStartObject("pa");
        writer.WriteNumber("Value", value.CheckpointAmount.Value);
        writer.WriteEndObject();
        writer.WriteString("pd", FormatDate(value.CheckpointDate));
        writer.WriteEndObject();
    }

    /// <summary>
    /// SpecifyKind only relabels the date and does not shift the clock time, so the text shows the
    /// same hour with this machine's offset.
    /// </summary>
    private static string FormatDate(DateTime date) =>
        DateTime.SpecifyKind(date, DateTimeKind.Local).ToString(DateFormat, CultureInfo.InvariantCulture);

    private static DateTime ReadDate(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String
            && DateTimeOffset.TryParse(reader.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            // Keeps the written clock time and drops the offset: 10:00 saved with +02:00 reads
            // back as 10:00 even on a machine set to +05:00.
            return date.DateTime;
        }

        throw new JsonException("A farm date must be an ISO 8601 text.");
    }

    private static float ReadProtected(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject, "A protected number must be an object with a \"Value\" member.");
        float? value = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            if (name == "Value" && reader.TokenType == JsonTokenType.Number)
            {
                value = reader.GetSingle();
            }
            else
            {
                // Also reached when "Value" is not a number; if no numeric one follows, the method
                // throws at the end. Of several numeric ones the last wins.
                reader.Skip();
            }
        }

        return value ?? throw new JsonException("A protected number has no \"Value\" member.");
    }

    /// <summary>
    /// Axes that are missing or not numeric stay 0, so a two-axis vector leaves Z at 0, and other
    /// members are skipped.
    /// </summary>
    private static Vector3 ReadVector(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject, "A farm vector must be an object.");
        var vector = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x" when reader.TokenType == JsonTokenType.Number:
                    vector.X = reader.GetSingle();
                    break;
                case "y" when reader.TokenType == JsonTokenType.Number:
                    vector.Y = reader.GetSingle();
                    break;
                case "z" when reader.TokenType == JsonTokenType.Number:
                    vector.Z = reader.GetSingle();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return vector;
    }

    /// <summary>
    /// Checks the current token without advancing, so the caller's loop starts with the first
    /// member.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token, string message)
    {
        if (reader.TokenType != token)
        {
            throw new JsonException(message);
        }
    }
}
