using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Lab;

public sealed partial class LabManager
{
    private const int DefaultTablesCount = 1;

    private static readonly JsonSerializerOptions JsonOptions = new();

    /// <summary>The number of laboratory tables owned ("ts"), 1 when never saved.</summary>
    public static int GetTablesCount(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return Math.Max(DefaultTablesCount, prefs.GetInt(Constants.KeyTablesCount, DefaultTablesCount));
    }

    /// <summary>One table more; the caller pays.</summary>
    public static void UnlockTable(ISettingsStore prefs) => SaveTablesCount(prefs, GetTablesCount(prefs) + 1);

    public static void SaveTablesCount(ISettingsStore prefs, int count)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Constants.KeyTablesCount, count);
        prefs.Save();
    }

    /// <summary>Writes "rs".</summary>
    public static void SaveResearches(ISettingsStore prefs, IReadOnlyList<Research> researches)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(researches);
        prefs.SetString(Constants.KeyResearches, JsonSerializer.Serialize(researches, JsonOptions));
        prefs.Save();
    }

    /// <summary>The tables of this player's save.</summary>
    public int GetTablesCount() => GetTablesCount(_prefs);

    /// <summary>One table more for this player; the caller pays.</summary>
    public void UnlockTable() => UnlockTable(_prefs);

    /// <summary>
    /// "rs" as saved (kinds without a descriptor stay), then a level-1 research for every described kind it lacks;
    /// older local completion times become UTC; then every run is tracked, and those already past complete now.
    /// </summary>
    private void LoadResearches()
    {
        Researches.Clear();
        var changed = false;
        foreach (var research in ReadSavedResearches())
        {
            if (research is null || FindResearch(research.Type) is not null)
            {
                changed = true;
                continue;
            }

            changed |= MakeUtc(research);
            Researches.Add(research);
        }

        foreach (var descriptor in _settings.Researches)
        {
            if (FindResearch(descriptor.Type) is null)
            {
                Researches.Add(new Research(descriptor.Type, 1, 0L));
            }
        }

        if (changed)
        {
            SaveResearches(_prefs, Researches);
        }

        for (var i = 0; i < Researches.Count; i++)
        {
            TrackCompletion(Researches[i]);
        }
    }

    private List<Research?> ReadSavedResearches()
    {
        if (!_prefs.HasKey(Constants.KeyResearches))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<List<Research?>>(_prefs.GetString(Constants.KeyResearches), JsonOptions) ?? [];
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read saved researches: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Turns a completion time read from an older save (local ticks) into UTC ticks of the same wall-clock moment;
    /// a time that no date can hold is reported and the run is left idle. Returns whether the research changed.
    /// </summary>
    private bool MakeUtc(Research research)
    {
        var ticks = research.CompletionTime.Value;
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Research {research.Type} has an unreadable completion time {ticks}; it is idle now.");
            research.CompletionTime.Value = 0L;
            research.IsUtc = true;
            return true;
        }

        if (research.IsUtc)
        {
            return false;
        }

        research.IsUtc = true;
        if (ticks == 0)
        {
            return true;
        }

        var zone = _clock.LocalTimeZone;
        var local = new DateTime(ticks, DateTimeKind.Unspecified);
        var offset = zone.IsInvalidTime(local) ? zone.BaseUtcOffset : zone.GetUtcOffset(local);
        research.CompletionTime.Value = Math.Clamp(ticks - offset.Ticks, 1L, DateTime.MaxValue.Ticks);
        return true;
    }
}
