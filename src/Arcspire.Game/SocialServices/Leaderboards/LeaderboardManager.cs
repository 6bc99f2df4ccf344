using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.UI;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>
/// The leaderboard "highscore": reports the score of a battle and asks for rows. Initialised on every successful
/// sign-in; before that (or after a failed one) a report only warns.
/// </summary>
public sealed class LeaderboardManager : IDisposable
{
    /// <summary>The leaderboard's id.</summary>
    public const string LeaderboardId = "highscore";

    /// <summary>Rows per page.</summary>
    public const int EntitiesPerLeaderboard = 25;

    private readonly IAuthProvider _authProvider;
    private readonly ProtectedSettingsStore _prefs;
    private bool _isInitialized;
    private bool _notInitializedWarned;

    public LeaderboardManager(ILeaderboardsProvider leaderboardsProvider, IAuthProvider authProvider, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(leaderboardsProvider);
        ArgumentNullException.ThrowIfNull(authProvider);
        ArgumentNullException.ThrowIfNull(prefs);
        LeaderboardsProvider = leaderboardsProvider;
        _authProvider = authProvider;
        _prefs = prefs;
    }

    /// <summary>The provider whose events carry the answers.</summary>
    public ILeaderboardsProvider LeaderboardsProvider { get; }

    /// <summary>The developer panel; while it is active no score is reported.</summary>
    public SuperUserPanel? SuPanel { get; set; }

    /// <summary>Whether <see cref="Init"/> succeeded and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The score of reaching <paramref name="wave"/> at <paramref name="difficulty"/>: waves 1 to 150 of each level in turn.</summary>
    public static long CalculateScores(int difficulty, int wave) =>
        wave + ((long)Constants.NextDifficultyLevelWavesGoal * difficulty) - Constants.NextDifficultyLevelWavesGoal;

    /// <summary>The wave a score packs.</summary>
    public static long CalculateWave(long score) => ((score - 1) % Constants.NextDifficultyLevelWavesGoal) + 1;

    /// <summary>The difficulty level a score packs.</summary>
    public static long CalculateDifficulty(long score) => ((score - 1) / Constants.NextDifficultyLevelWavesGoal) + 1;

    public void Init()
    {
        if (_isInitialized)
        {
            ServiceLifecycle.TryInit(ref _isInitialized, nameof(LeaderboardManager));
            return;
        }

        if (!_authProvider.IsAuthenticated())
        {
            Log.Warning("LeaderboardManager failed to initialize. Not authenticated.");
            return;
        }

        LeaderboardsProvider.Init(LeaderboardId, EntitiesPerLeaderboard);
        ServiceLifecycle.TryInit(ref _isInitialized, nameof(LeaderboardManager));
        _notInitializedWarned = false;
        Log.Info("LeaderboardManager initialization completed.");
        ReportBestResult();
    }

    /// <summary>Reports <paramref name="score"/>, then asks for the player's all-time row; nothing while the developer panel is active.</summary>
    public void Report(long score)
    {
        if (!_isInitialized)
        {
            if (!_notInitializedWarned)
            {
                _notInitializedWarned = true;
                Log.Warning("LeaderboardManager must be initialized to report leaderboard score.");
            }

            return;
        }

        if (SuPanel is { IsSuperUserPanelActive: true })
        {
            return;
        }

        LeaderboardsProvider.Report(score, () => UpdateCurrentPlayerData(LeaderboardTimeScope.AllTime));
    }

    /// <summary>Asks for the top rows of <paramref name="scope"/> (answered by <see cref="ILeaderboardsProvider.DataReceived"/>).</summary>
    public void GetTopData(LeaderboardTimeScope scope) => LeaderboardsProvider.GetTop(scope);

    /// <summary>Asks for the player's row of <paramref name="scope"/> (answered by <see cref="ILeaderboardsProvider.PlayerDataReceived"/>).</summary>
    public void UpdateCurrentPlayerData(LeaderboardTimeScope scope) => LeaderboardsProvider.GetPlayerTop(scope);

    // Battles played while signed out were never reported: the best of them goes up with the sign-in.
    private void ReportBestResult()
    {
        if (!_prefs.HasKey(Constants.KeyHighestWave))
        {
            return;
        }

        var best = 0L;
        foreach (var (difficulty, wave) in GameStatsManager.LoadHighestWaveNumber(_prefs))
        {
            if (difficulty >= 1 && wave >= 1)
            {
                best = Math.Max(best, CalculateScores(difficulty, wave));
            }
        }

        if (best > 0)
        {
            Report(best);
        }
    }

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(LeaderboardManager));
}
