/*
 * Scores live in memory in one list, which the constructor fills from the file and Add writes back
 * in full. Add appends a report, lets Prune drop entries that no scope needs, then saves; Rank
 * only reads the list and works out the order anew on each call. Both pick winners with Better and
 * take their week boundary from ScopeStart, so what Prune keeps must match what Rank looks for.
 * When Load cannot read the file, or cannot move a damaged one aside, it sets a flag that makes
 * later saves throw, so the file is not written over.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>
/// One leaderboard kept as a file in the data folder ("leaderboard_&lt;id&gt;.json"): every player's best score of
/// each day of the current week and their best score ever. A scope ranks each player by their best score inside it
/// (Today: since local midnight; Week: since Monday's local midnight; AllTime), higher first, an equal score ranked
/// by who reached it first. An unreadable file is kept aside and its readable rows carried over.
/// </summary>
public sealed class LocalLeaderboardTable
{
    private const int MaxNameLength = 32;
    private const int MaxIdLength = 64;

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// Set only by Load and never cleared, so a blocked table stays blocked until a new one is
    /// built.
    /// </summary>
    private bool _saveBlocked;

    public LocalLeaderboardTable(string folder, string id, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(clock);
        // The id becomes part of a file name, so separators and ".." are refused before the path
        // is built.
        if (id.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || id.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException("A leaderboard id must be a plain name.", nameof(id));
        }

        _path = Path.Combine(folder, $"leaderboard_{id}.json");
        _clock = clock;
        Load();
    }

    /// <summary>Full path of the table's file.</summary>
    public string FilePath => _path;

    /// <summary>Stores a report of <paramref name="score"/> by the player and saves; throws <see cref="IOException"/> when the file cannot be written.</summary>
    public void Add(string playerId, string name, long score)
    {
        ArgumentException.ThrowIfNullOrEmpty(playerId);
        ArgumentNullException.ThrowIfNull(name);
        var now = _clock.GetLocalNow().DateTime;
        _entries.Add(new Entry(playerId, Truncate(name, MaxNameLength), score, now));
        // Rank shows the name held by the winning entry, which may be an old one, so a new name
        // goes to all of the player's entries.
        foreach (var entry in _entries)
        {
            if (entry.PlayerId == playerId)
            {
                entry.Name = Truncate(name, MaxNameLength);
            }
        }

        Prune(now);
        Save();
    }

    /// <summary>The ranked rows of <paramref name="scope"/>, best first, as (player id, row).</summary>
    public List<(string PlayerId, LeaderboardPlayerData Row)> Rank(LeaderboardTimeScope scope)
    {
        var since = ScopeStart(scope, _clock.GetLocalNow().DateTime);
        var best = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var entry in _entries)
        {
            if (entry.Date < since)
            {
                continue;
            }

            if (!best.TryGetValue(entry.PlayerId, out var kept) || Better(entry, kept))
            {
                best[entry.PlayerId] = entry;
            }
        }

        var ordered = new List<Entry>(best.Values);
        // Full ties fall back to the player id. Each player has one entry here, so two rows never
        // compare as equal and the unstable sort still gives a fixed order.
        ordered.Sort(static (a, b) => Better(a, b) ? -1 : Better(b, a) ? 1 : string.CompareOrdinal(a.PlayerId, b.PlayerId));
        var rows = new List<(string, LeaderboardPlayerData)>(ordered.Count);
        for (var i = 0; i < ordered.Count; i++)
        {
            var e = ordered[i];
            // Ranks are positions and are not shared: two players with 500 points get 1 and 2, the
            // earlier one first.
            rows.Add((e.PlayerId, new LeaderboardPlayerData(
                e.Name, i + 1, LeaderboardManager.CalculateDifficulty(e.Score), LeaderboardManager.CalculateWave(e.Score))));
        }

        return rows;
    }

    /// <summary>
    /// DayOfWeek counts from Sunday = 0, so adding 6 modulo 7 gives the days since Monday: Monday
    /// 0, Wednesday (3 + 6) % 7 = 2, Sunday 6. Any scope other than Today and Week starts at the
    /// minimum date and so lets every entry through.
    /// </summary>
    internal static DateTime ScopeStart(LeaderboardTimeScope scope, DateTime now) => scope switch
    {
        LeaderboardTimeScope.Today => now.Date,
        LeaderboardTimeScope.Week => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
        _ => DateTime.MinValue,
    };

    /// <summary>
    /// Strict on both parts: with equal score and date neither entry is better, so the one met
    /// first stays.
    /// </summary>
    private static bool Better(Entry a, Entry b) => a.Score > b.Score || (a.Score == b.Score && a.Date < b.Date);

    private static string Truncate(string text, int length) => text.CutAtTextElements(length);

    // Keeps each player's best of every day of this week and their best ever; older reports say nothing new.
    private void Prune(DateTime now)
    {
        var weekStart = ScopeStart(LeaderboardTimeScope.Week, now);
        // One entry per player and day. A player with 500 on Monday, then 300 and 400 on Tuesday,
        // keeps 500 and 400: Tuesday's best must survive Monday's higher score because Today
        // ignores Monday.
        var keep = new Dictionary<(string, DateTime), Entry>();
        var allTime = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var entry in _entries)
        {
            if (!allTime.TryGetValue(entry.PlayerId, out var bestEver) || Better(entry, bestEver))
            {
                allTime[entry.PlayerId] = entry;
            }

            if (entry.Date >= weekStart)
            {
                var day = (entry.PlayerId, entry.Date.Date);
                if (!keep.TryGetValue(day, out var bestOfDay) || Better(entry, bestOfDay))
                {
                    keep[day] = entry;
                }
            }
        }

        // An entry can be both a day's best and the best ever; the set holds it once. It compares
        // by reference, as Entry defines no equality of its own.
        var kept = new HashSet<Entry>(keep.Values);
        kept.UnionWith(allTime.Values);
        _entries.RemoveAll(e => !kept.Contains(e));
    }

    /// <summary>
    /// A missing file means an empty table. Damage is counted in dropped, and any count above zero
    /// moves the file aside; the rows read so far then stay in memory until the next Add writes
    /// them under the usual name.
    /// </summary>
    private void Load()
    {
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveBlocked = true;
            Log.Warning($"Leaderboard file '{_path}' cannot be read ({e.Message}); it is left as it is and no score is stored.");
            return;
        }

        var dropped = 0;
        try
        {
            var file = JsonSerializer.Deserialize<TableFile>(text);
            foreach (var row in file?.Entries ?? [])
            {
                if (TryRead(row, out var entry))
                {
                    _entries.Add(entry);
                }
                else
                {
                    dropped++;
                }
            }

            // A missing or null list counts as damage, while an empty one is a valid table without
            // scores.
            if (file?.Entries is null)
            {
                dropped++;
            }
        }
        catch (JsonException)
        {
            // Text that does not parse yields no rows at all, since deserializing fails before the
            // loop starts.
            dropped++;
        }

        if (dropped == 0)
        {
            return;
        }

        try
        {
            var aside = LocalServiceFile.KeepAside(_path, _clock);
            Log.Warning($"Leaderboard file '{_path}' had {dropped} unreadable parts; it was kept as '{aside}' and its readable rows were kept.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveBlocked = true;
            Log.Warning($"Leaderboard file '{_path}' had {dropped} unreadable parts and could not be kept aside ({e.Message}); no score is stored over it.");
        }
    }

    /// <summary>
    /// A row needs a player id of 1 to 64 characters, a score above zero, a name and a date in the
    /// exact stored format. On false the entry is null, so callers must test the result first.
    /// </summary>
    private static bool TryRead(RowRecord? row, out Entry entry)
    {
        entry = null!;
        if (row is null || row.Player is not { Length: > 0 and <= MaxIdLength } || row.Score <= 0 || row.Name is null
            || !DateTime.TryParseExact(row.Date, Constants.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return false;
        }

        entry = new Entry(row.Player, Truncate(row.Name, MaxNameLength), row.Score, date);
        return true;
    }

    private void Save()
    {
        if (_saveBlocked)
        {
            throw new IOException($"the leaderboard file '{_path}' is kept as it was");
        }

        var file = new TableFile { Entries = [] };
        foreach (var e in _entries)
        {
            // The date must use the same format and culture as TryRead, or the next Load would
            // drop the rows.
            file.Entries.Add(new RowRecord
            {
                Player = e.PlayerId,
                Name = e.Name,
                Score = e.Score,
                Date = e.Date.ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture),
            });
        }

        LocalServiceFile.WriteAtomic(_path, JsonSerializer.Serialize(file));
    }

    /// <summary>
    /// Must stay a class with reference equality: Prune looks entries up in a hash set, and Name
    /// changes during their life.
    /// </summary>
    private sealed class Entry(string playerId, string name, long score, DateTime date)
    {
        public string PlayerId { get; } = playerId;

        public string Name { get; set; } = name;

        public long Score { get; } = score;

        public DateTime Date { get; } = date;
    }

    private sealed class TableFile
    {
        [JsonPropertyName("entries")]
        public List<RowRecord?>? Entries { get; init; }
    }

    private sealed class RowRecord
    {
        [JsonPropertyName("player")]
        public string? Player { get; init; }

        [JsonPropertyName("name")]
        public string? Name { get; init; }

        /// <summary>
        /// Absent from the JSON this reads as 0, which TryRead rejects.
        /// </summary>
        [JsonPropertyName("score")]
        public long Score { get; init; }

        [JsonPropertyName("date")]
        public string? Date { get; init; }
    }
}
