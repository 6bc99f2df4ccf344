using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Common;

/// <summary>Values kept as JSON text under a settings key.</summary>
public static class StoredJson
{
    private static readonly JsonSerializerOptions Options = new();

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/> and saves the store.</summary>
    public static void Save<T>(ISettingsStore prefs, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(value);
        prefs.SetString(key, JsonSerializer.Serialize(value, Options));
        prefs.Save();
    }

    /// <summary>
    /// The stored value of <paramref name="key"/>, or null when absent or unreadable (reported as a saved
    /// <paramref name="what"/> key; the stored text is left as it is).
    /// </summary>
    public static T? Load<T>(ISettingsStore prefs, string key, string what)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(key))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(prefs.GetString(key), Options);
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read saved {what} key {key}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The stored list of <paramref name="key"/> without its null entries; empty when absent, blank or unreadable
    /// (reported as a saved <paramref name="what"/> key; the stored text is left as it is).
    /// </summary>
    public static List<T> LoadList<T>(ISettingsStore prefs, string key, string what)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var text = prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        try
        {
            return (JsonSerializer.Deserialize<List<T?>>(text, Options) ?? []).OfType<T>().ToList();
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read saved {what} key {key}: {e.Message}");
            return [];
        }
    }
}
