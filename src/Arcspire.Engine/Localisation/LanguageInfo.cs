using System.Text.Json.Serialization;

namespace Arcspire.Engine.Localisation;

/// <summary>
/// One language the game can show: its table file code ("es" reads Content/i18n/es.json), its English name
/// ("Spanish", what the language buttons set), its own name for display ("Español") and the culture codes that
/// mean it ("es", "es-ES"), two- and five-letter ones first.
/// </summary>
public sealed record LanguageInfo
{
    /// <summary>Table code, lower case ("en", "pt").</summary>
    [JsonPropertyName("code")]
    public required string Code { get; init; }

    /// <summary>English name ("Portuguese").</summary>
    [JsonPropertyName("name")]
    public required string Name { get; init; }

    /// <summary>The language's name in itself ("Português").</summary>
    [JsonPropertyName("nativeName")]
    public string NativeName { get; init; } = string.Empty;

    /// <summary>Culture codes of this language, in order of preference ("pt", "pt-BR").</summary>
    [JsonPropertyName("aliases")]
    public IReadOnlyList<string> Aliases { get; init; } = [];
}
