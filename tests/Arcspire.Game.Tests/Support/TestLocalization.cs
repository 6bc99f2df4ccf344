/*
 * Builds a Localization from a small JSON table held in the code, so tests need no language files.
 */
using Arcspire.Engine.Localisation;

namespace Arcspire.Game.Tests.Support;

/// <summary>An English-only localisation with the unit texts the formats use.</summary>
public static class TestLocalization
{
    public static Localization Create()
    {
        const string json = """
            {
              "Common": {
                "Second": "sec", "Meter": "m",
                "Date": { "Day": "d", "Hour": "h", "Minute": "m", "Second": "s" }
              }
            }
            """;
        // A table that fails to parse stops the test here rather than surfacing later as missing
        // texts.
        Assert.True(LocalizationTable.TryParse(json, out var table, out _));
        var english = new LanguageInfo { Code = "en", Name = "English" };
        // The dictionary key must equal the language's Code, "en", to tie the table to it.
        return new Localization([english], new Dictionary<string, LocalizationTable> { ["en"] = table });
    }
}
