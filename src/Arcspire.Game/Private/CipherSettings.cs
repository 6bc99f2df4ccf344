using System.Text.Json;

namespace Arcspire.Game.Private;

/// <summary>
/// The save-data cipher's secrets: the shared pass phrase (14 printable ASCII characters), the key-derivation salt
/// and the initialisation vector (16 each). Read from content, each overridable from the environment; never
/// logged, so <see cref="ToString"/> names no value.
/// </summary>
public sealed class CipherSettings
{
    /// <summary>Environment variable that overrides the pass phrase.</summary>
    public const string PassPhraseVariable = "ARCSPIRE_CIPHER_PASSPHRASE";

    /// <summary>Environment variable that overrides the salt.</summary>
    public const string SaltVariable = "ARCSPIRE_CIPHER_SALT";

    /// <summary>Environment variable that overrides the initialisation vector.</summary>
    public const string VectorVariable = "ARCSPIRE_CIPHER_IV";

    public const int PassPhraseLength = 14;

    public const int SaltLength = 16;

    public const int VectorLength = 16;

    public CipherSettings(string passPhrase, string saltKey, string viKey)
    {
        PassPhrase = Check(passPhrase, PassPhraseLength, "passPhrase");
        SaltKey = Check(saltKey, SaltLength, "saltKey");
        ViKey = Check(viKey, VectorLength, "viKey");
    }

    /// <summary>The pass phrase both cipher callers pass.</summary>
    public string PassPhrase { get; }

    /// <summary>The key-derivation salt.</summary>
    public string SaltKey { get; }

    /// <summary>The initialisation vector.</summary>
    public string ViKey { get; }

    /// <summary>
    /// Reads the secrets from the JSON file at <paramref name="path"/> (members "passPhrase", "saltKey", "viKey"),
    /// each replaced by its environment variable when that is set. Throws <see cref="InvalidDataException"/> naming
    /// the file and the member when one is missing or has the wrong form.
    /// </summary>
    public static CipherSettings Load(string path, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fileName = Path.GetFileName(path);
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            root = doc.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Secrets file '{fileName}' cannot be read: {e.Message}", e);
        }

        string Read(string member, string variable)
        {
            var fromEnvironment = environment(variable);
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                return fromEnvironment;
            }

            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String)
            {
                return value.GetString()!;
            }

            throw new InvalidDataException($"Secrets file '{fileName}': field '{member}' is missing or not a text.");
        }

        try
        {
            return new CipherSettings(Read("passPhrase", PassPhraseVariable), Read("saltKey", SaltVariable), Read("viKey", VectorVariable));
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"Secrets file '{fileName}': {e.Message}", e);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => "CipherSettings";

    private static string Check(string value, int length, string name)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != length)
        {
            throw new ArgumentException($"field '{name}' must be {length} characters long.", name);
        }

        foreach (var c in value)
        {
            if (c < 0x20 || c > 0x7e)
            {
                throw new ArgumentException($"field '{name}' must be printable ASCII.", name);
            }
        }

        return value;
    }
}
