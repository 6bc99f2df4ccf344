/*
 * Checks that settings JSON is parsed strictly and that each failure is an InvalidDataException
 * whose message leads to the mistake. Most tests pass the text and a display path straight to
 * Parse; the others go through the file system.
 */
using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Common;

public sealed class SettingsFileTests
{
    [Fact]
    public void A_value_of_the_wrong_form_names_the_file_and_the_field()
    {
        // The line breaks in the text put rangeDivider on its third line, which is the number the
        // message must give.
        var e = Assert.Throws<InvalidDataException>(() =>
            SettingsFile.Parse<CommonSettings>("{\n  \"forcePrivacyPanel\": true,\n  \"rangeDivider\": \"ten\"\n}", "settings/commonSettings.json"));

        Assert.StartsWith("Settings file 'settings/commonSettings.json' is malformed at field 'rangeDivider' (line 3)", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_field_is_named()
    {
        // The name is misspelt on purpose: an ignored unknown field would silently leave the
        // default value in place.
        var e = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CommonSettings>("{\"rangeDivder\": 10}", "settings/commonSettings.json"));

        Assert.Contains("field 'rangeDivder' is not a field of CommonSettings", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Broken_json_names_the_file()
    {
        var e = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CommonSettings>("{\"rangeDivider\": 10", "settings/commonSettings.json"));

        Assert.StartsWith("Settings file 'settings/commonSettings.json' is malformed", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // This folder is never created, and Load itself adds the settings subfolder and the .json
        // extension to the bare name.
        var folder = Path.Combine(Path.GetTempPath(), $"content-{Guid.NewGuid():N}");

        var e = Assert.Throws<InvalidDataException>(() => SettingsFile.Load<CommonSettings>(folder, "commonSettings"));

        Assert.StartsWith("Settings file 'settings/commonSettings.json' is missing", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Colours_and_enums_read_from_their_text_forms()
    {
        var settings = SettingsFile.Parse<Arcspire.Game.Interactables.Tower.TowerSettings>(
            "{\"defaultTowerColor\": \"#FF000080\", \"descriptors\": [{\"type\": \"Fire\"}, {\"type\": 4}]}", "t.json");

        Assert.Equal(1f, settings.DefaultTowerColor.R);
        // The last two hex digits are the alpha: 80 is 128, so about 0.502. Enum members are
        // accepted by name or by number, here 4 for Ice.
        Assert.Equal(128 / 255f, settings.DefaultTowerColor.A, 3);
        Assert.Equal([Arcspire.Game.Interactables.Tower.TowerType.Fire, Arcspire.Game.Interactables.Tower.TowerType.Ice], settings.Descriptors.Select(d => d.Type));
    }

    [Fact]
    public void The_shipped_content_loads_and_keeps_the_debug_dump_import_off()
    {
        var settings = ProjectSettingsInstaller.FromContent(SettingsFile.DefaultContentFolder);

        Assert.False(settings.commonSettings.LoadDebugPrefs);
        // Ranges are divided by this value, so zero in the shipped file would make them infinite.
        Assert.True(settings.commonSettings.RangeDivider > 0f);
    }
}
