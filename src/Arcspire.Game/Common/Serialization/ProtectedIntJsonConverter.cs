using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Common.Serialization;

/// <summary>
/// Writes a protected int in its saved form, an object whose one member "Value" holds the number, and reads it back.
/// The scrambled text never reaches a file.
/// </summary>
public sealed class ProtectedIntJsonConverter : JsonConverter<ProtectedIntReactiveProperty>
{
    private const string ValueMember = "Value";

    public override ProtectedIntReactiveProperty Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A protected number must be an object with a \"Value\" member.");
        }

        int? value = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException("A protected number must be an object with a \"Value\" member.");
            }

            var isValue = reader.ValueTextEquals(ValueMember);
            reader.Read();
            if (isValue)
            {
                value = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var read)
                    ? read
                    : throw new JsonException("A protected number's \"Value\" must be a whole number.");
            }
            else
            {
                reader.Skip();
            }
        }

        return value is { } number
            ? new ProtectedIntReactiveProperty(number)
            : throw new JsonException("A protected number has no \"Value\" member.");
    }

    public override void Write(Utf8JsonWriter writer, ProtectedIntReactiveProperty value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        writer.WriteNumber(ValueMember, value.Value);
        writer.WriteEndObject();
    }
}
