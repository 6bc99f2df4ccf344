/*
 * Holds the JSON shape shared by the protected number converters, while subclasses supply the
 * number type. Read walks the object's members, lets TryGetNumber parse the one called "Value" and
 * passes the result to Create; Write opens the object, has WriteValue add the member and closes
 * it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcspire.Game.Common.Serialization;

/// <summary>
/// Writes a protected number in its saved form, an object whose one member "Value" holds the number, and reads it
/// back. The scrambled text never reaches a file.
/// </summary>
public abstract class ProtectedNumberJsonConverter<TProperty, TNumber> : JsonConverter<TProperty>
    where TProperty : class
    where TNumber : struct
{
    /// <summary>
    /// Written and matched exactly as spelled, case included; the serializer's naming policy is not
    /// applied to it.
    /// </summary>
    protected const string ValueMember = "Value";

    public override TProperty Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A protected number must be an object with a \"Value\" member.");
        }

        TNumber? value = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException("A protected number must be an object with a \"Value\" member.");
            }

            // The name must be compared before the next Read, which moves the reader on to the
            // member's value.
            var isValue = reader.ValueTextEquals(ValueMember);
            reader.Read();
            if (isValue)
            {
                // A fraction or a number outside TNumber's range makes TryGetNumber return false
                // and so throws. If "Value" occurs twice, the last one wins.
                value = reader.TokenType == JsonTokenType.Number && TryGetNumber(ref reader, out var read)
                    ? read
                    : throw new JsonException("A protected number's \"Value\" must be a whole number.");
            }
            else
            {
                // Jumps over a nested object or array whole; otherwise its closing brace would end
                // the loop early.
                reader.Skip();
            }
        }

        return value is { } number
            ? Create(number)
            : throw new JsonException("A protected number has no \"Value\" member.");
    }

    public override void Write(Utf8JsonWriter writer, TProperty value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        WriteValue(writer, value);
        writer.WriteEndObject();
    }

    protected abstract bool TryGetNumber(ref Utf8JsonReader reader, out TNumber number);

    protected abstract TProperty Create(TNumber number);

    /// <summary>Writes the "Value" member of <paramref name="value"/>.</summary>
    protected abstract void WriteValue(Utf8JsonWriter writer, TProperty value);
}
