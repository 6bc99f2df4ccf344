/*
 * Converts the category-to-upgrades map to and from a JSON object, leaving the upgrades themselves
 * to the serializer with the same options. Read rejects anything but an object and an unparsable
 * category with a JsonException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcspire.Game.Upgrades;

/// <summary>
/// Writes upgrades by category as an object keyed by the category's number ({"0": [...], "1": [...]}), as saved
/// enumerations are numbers; reads numbers or names.
/// </summary>
public sealed class UpgradeMapJsonConverter : JsonConverter<IReadOnlyDictionary<UpgradeCategory, List<Upgrade>>>
{
    public override IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("Upgrades by category must be an object.");
        }

        var map = new Dictionary<UpgradeCategory, List<Upgrade>>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // TryParse takes numeric strings as well as names, so "1" yields the category numbered
            // 1.
            if (!Enum.TryParse<UpgradeCategory>(name, out var category))
            {
                throw new JsonException($"Unknown upgrade category {name}.");
            }

            // Steps from the property name to its value, where Deserialize has to start.
            reader.Read();
            var upgrades = JsonSerializer.Deserialize<List<Upgrade?>>(ref reader, options) ?? [];
            // A null list becomes an empty one and null entries are dropped; a repeated category
            // replaces the earlier list.
            map[category] = upgrades.Where(u => u is not null).Select(u => u!).ToList();
        }

        return map;
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartObject();
        foreach (var (category, upgrades) in value)
        {
            // The cast matters: without it the category's name would be written.
            writer.WritePropertyName(((int)category).ToString(CultureInfo.InvariantCulture));
            JsonSerializer.Serialize(writer, upgrades, options);
        }

        writer.WriteEndObject();
    }
}
