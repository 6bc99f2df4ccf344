/*
 * Requests about scores are passed to one table, which Init opens and Dispose lets go; without it
 * each request logs an error. Report writes through the table and calls back only on success.
 * GetTop and GetPlayerTop rank the table afresh and answer through their events, with false and
 * null when there is nothing to show.
 */
using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.SocialServices.Authentication;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>
/// The desktop's game-services leaderboard: a <see cref="LocalLeaderboardTable"/> in the data folder, ranked for
/// the signed-in <see cref="LocalPlayerProfile"/>. Answers are raised before the request returns.
/// </summary>
public sealed class PlatformLeaderboardsProvider : ILeaderboardsProvider
{
    private readonly LocalPlayerProfile _profile;
    private readonly string _folder;
    private readonly TimeProvider _clock;
    private LocalLeaderboardTable? _table;
    /// <summary>
    /// Limits the rows of GetTop only; GetPlayerTop searches the whole ranking.
    /// </summary>
    private int _count;

    public PlatformLeaderboardsProvider(LocalPlayerProfile profile, string folder, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(clock);
        _profile = profile;
        _folder = folder;
        _clock = clock;
    }

    public event Action<bool, IReadOnlyList<LeaderboardPlayerData>?>? DataReceived;

    public event Action<bool, LeaderboardPlayerData?>? PlayerDataReceived;

    public void Init(string id, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        // Reads the file at once. If the id is refused, the constructor throws before either field
        // changes, so an earlier table stays open; a second successful call replaces it.
        _table = new LocalLeaderboardTable(_folder, id, _clock);
        _count = count;
    }

    public void Report(long score, Action? onSuccess)
    {
        // The first reason that applies is the one logged, and a null failure proves that _table
        // is set for the call below.
        var failure = _table is null ? "the leaderboard is not open"
            : !_profile.IsSignedIn ? "the player is not signed in"
            : null;
        if (failure is null)
        {
            try
            {
                _table!.Add(_profile.PlayerId, _profile.DisplayName, score);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
            }
        }

        if (failure is not null)
        {
            Log.Error("Request to submit score failed: " + failure + ".");
            return;
        }

        Log.Info("Request to submit score finished successfully.");
        onSuccess?.Invoke();
    }

    public void GetTop(LeaderboardTimeScope scope)
    {
        if (_table is null)
        {
            Log.Error("Failed loading top scores with error: the leaderboard is not open.");
            DataReceived?.Invoke(false, null);
            return;
        }

        var ranked = _table.Rank(MapScope(scope));
        var rows = new List<LeaderboardPlayerData>(Math.Min(_count, ranked.Count));
        // Stops at the shorter of the two: a count of 10 with 3 ranked players gives 3 rows.
        for (var i = 0; i < ranked.Count && i < _count; i++)
        {
            rows.Add(ranked[i].Row);
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Top scores loaded: {0} entities.", rows.Count));
        // An empty ranking is answered like a closed table, so listeners never receive an empty
        // list.
        if (rows.Count == 0)
        {
            DataReceived?.Invoke(false, null);
            return;
        }

        DataReceived?.Invoke(true, rows);
    }

    public void GetPlayerTop(LeaderboardTimeScope scope)
    {
        if (_table is null)
        {
            Log.Error("Failed loading top scores with error: the leaderboard is not open.");
            PlayerDataReceived?.Invoke(false, null);
            return;
        }

        var ranked = _table.Rank(MapScope(scope));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Top scores loaded: {0} entities.", ranked.Count));
        if (_profile.IsSignedIn)
        {
            // The row keeps its place among all players: someone ranked 57th gets 57 even when
            // GetTop shows only 10. A signed-out player skips the search and gets false.
            foreach (var (playerId, row) in ranked)
            {
                if (playerId == _profile.PlayerId)
                {
                    PlayerDataReceived?.Invoke(true, row);
                    return;
                }
            }
        }

        PlayerDataReceived?.Invoke(false, null);
    }

    /// <summary>
    /// Nothing needs flushing, as each Add has already saved. Later requests behave as before Init,
    /// which may be called again.
    /// </summary>
    public void Dispose() => _table = null;

    /// <summary>
    /// An undefined value, such as a number cast to the enum, is logged and ranked as AllTime
    /// instead of failing the request.
    /// </summary>
    private static LeaderboardTimeScope MapScope(LeaderboardTimeScope scope)
    {
        if (scope is LeaderboardTimeScope.Today or LeaderboardTimeScope.Week or LeaderboardTimeScope.AllTime)
        {
            return scope;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "Unable to map leaderboard time scope: {0}.", (int)scope));
        return LeaderboardTimeScope.AllTime;
    }
}
