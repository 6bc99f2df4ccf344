using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;

namespace Arcspire.Game.Shop.RewardedResources;

/// <summary>Free coins and gems for rewarded adverts.</summary>
public sealed class RewardedResourcesController : Component
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The saved claim state of <paramref name="key"/>: claims made in the cycle plus one, and when the next claim
    /// is due. A missing or damaged value reads as (1, <paramref name="now"/>).
    /// </summary>
    public static (int Count, DateTime Due) LoadNextFreeAvailability(ISettingsStore prefs, string key, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(key))
        {
            return (1, now);
        }

        try
        {
            var pair = JsonSerializer.Deserialize<SavedAvailability>(prefs.GetString(key));
            return pair is not null && DateTime.TryParseExact(pair.Item2, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var due)
                ? (pair.Item1, due)
                : (1, now);
        }
        catch (JsonException)
        {
            return (1, now);
        }
    }

    /// <summary>Writes the claim state of <paramref name="key"/> as {"Item1", "Item2"} and saves the store.</summary>
    public static void UpdateNextFreeAvailability(ISettingsStore prefs, int count, DateTime due, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(key, JsonSerializer.Serialize(new SavedAvailability(count, due.ToString(DateFormat, CultureInfo.InvariantCulture))));
        prefs.Save();
    }

    /// <summary>Whether free coins or free gems can be claimed at <paramref name="now"/>.</summary>
    public static bool AreAnyAvailableToGet(ISettingsStore prefs, DateTime now) =>
        now >= LoadNextFreeAvailability(prefs, Constants.KeyShopFreeCoins, now).Due
        || now >= LoadNextFreeAvailability(prefs, Constants.KeyShopFreeGems, now).Due;

    private sealed record SavedAvailability(
        [property: JsonPropertyName("Item1")] int Item1,
        [property: JsonPropertyName("Item2")] string? Item2);
}
