/*
 * Checks the shipped cards settings twice over: loaded as they are, and damaged on purpose so that
 * loading must fail. The damaged cases read the real JSON, change one field in the text and hand
 * the result to the parser, so they depend on how that file is laid out.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Cards;

public sealed class CardsSettingsContentTests
{
    [Fact]
    public void The_shipped_cards_describe_every_kind_once_with_a_value_per_grade()
    {
        var settings = SettingsFile.Load<CardsSettings>(SettingsFile.DefaultContentFolder, "cardsSettings");

        var kinds = Enum.GetValues<CardType>().Where(t => t != CardType.Empty);
        // Sorting both sides and comparing whole sequences catches a missing kind and a duplicated
        // one alike.
        Assert.Equal(kinds.Order(), settings.Cards.Select(c => c.Type).Order());
        Assert.Equal(CardType.Damage, settings.Cards[0].Type);
        // Each upgrade step leads to one more grade, so five steps need six values.
        Assert.All(settings.Cards, c => Assert.Equal(settings.NextUpgradeCardsCount.Count + 1, c.UpgradeValues.Count));
        Assert.Equal(10, settings.RaritySettings.Sum(r => r.UnlockChance));
        Assert.True(settings.SlotsCost.Count >= 1 && settings.SlotMax >= 2);
    }

    [Theory]
    [InlineData("\"cards\": []", "field 'cards' must hold at least one card descriptor")]
    [InlineData("\"upgradeValues\": [1.1, 1.15, 1.2, 1.3, 1.4, 1.5]", "field 'cards[0].upgradeValues' (Damage) must hold 6 entries")]
    [InlineData("\"slotsCost\": [30, 60, 120, 240]", "field 'slotsCost' must hold at least one price")]
    [InlineData("\"cardCost\": 25", "field 'cardCost' must be positive, not -5")]
    public void A_broken_cards_file_fails_at_load_naming_the_file_and_the_field(string original, string message)
    {
        var text = File.ReadAllText(Path.Combine(SettingsFile.DefaultContentFolder, "settings", "cardsSettings.json"));
        // The first key is not looked up in the file: that case cuts the text at the cards field
        // and closes the object itself.
        var broken = original switch
        {
            "\"cards\": []" => text[..text.IndexOf("\"cards\":", StringComparison.Ordinal)] + "\"cards\": []\n}",
            "\"slotsCost\": [30, 60, 120, 240]" => text.Replace(original, "\"slotsCost\": []", StringComparison.Ordinal),
            "\"cardCost\": 25" => text.Replace(original, "\"cardCost\": -5", StringComparison.Ordinal),
            _ => ReplaceFirst(text, original, "\"upgradeValues\": [1.1, 1.15]"),
        };

        var error = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CardsSettings>(broken, "settings/cardsSettings.json"));

        Assert.Contains("settings/cardsSettings.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    private static string ReplaceFirst(string text, string original, string replacement)
    {
        // Several cards may share the same list, so changing just the first match keeps the error
        // on cards[0]. Text that is not found gives -1, and the slice then throws.
        var at = text.IndexOf(original, StringComparison.Ordinal);
        return text[..at] + replacement + text[(at + original.Length)..];
    }
}
