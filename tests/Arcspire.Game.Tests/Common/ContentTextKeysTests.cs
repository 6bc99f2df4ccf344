/*
 * Checks that the text keys named in the settings JSON exist in the English language table.
 * SettingsFiles supplies one test case per file, CollectKeys walks the parsed document for text
 * fields, and English loads the table to compare with. A second test looks for known keys across
 * the files, because a walk that found nothing would let the first test pass.
 */
using System.Text.Json;
using Arcspire.Engine.Localisation;
using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Common;

public sealed class ContentTextKeysTests
{
    /// <summary>
    /// Property names whose string values are taken as text keys. The match is exact and
    /// case-sensitive, so a new text field in the content goes unchecked until it is listed here.
    /// </summary>
    private static readonly HashSet<string> TextFields = new(StringComparer.Ordinal)
    {
        "name", "description", "descriptionAlias", "unlockQuestAlias", "headerText", "descriptionText", "title", "text",
    };

    public static TheoryData<string> SettingsFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(SettingsFile.DefaultContentFolder, "settings"), "*.json").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(path));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SettingsFiles))]
    public void Every_text_key_a_settings_file_names_has_an_English_text(string file)
    {
        var english = English();
        var keys = new List<string>();
        // The collected keys are plain strings, so they stay usable after the document is
        // disposed.
        using (var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(SettingsFile.DefaultContentFolder, "settings", file))))
        {
            CollectKeys(document.RootElement, keys);
        }

        Assert.Empty(keys.Where(k => !english.Contains(k)).Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_text_fields_of_the_content_name_keys()
    {
        var keys = new List<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(SettingsFile.DefaultContentFolder, "settings"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            CollectKeys(document.RootElement, keys);
        }

        Assert.Contains("Enemy/Name/Fast", keys);
        Assert.Contains("Upgrade/Name/Damage", keys);
        Assert.Contains("HomeScreens/Workshop/Header", keys);
        Assert.Contains("Tower/Description/Fire", keys);
    }

    private static void CollectKeys(JsonElement element, List<string> keys)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // A string under any other name falls to the else branch, where the recursion
                    // has no case for it and adds nothing. A text field holding an object or array
                    // is still searched inside.
                    if (property.Value.ValueKind == JsonValueKind.String && TextFields.Contains(property.Name))
                    {
                        var value = property.Value.GetString()!;
                        // An empty string counts as no text, so it is not reported as a missing
                        // key.
                        if (value.Length > 0)
                        {
                            keys.Add(value);
                        }
                    }
                    else
                    {
                        CollectKeys(property.Value, keys);
                    }
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    CollectKeys(item, keys);
                }

                break;
        }
    }

    private static LocalizationTable English()
    {
        var folder = Path.Combine(SettingsFile.DefaultContentFolder, "i18n");
        var table = Localization.LoadLanguageTable(folder, new LanguageInfo { Code = "en", Name = "English" });
        Assert.NotNull(table);
        return table;
    }
}
