/*
 * Parses small JSON texts as currency settings and checks that unusable values stop the load with
 * an InvalidDataException naming the bad key. A last test loads the real settings from the default
 * content folder and holds them to similar limits.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Currency;

namespace Arcspire.Game.Tests.Currency;

public sealed class CurrencySettingsTests
{
    /// <summary>
    /// Equal bounds fail as well as reversed ones, so countMax must be above countMin: 5 and 5 is
    /// refused just like 6 and 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(0, 4)]
    [InlineData(-2, 3)]
    public void Count_ranges_that_give_no_icon_or_an_empty_draw_are_rejected_at_load(int countMin, int countMax)
    {
        var json = $$"""{ "currency": [], "countMin": {{countMin}}, "countMax": {{countMax}} }""";

        var error = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CurrencySettings>(json, "settings/currencySettings.json"));

        // The message has to carry both the path given to Parse and the JSON key, so a broken
        // settings entry can be found from the error alone.
        Assert.Contains("settings/currencySettings.json", error.Message, StringComparison.Ordinal);
        Assert.Contains("countMax", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_spawn_interval_of_zero_is_rejected_at_load()
    {
        const string json = """{ "currency": [], "spawnIntervalMillis": 0 }""";
        var error = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CurrencySettings>(json, "settings/currencySettings.json"));
        Assert.Contains("spawnIntervalMillis", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_settings_hold_one_descriptor_per_currency_and_a_usable_animation()
    {
        var settings = SettingsFile.Load<CurrencySettings>(SettingsFile.DefaultContentFolder, "currencySettings");

        foreach (var type in new[] { CurrencyType.Cash, CurrencyType.Coins, CurrencyType.Gems, CurrencyType.Fuel })
        {
            // Assert.Single fails on a duplicate as well as on a missing entry, which a successful
            // TryGetDescriptor would not reveal.
            Assert.Single(settings.Currency, d => d.Type == type);
            Assert.True(settings.TryGetDescriptor(type, out var descriptor));
            Assert.True(descriptor.InitialAmount >= 0f);
        }

        Assert.True(settings.CountMin >= 1 && settings.CountMax > settings.CountMin);
        Assert.True(settings.ScaleMin <= settings.ScaleMax);
    }
}
