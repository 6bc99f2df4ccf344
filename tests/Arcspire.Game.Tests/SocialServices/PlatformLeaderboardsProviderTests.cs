/*
 * Tests the leaderboard provider that answers from local files. Its answers come through two
 * events, which the constructor records in _tops and _players along with their success flag. Init
 * has to name the leaderboard before scores are reported or rows requested. The profile decides
 * whose score is stored and whose row is looked up, and a fixed clock keeps the entries inside the
 * requested period.
 */
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class PlatformLeaderboardsProviderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestClock _clock = new(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));
    private readonly LocalPlayerProfile _profile;
    private readonly PlatformLeaderboardsProvider _provider;
    private readonly List<(bool Success, IReadOnlyList<LeaderboardPlayerData>? Rows)> _tops = [];
    private readonly List<(bool Success, LeaderboardPlayerData? Row)> _players = [];

    public PlatformLeaderboardsProviderTests()
    {
        _profile = new LocalPlayerProfile(_folder.Path, _clock);
        _provider = new PlatformLeaderboardsProvider(_profile, _folder.Path, _clock);
        _provider.DataReceived += (success, rows) => _tops.Add((success, rows));
        _provider.PlayerDataReceived += (success, row) => _players.Add((success, row));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_report_is_stored_only_for_a_signed_in_player_and_then_gives_the_players_row()
    {
        _provider.Init(LeaderboardManager.LeaderboardId, LeaderboardManager.EntitiesPerLeaderboard);
        var stored = 0;

        // Reported while signed out, so the callback must not run. The same score after SignIn
        // does run it, which makes stored 1 rather than 2.
        _provider.Report(340, () => stored++);
        _profile.SignIn();
        _provider.Report(340, () => stored++);
        _provider.GetPlayerTop(LeaderboardTimeScope.AllTime);

        Assert.Equal(1, stored);
        var (success, row) = Assert.Single(_players);
        Assert.True(success);
        // 340 = 2 * 150 + 40, hence difficulty 3, wave 40.
        Assert.Equal("Name: Player | Rank 1 | Difficulty 3 | Wave 40", row!.ToString());
    }

    [Fact]
    public void The_top_holds_at_most_one_page_of_rows_and_an_empty_leaderboard_answers_false()
    {
        _provider.Init(LeaderboardManager.LeaderboardId, LeaderboardManager.EntitiesPerLeaderboard);
        // Asked while the leaderboard is empty: this is the answer in _tops[0], false with null
        // rows rather than an empty list.
        _provider.GetTop(LeaderboardTimeScope.Today);

        var table = new LocalLeaderboardTable(_folder.Path, LeaderboardManager.LeaderboardId, _clock);
        // 30 players with scores 1 to 30 are more than the 25 rows one answer holds, so p30 leads
        // and p1 to p5 drop out. The markup in the names must come back unchanged.
        for (var i = 1; i <= 30; i++)
        {
            table.Add($"p{i}", $"<b>P{i}</b>", i);
        }

        // The rows were written through a separate table on the same folder, so the provider is
        // initialised again before it is asked.
        _provider.Init(LeaderboardManager.LeaderboardId, LeaderboardManager.EntitiesPerLeaderboard);
        _provider.GetTop(LeaderboardTimeScope.Today);

        Assert.Equal((false, (IReadOnlyList<LeaderboardPlayerData>?)null), _tops[0]);
        Assert.True(_tops[1].Success);
        Assert.Equal(25, _tops[1].Rows!.Count);
        Assert.Equal(("<b>P30</b>", 1L), (_tops[1].Rows![0].Name, _tops[1].Rows![0].Rank));
    }

    [Fact]
    public void A_player_without_a_row_gets_a_false_answer()
    {
        _profile.SignIn();
        _provider.Init(LeaderboardManager.LeaderboardId, LeaderboardManager.EntitiesPerLeaderboard);

        _provider.GetPlayerTop(LeaderboardTimeScope.Week);

        // The missing row is still answered, so a waiting caller is not left without a reply.
        Assert.Equal((false, (LeaderboardPlayerData?)null), Assert.Single(_players));
    }
}
