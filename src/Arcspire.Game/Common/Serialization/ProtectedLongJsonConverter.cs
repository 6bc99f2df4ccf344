using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Common.Serialization;

/// <summary>Writes a protected 64-bit integer as an object whose one member "Value" holds the number, and reads it back.</summary>
public sealed class ProtectedLongJsonConverter : JsonConverter<ProtectedLongReactiveProperty>
{
    private const string ValueMember = "Value";

    public override ProtectedLongReactiveProperty Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A protected number must be an object with a \"Value\" member.");
        }

        long? value = null;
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
                value = reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var read)
                    ? read
                    : throw new JsonException("A protected number's \"Value\" must be a whole number.");
            }
            else
            {
                reader.Skip();
            }
        }

        return value is { } number
            ? new ProtectedLongReactiveProperty(number)
            : throw new JsonException("A protected number has no \"Value\" member.");
    }

    public override void Write(Utf8JsonWriter writer, ProtectedLongReactiveProperty value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        writer.WriteNumber(ValueMember, value.Value);
        writer.WriteEndObject();
    }
}
