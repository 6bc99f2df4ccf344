/*
 * Builds a Localization without touching the disk. The tables are uneven on purpose for fallback
 * tests: Spanish has no Common/Close and Russian has no Card/Value, while English has every key
 * used here. Changing an entry can therefore break tests that rely on the gap.
 */
using Arcspire.Engine.Localisation;

namespace Arcspire.Engine.Tests.Localisation;

/// <summary>Small in-memory tables in English, Spanish and Russian.</summary>
internal static class LocalizationFixture
{
    public static IReadOnlyList<LanguageInfo> Languages { get; } =
    [
        new() { Code = "en", Name = "English", Aliases = ["en", "en-US"] },
        new() { Code = "es", Name = "Spanish", Aliases = ["es", "es-ES"] },
        new() { Code = "ru", Name = "Russian", Aliases = ["ru", "ru-RU"] },
    ];

    public static Localization Create(string? language = null) => new(
        Languages,
        new Dictionary<string, LocalizationTable>
        {
            ["en"] = Table("""{ "Common": { "Wave": "Wave", "Close": "Close" }, "Card": { "Value": "Deals {CARD_VALUE} damage for {CARD_TIME}s" } }"""),
            ["es"] = Table("""{ "Common": { "Wave": "Oleada" }, "Card": { "Value": "Inflige {CARD_VALUE} de daño durante {CARD_TIME} s" } }"""),
            ["ru"] = Table("""{ "Common": { "Wave": "Волна", "Close": "Закрыть" } }"""),
        },
        language);

    /// <summary>
    /// A rejected document fails the calling test with the parser's problems as the message.
    /// Entries skipped in a document that still parses are not reported here.
    /// </summary>
    public static LocalizationTable Table(string json)
    {
        Assert.True(LocalizationTable.TryParse(json, out var table, out var problems), string.Join("; ", problems));
        return table;
    }
}
