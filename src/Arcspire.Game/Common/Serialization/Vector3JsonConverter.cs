/*
 * Converts a Vector3 to and from a JSON array of exactly three numbers. Read collects the
 * components in a small stack buffer and builds the vector only once the array has closed with all
 * three present; Write emits them in the same X, Y, Z order.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcspire.Game.Common.Serialization;

/// <summary>Reads and writes a 3D vector as [x, y, z].</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A vector must be an array [x, y, z].");
        }

        Span<float> xyz = stackalloc float[3];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checking the count before storing keeps a fourth element from being written past the
            // buffer.
            if (count == 3 || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("A vector must be an array of three numbers [x, y, z].");
            }

            xyz[count++] = reader.GetSingle();
        }

        // Catches short arrays: [1, 2] leaves count at 2 and throws rather than filling Z with
        // zero.
        if (count != 3)
        {
            throw new JsonException("A vector must be an array of three numbers [x, y, z].");
        }

        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
