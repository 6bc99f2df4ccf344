/*
 * Runs the game's own i18n folder through the engine's loader. FindFolder locates the folder once
 * for the class, and Parse loads one language and fails on any logged problem. The theories then
 * compare each table's keys with the English ones and look for blank texts.
 */
using Arcspire.Engine.Localisation;

namespace Arcspire.Engine.Tests.Localisation;

/// <summary>Checks the game's shipped tables: seven languages with exactly the same keys.</summary>
public sealed class ContentTablesTests
{
    /// <summary>
    /// The order matters, because the language list is compared with it element by element. A new
    /// language also needs its name in that test and an InlineData row in both theories.
    /// </summary>
    private static readonly string[] Codes = ["en", "es", "ru", "pt", "it", "de", "fr"];

    private static string Folder { get; } = FindFolder();

    [Fact]
    public void The_language_list_names_the_seven_languages()
    {
        using var log = new LogCapture(Folder);
        var localization = Localization.Load(Folder);

        Assert.Equal(Codes, localization.Languages.Select(l => l.Code));
        Assert.Equal(
            ["English", "Spanish", "Russian", "Portuguese", "Italian", "German", "French"],
            localization.Languages.Select(l => l.Name));
        // Each language needs at least one alias of two characters, such as a bare language code.
        Assert.All(localization.Languages, l => Assert.Contains(l.Aliases, a => a.Length == 2));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("ru")]
    [InlineData("pt")]
    [InlineData("it")]
    [InlineData("de")]
    [InlineData("fr")]
    public void Every_table_has_exactly_the_keys_of_the_English_table(string code)
    {
        var english = Parse("en");
        var other = Parse(code);

        // The first check finds keys the translation lacks, the second finds keys English does not
        // have. Comparing the sorted leftovers with an empty list makes a failure show the keys
        // themselves.
        Assert.Empty(english.Keys.Where(k => !other.Contains(k)).Order());
        Assert.Empty(other.Keys.Where(k => !english.Contains(k)).Order());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ru")]
    [InlineData("pt")]
    [InlineData("it")]
    [InlineData("de")]
    [InlineData("fr")]
    public void Every_text_is_filled_in(string code)
    {
        var table = Parse(code);
        Assert.All(table.Keys, key => Assert.True(table.TryGet(key, out var text) && !string.IsNullOrWhiteSpace(text), key));
    }

    [Fact]
    public void The_starter_keys_are_there()
    {
        var english = Parse("en");
        // Only the English table is checked here; the key comparison above extends the result to
        // the other languages.
        string[] keys = ["Common/Maximum", "Common/Level", "Common/Wave", "Common/Close", "Common/Ok", "Common/Cancel", "Common/Loading",
            "Settings/SoundVolume", "Settings/MusicVolume", "Settings/Language", "Language/English", "Language/French"];

        Assert.All(keys, key => Assert.True(english.Contains(key), key));
    }

    /// <summary>
    /// The capture listens for the folder path, so a problem logged with that path during loading
    /// fails whichever test asked for the table.
    /// </summary>
    private static LocalizationTable Parse(string code)
    {
        using var log = new LogCapture(Folder);
        var table = Localization.LoadLanguageTable(Folder, new LanguageInfo { Code = code, Name = code });
        Assert.NotNull(table);
        Assert.Empty(log.Lines);
        return table;
    }

    /// <summary>
    /// Climbs from the test output directory towards the drive root and returns the first ancestor
    /// that holds the content folder, so it works from any build output depth inside the
    /// repository. It runs in a static initializer, so a failure reaches the tests wrapped in a
    /// TypeInitializationException.
    /// </summary>
    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Arcspire.Game", "Content", "i18n");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The game's i18n folder was not found above " + AppContext.BaseDirectory);
    }
}
