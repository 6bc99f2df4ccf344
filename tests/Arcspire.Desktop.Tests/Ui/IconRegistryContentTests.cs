/*
 * Checks that the icon names used by the game's data resolve in IconRegistry. The names come
 * either from the JSON settings under the test output folder or from freshly constructed settings
 * objects. For JSON, CollectSprites walks the tree and lets the SpriteField pattern decide which
 * properties hold an icon name.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Arcspire.Desktop.Ui;
using Arcspire.Game.Common;
using Arcspire.Game.UI;

namespace Arcspire.Desktop.Tests.Ui;

public sealed partial class IconRegistryContentTests
{
    private static string SettingsFolder => Path.Combine(AppContext.BaseDirectory, "Content", "settings");

    [Fact]
    public void Every_sprite_the_content_names_is_a_known_icon()
    {
        var icons = new IconRegistry();
        // The set merges names repeated across files; ordinal comparison keeps names that differ
        // only in case apart.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(SettingsFolder, "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            CollectSprites(document.RootElement, names);
        }

        // Assert.All passes on an empty set, so these two names prove that the scan really found
        // sprites.
        Assert.Contains("upgrade_damage", names);
        Assert.Contains("icon_enemy_fast", names);
        Assert.All(names, n => Assert.True(icons.Contains(n), n));
    }

    [Fact]
    public void The_settings_defaults_name_known_icons()
    {
        var icons = new IconRegistry();
        var ui = new UISettings();
        var common = new CommonSettings();
        string[] names = [ui.PlaySprite, ui.PauseSprite, ui.HealthRecoverySprite, common.AdsIcon, common.AdsWaitingIcon, common.InfoIcon, common.DifficultyIcon];

        Assert.All(names, n => Assert.True(icons.Contains(n), n));
    }

    [Fact]
    public void Every_upgrade_has_its_own_icon()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(SettingsFolder, "upgradeSettings.json")));
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        CollectSprites(document.RootElement, sprites);

        // Counts distinct names: two upgrades sharing an icon lower the count, and adding an
        // upgrade means changing the number here.
        Assert.Equal(40, sprites.Count(s => s.StartsWith("upgrade_", StringComparison.Ordinal)));
    }

    private static void CollectSprites(JsonElement element, SortedSet<string> names)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                CollectSprites(item, names);
            }
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                // A matching name counts only with a string value. An object or array under such a
                // name is searched like the rest, while a bare string in an array is passed over.
                if (property.Value.ValueKind == JsonValueKind.String && SpriteField().IsMatch(property.Name))
                {
                    names.Add(property.Value.GetString()!);
                }
                else
                {
                    CollectSprites(property.Value, names);
                }
            }
        }
    }

    /// <summary>
    /// Anchored at the end of the property name, so "iconColored" matches and "iconSize" does not.
    /// </summary>
    [GeneratedRegex("(icon|sprite)(colored)?$", RegexOptions.IgnoreCase)]
    private static partial Regex SpriteField();
}
