/*
 * Covers the Localization class: filling tokens, falling back for missing keys, switching language
 * and loading a folder of tables. The first tests use the in-memory fixture; the loading tests
 * write real files to a temporary folder and delete it afterwards. LogCapture filters the shared
 * log by a key or by that folder's path, so a test sees the lines that concern it.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Localisation;

namespace Arcspire.Engine.Tests.Localisation;

public sealed class LocalizationTests
{
    [Fact]
    public void Several_tokens_are_filled_in_and_given_tokens_win_over_stored_ones()
    {
        var localization = LocalizationFixture.Create();
        localization.SetToken("CARD_TIME", "3");

        // CARD_VALUE comes from the call and CARD_TIME from the stored 3. In the next call both
        // are passed, and the given 5 wins over the stored 3.
        Assert.Equal("Deals 12 damage for 3s", localization.Get("Card/Value", ("CARD_VALUE", "12")));
        Assert.Equal("Deals 12 damage for 5s", localization.Get("Card/Value", ("CARD_VALUE", "12"), ("CARD_TIME", "5")));

        // Stored tokens belong to the Localization and not to a language, so CARD_TIME is still 3
        // after the switch.
        localization.SetLanguage("es");
        Assert.Equal("Inflige 7 de daño durante 3 s", localization.Get("Card/Value", ("CARD_VALUE", "7")));
    }

    /// <summary>
    /// A name starts with an upper-case letter and may go on with digits and underscores, so {0},
    /// {a} and {2X} stay as text. An unknown name also stays, which leaves a forgotten token
    /// visible. In {{A}} only the inner {A} is replaced, giving {1}.
    /// </summary>
    [Theory]
    [InlineData("{A} and {B_2}", "1 and 2")]
    [InlineData("{A}{A}", "11")]
    [InlineData("{MISSING} stays, {A} goes", "{MISSING} stays, 1 goes")]
    [InlineData("{0} and {a} are plain text", "{0} and {a} are plain text")]
    [InlineData("{2X} is not a token", "{2X} is not a token")]
    [InlineData("open { brace {A}", "open { brace 1")]
    [InlineData("unclosed {A", "unclosed {A")]
    [InlineData("{{A}}", "{1}")]
    [InlineData("no tokens at all", "no tokens at all")]
    public void Token_syntax_is_an_upper_case_name_in_braces(string text, string expected)
    {
        // Serializing the sample adds the quotes and any escapes JSON needs, so braces reach the
        // table unchanged. In the $$ string only double braces interpolate.
        var localization = new Localization(
            LocalizationFixture.Languages,
            new Dictionary<string, LocalizationTable> { ["en"] = LocalizationFixture.Table($$"""{ "T": {{System.Text.Json.JsonSerializer.Serialize(text)}} }""") });

        Assert.Equal(expected, localization.Get("T", ("A", "1"), ("B_2", "2")));
    }

    [Fact]
    public void A_stored_token_can_be_cleared()
    {
        var localization = LocalizationFixture.Create();
        localization.SetToken("CARD_VALUE", "4");
        // Null removes the stored value, so the placeholder shows again in the text.
        localization.SetToken("CARD_VALUE", null);

        Assert.Equal("Deals {CARD_VALUE} damage for {CARD_TIME}s", localization.Get("Card/Value"));
        // A lower-case name is refused when it is set, since {card_value} in a text would not be
        // read as a token.
        Assert.Throws<ArgumentException>(() => localization.SetToken("card_value", "4"));
    }

    [Fact]
    public void A_missing_key_falls_back_to_English_then_to_the_key_and_is_reported_once()
    {
        var localization = LocalizationFixture.Create("es");
        var missing = new List<(string Key, string Language)>();
        localization.KeyMissing += (key, language) => missing.Add((key, language));
        // With this marker the capture sees the warning for Common/Close but not the one for
        // Nope/Absent, which is why a single line is expected.
        using var log = new LogCapture("Common/Close");

        // Spanish lacks Common/Close, so the English text is used. Nope/Absent is in neither
        // table, so the key itself comes back. Both are asked for twice, yet each must be reported
        // once.
        Assert.Equal("Close", localization.Get("Common/Close"));
        Assert.Equal("Close", localization.Get("Common/Close"));
        Assert.Equal("Nope/Absent", localization.Get("Nope/Absent"));
        Assert.Equal("Nope/Absent", localization.Get("Nope/Absent"));

        Assert.Equal([("Common/Close", "es"), ("Nope/Absent", "es")], missing);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("Spanish", line.Line, StringComparison.Ordinal);

        // Russian has no Card/Value, so the lookup is reported again under the new language. No
        // tokens are set, and the English text keeps its placeholders.
        localization.SetLanguage("ru");
        Assert.Equal("Deals {CARD_VALUE} damage for {CARD_TIME}s", localization.Get("Card/Value"));
        Assert.Equal(("Card/Value", "ru"), missing[^1]);
    }

    [Fact]
    public void Changing_the_language_raises_the_event_once_per_change()
    {
        var localization = LocalizationFixture.Create();
        var changes = new List<string>();
        localization.LanguageChanged += changes.Add;

        // A language can be given by name, code or alias. Asking for the current one returns true
        // without raising the event, and an unknown one returns false and leaves Russian in place.
        Assert.True(localization.SetLanguage("Spanish"));
        Assert.True(localization.SetLanguage("es"));
        Assert.True(localization.SetLanguage("ru-RU"));
        Assert.False(localization.SetLanguage("Klingon"));

        Assert.Equal(["es", "ru"], changes);
        Assert.Equal("ru", localization.CurrentLanguage);
        Assert.Equal("Russian", localization.Current.Name);
        Assert.Equal("Волна", localization.Get("Common/Wave"));
    }

    [Fact]
    public void An_unknown_starting_language_starts_in_English()
    {
        var localization = LocalizationFixture.Create("xx");

        Assert.Equal("en", localization.CurrentLanguage);
        Assert.Equal("Wave", localization.Get("Common/Wave"));
    }

    [Fact]
    public void A_malformed_table_is_reported_with_its_file_and_that_language_shows_English()
    {
        var folder = Directory.CreateTempSubdirectory("arcspire-i18n-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "languages.json"), """
                [ { "code": "en", "name": "English" }, { "code": "de", "name": "German" }, { "code": "fr", "name": "French" } ]
                """);
            File.WriteAllText(Path.Combine(folder.FullName, "en.json"), """{ "Common": { "Ok": "OK", "Cancel": "Cancel" } }""");
            // German is cut off in the middle of its object, and French is listed but gets no file
            // at all. That gives the two errors expected below.
            File.WriteAllText(Path.Combine(folder.FullName, "de.json"), """{ "Common": { "Ok": "OK", """);
            using var log = new LogCapture(folder.FullName);

            var localization = Localization.Load(folder.FullName, "German");
            var missing = 0;
            localization.KeyMissing += (_, _) => missing++;

            Assert.Equal("de", localization.CurrentLanguage);
            Assert.Equal("Cancel", localization.Get("Common/Cancel"));
            // German has no usable table, so its fallback to English does not raise KeyMissing for
            // each key; the failure was already logged at load.
            Assert.Equal(0, missing);
            var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();
            Assert.Equal(2, errors.Count);
            Assert.Contains(errors, l => l.Contains(Path.Combine(folder.FullName, "de.json"), StringComparison.Ordinal) && l.Contains("malformed", StringComparison.Ordinal));
            Assert.Contains(errors, l => l.Contains(Path.Combine(folder.FullName, "fr.json"), StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folders pile up. The log capture
            // is declared inside the try and is already disposed by then.
            folder.Delete(true);
        }
    }

    [Fact]
    public void An_unreadable_language_list_leaves_English_only()
    {
        var folder = Directory.CreateTempSubdirectory("arcspire-i18n-");
        try
        {
            // The list breaks off before it closes, so nothing in it can be used; the loader logs
            // an error and offers a single language, "en".
            File.WriteAllText(Path.Combine(folder.FullName, "languages.json"), "[ { \"code\": \"../x\" ");
            File.WriteAllText(Path.Combine(folder.FullName, "en.json"), """{ "Common": { "Ok": "OK" } }""");
            using var log = new LogCapture(folder.FullName);

            var localization = Localization.Load(folder.FullName);

            Assert.Equal("en", Assert.Single(localization.Languages).Code);
            Assert.Equal("Common/Ok", localization.Get("Common/Ok"));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void Feature_files_join_the_language_table_and_a_key_given_twice_keeps_its_first_text()
    {
        var folder = Directory.CreateTempSubdirectory("arcspire-i18n-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "languages.json"), """[ { "code": "en", "name": "English" } ]""");
            File.WriteAllText(Path.Combine(folder.FullName, "en.json"), """{ "Common": { "Ok": "OK" } }""");
            // JSON files in a folder named after the language code are merged into that language's
            // table. cards.json repeats Common/Ok, but the text from en.json stays and a warning
            // names the key.
            Directory.CreateDirectory(Path.Combine(folder.FullName, "en"));
            File.WriteAllText(Path.Combine(folder.FullName, "en", "cards.json"), """{ "Cards": { "Title": "Cards" }, "Common": { "Ok": "Fine" } }""");
            File.WriteAllText(Path.Combine(folder.FullName, "en", "lab.json"), """{ "Lab": { "Title": "Laboratory" } }""");
            using var log = new LogCapture(folder.FullName);

            var localization = Localization.Load(folder.FullName);

            Assert.Equal("OK", localization.Get("Common/Ok"));
            Assert.Equal("Cards", localization.Get("Cards/Title"));
            Assert.Equal("Laboratory", localization.Get("Lab/Title"));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("Common/Ok", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
