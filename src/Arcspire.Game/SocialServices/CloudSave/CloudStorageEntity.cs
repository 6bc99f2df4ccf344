using System.Text.Json;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>The cloud record: one JSON object whose members are named after the local keys it carries.</summary>
public sealed class CloudStorageEntity
{
    public CloudStorageEntity(IReadOnlyDictionary<string, JsonElement> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        Members = members;
    }

    /// <summary>The carried keys with their values in the owners' formats.</summary>
    public IReadOnlyDictionary<string, JsonElement> Members { get; }

    /// <summary>Battles started ("ac"); 0 when the record has no valid count.</summary>
    public int AttemptsCount =>
        Members.TryGetValue(Common.Constants.KeyAttemptsCount, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var count) && count > 0
            ? count
            : 0;

    public string ToJson() => JsonSerializer.Serialize(Members);

    /// <summary>Parses a record; throws <see cref="JsonException"/> when the text is not one JSON object.</summary>
    public static CloudStorageEntity FromJson(string json) =>
        new(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? throw new JsonException("The cloud record is empty."));
}
