using System.Text.Json;

namespace Arcspire.Game.Private;

/// <summary>The integrity key of the protected settings store: hexadecimal text from content, overridable from the environment; never logged.</summary>
public static class StoreKey
{
    /// <summary>Environment variable that overrides the key.</summary>
    public const string Variable = "ARCSPIRE_STORE_KEY";

    /// <summary>Reads member "storeKey" of the JSON file at <paramref name="path"/> (at least 32 hexadecimal digits).</summary>
    public static byte[] Load(string path, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fileName = Path.GetFileName(path);
        var text = environment(Variable);
        if (string.IsNullOrEmpty(text))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                text = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("storeKey", out var value) && value.ValueKind == JsonValueKind.String
                    ? value.GetString()
                    : null;
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                throw new InvalidDataException($"Secrets file '{fileName}' cannot be read: {e.Message}", e);
            }
        }

        if (string.IsNullOrEmpty(text) || text.Length < 32)
        {
            throw new InvalidDataException($"Secrets file '{fileName}': field 'storeKey' is missing or shorter than 32 hexadecimal digits.");
        }

        try
        {
            return Convert.FromHexString(text);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"Secrets file '{fileName}': field 'storeKey' is not hexadecimal.", e);
        }
    }
}
