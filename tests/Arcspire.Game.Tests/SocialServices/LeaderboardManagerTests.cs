/*
 * Tests when the leaderboard manager passes a score on and when it holds it back. The manager runs
 * against a real provider writing to a temporary folder, while the sign-in state comes from a
 * fake. Accepted reports show up as player rows, which the constructor's handler collects in
 * _playerRows, so an empty list means nothing was reported. A test that expects a row must sign in
 * both the profile and the fake before calling Init.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class LeaderboardManagerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalPlayerProfile _profile;
    private readonly PlatformLeaderboardsProvider _provider;
    private readonly FakeAuthProvider _auth = new();
    private readonly LeaderboardManager _manager;
    private readonly List<LeaderboardPlayerData?> _playerRows = [];
    private readonly ProtectedSettingsStore _prefs = new(new MemorySettingsStore(), "test-key"u8);

    public LeaderboardManagerTests()
    {
        _profile = new LocalPlayerProfile(_folder.Path, TimeProvider.System);
        _provider = new PlatformLeaderboardsProvider(_profile, _folder.Path, TimeProvider.System);
        // Subscribed before the manager exists, so a row sent as early as Init is caught too.
        _provider.PlayerDataReceived += (_, row) => _playerRows.Add(row);
        _manager = new LeaderboardManager(_provider, _auth, _prefs);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_signed_out_player_reports_nothing()
    {
        _manager.Init();
        _manager.Report(LeaderboardManager.CalculateScores(1, 12));

        Assert.False(_manager.IsInitialized);
        Assert.Empty(_playerRows);
        Assert.False(File.Exists(_folder.File("leaderboard_highscore.json")));
    }

    [Fact]
    public void A_report_after_sign_in_is_stored_and_followed_by_the_players_all_time_row()
    {
        _profile.SignIn();
        _auth.SignedIn = true;
        _manager.Init();

        // Difficulty 2, wave 7 packs to 150 + 7 = 157, and the row must unpack to the same pair.
        _manager.Report(LeaderboardManager.CalculateScores(2, 7));

        var row = Assert.Single(_playerRows);
        Assert.Equal((1L, 2L, 7L), (row!.Rank, row.Difficulty, row.Wave));
    }

    [Fact]
    public void After_dispose_a_report_is_refused_until_the_next_init()
    {
        _profile.SignIn();
        _auth.SignedIn = true;
        _manager.Init();

        // Sign-in is still in place here, so Dispose alone has to be what stops the report.
        _manager.Dispose();
        _manager.Report(157);

        Assert.Empty(_playerRows);
    }

    [Fact]
    public void The_best_result_of_the_battles_played_signed_out_is_reported_at_sign_in()
    {
        // Highest wave by difficulty. Difficulty 2 at wave 9 scores 159 and beats difficulty 1 at
        // wave 42, which scores 42, so the best result is not the one with the highest wave. Wave
        // 0 stands for no result to report.
        _prefs.SetString(Constants.KeyHighestWave, "{\"1\":42,\"2\":9,\"3\":0}");
        _profile.SignIn();
        _auth.SignedIn = true;

        _manager.Init();

        var row = Assert.Single(_playerRows);
        Assert.Equal((2L, 9L), (row!.Difficulty, row.Wave));
    }

    [Fact]
    public void A_new_player_signing_in_reports_nothing()
    {
        _profile.SignIn();
        _auth.SignedIn = true;

        _manager.Init();

        Assert.Empty(_playerRows);
    }

    [Fact]
    public void Signed_out_reports_warn_once()
    {
        var warnings = new List<string>();
        using (Log.ListenToThisFlow((level, message) =>
        {
            if (level == LogLevel.Warning && message.Contains("LeaderboardManager must be initialized", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }))
        {
            // Init has not been called, so both reports are refused, yet the second must add no
            // warning.
            _manager.Report(5);
            _manager.Report(6);
        }

        Assert.Single(warnings);
    }
}
