/*
 * Reads and writes the board's state in a settings store, as JSON or, for the last renewal, as
 * date text. Each load checks for its key first and answers missing or malformed text with an
 * empty list, null or the fallback, so the manager can start afresh. Each save replaces the whole
 * value and calls Save at once. The methods keep no state between calls.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges;

public sealed partial class ChallengesManager
{
    /// <summary>The saved rows ("lac"); empty when none are saved or they do not read.</summary>
    public static List<ChallengeData> LoadChallengesData(ISettingsStore prefs) => LoadList<ChallengeData>(prefs, Constants.KeyChallengesData);

    /// <summary>
    /// Expects the complete board: LoadRows discards a saved list whose count differs from the
    /// number of kinds.
    /// </summary>
    public static void SaveChallengesData(ISettingsStore prefs, IReadOnlyList<ChallengeData> rows) => SaveJson(prefs, Constants.KeyChallengesData, rows);

    /// <summary>The scripted challenges not handed out yet ("csq").</summary>
    public static List<ChallengeStartupData> LoadChallengesStartupData(ISettingsStore prefs) => LoadList<ChallengeStartupData>(prefs, Constants.KeyChallengesStartupQueue);

    /// <summary>
    /// Takes what remains after entries were handed out. An emptied queue is refilled from the
    /// settings at Init only while no attempts are counted.
    /// </summary>
    public static void SaveChallengesStartupData(ISettingsStore prefs, IReadOnlyList<ChallengeStartupData> queue) => SaveJson(prefs, Constants.KeyChallengesStartupQueue, queue);

    /// <summary>Every kind ever collected, once each, latest collection last ("lct").</summary>
    public static List<ChallengeType> LoadLastChallengesTypes(ISettingsStore prefs) => LoadList<ChallengeType>(prefs, Constants.KeyLastChallengesTypes);

    /// <summary>
    /// Order matters, because the next draw leaves out the last six: of eight saved kinds, the
    /// first two may be drawn again.
    /// </summary>
    public static void SaveLastChallengesTypes(ISettingsStore prefs, IReadOnlyList<ChallengeType> types) => SaveJson(prefs, Constants.KeyLastChallengesTypes, types);

    /// <summary>The last renewal ("cud"); <paramref name="fallback"/> when it is missing or does not read.</summary>
    public static DateTime LoadLastUpdateDate(ISettingsStore prefs, DateTime fallback)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // The manager's fallback lies two hours back, so a missing date makes a renewal due at
        // once.
        return prefs.HasKey(Constants.KeyLastChallengeUpdateDate) && DateText.TryParse(prefs.GetString(Constants.KeyLastChallengeUpdateDate), out var date)
            ? date
            : fallback;
    }

    public static void SaveLastUpdateDate(ISettingsStore prefs, DateTime date)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(Constants.KeyLastChallengeUpdateDate, DateText.Format(date));
        prefs.Save();
    }

    /// <summary>The saved weekly track ("cgd"), or null when none is saved or it does not read.</summary>
    public static ChallengeGiftsData? LoadChallengeGiftsData(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Constants.KeyChallengesGiftsData))
        {
            return null;
        }

        try
        {
            // The text "null" is valid JSON and also gives null, but without a report.
            return JsonSerializer.Deserialize<ChallengeGiftsData>(prefs.GetString(Constants.KeyChallengesGiftsData));
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read \"{Constants.KeyChallengesGiftsData}\", starting a new weekly track: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Every load builds a new object, so a change to a loaded track is lost unless it is passed
    /// here.
    /// </summary>
    public static void SaveChallengeGiftsData(ISettingsStore prefs, ChallengeGiftsData data) => SaveJson(prefs, Constants.KeyChallengesGiftsData, data);

    private static List<T> LoadList<T>(ISettingsStore prefs, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(key))
        {
            return [];
        }

        try
        {
            // Covers the JSON text "null", so callers get a list they can change and need no null
            // check.
            return JsonSerializer.Deserialize<List<T>>(prefs.GetString(key)) ?? [];
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read \"{key}\", using an empty list: {e.Message}");
            return [];
        }
    }

    private static void SaveJson<T>(ISettingsStore prefs, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(key, JsonSerializer.Serialize(value));
        prefs.Save();
    }
}
