/*
 * Converts colours between JSON text and Color, leaving the hex parsing to Color.TryParseHex. Any
 * other token, or text that call rejects, ends in a JsonException, so a bad colour never turns
 * into a default one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Common.Serialization;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA" text.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String && Color.TryParseHex(reader.GetString(), out var color))
        {
            return color;
        }

        throw new JsonException("A colour must be a text \"#RRGGBB\" or \"#RRGGBBAA\".");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var (r, g, b, a) = value.ToBytes();
        // Alpha is written even when opaque: bytes 255, 128, 0, 255 give "#FF8000FF".
        writer.WriteStringValue($"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }
}
