/*
 * Tests the leaderboard table that keeps its scores in a JSON file: ranking by period, ties, and
 * what happens to a damaged file. Each test has its own temporary folder and a clock it can set,
 * and ReportAt moves that clock to date an entry before putting it back to Wednesday noon.
 * Rankings are then asked for as of that Wednesday. Rows carry difficulty and wave instead of the
 * score, so Score packs them again for comparison.
 */
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class LocalLeaderboardTableTests : IDisposable
{
    // Wednesday 6 January 2027; the week began on Monday the 4th.
    private static readonly DateTimeOffset Wednesday = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly TestClock _clock = new(Wednesday);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Ann has 500 from Friday the 1st, 200 from Monday the 4th and 100 from today; bea has 300
    /// from today. Ann's best is therefore 100 today, 200 this week and 500 overall, which puts her
    /// ahead of bea in the last case alone.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardTimeScope.Today, "bea", 300L, "ann", 100L)]
    [InlineData(LeaderboardTimeScope.Week, "bea", 300L, "ann", 200L)]
    [InlineData(LeaderboardTimeScope.AllTime, "ann", 500L, "bea", 300L)]
    public void Each_scope_ranks_every_player_by_their_best_score_inside_it(
        LeaderboardTimeScope scope, string first, long firstScore, string second, long secondScore)
    {
        var table = new LocalLeaderboardTable(_folder.Path, "highscore", _clock);
        ReportAt(table, Wednesday.AddDays(-5), "ann", 500);
        ReportAt(table, Wednesday.AddDays(-2), "ann", 200);
        ReportAt(table, Wednesday.AddHours(-1), "ann", 100);
        ReportAt(table, Wednesday, "bea", 300);

        // The second table is read back from the same folder, so the ranking must survive a
        // reload.
        foreach (var ranked in new[] { table.Rank(scope), new LocalLeaderboardTable(_folder.Path, "highscore", _clock).Rank(scope) })
        {
            Assert.Equal(2, ranked.Count);
            Assert.Equal((first, 1L), (ranked[0].PlayerId, ranked[0].Row.Rank));
            Assert.Equal(firstScore, Score(ranked[0].Row));
            Assert.Equal((second, 2L), (ranked[1].PlayerId, ranked[1].Row.Rank));
            Assert.Equal(secondScore, Score(ranked[1].Row));
        }
    }

    [Fact]
    public void An_equal_score_ranks_the_player_who_reached_it_first_higher()
    {
        var table = new LocalLeaderboardTable(_folder.Path, "highscore", _clock);
        // The later result is added first, so the order of insertion cannot produce the expected
        // ranking; the entry dates have to decide.
        ReportAt(table, Wednesday.AddMinutes(-10), "late", 120);
        ReportAt(table, Wednesday.AddMinutes(-30), "early", 120);

        var ranked = table.Rank(LeaderboardTimeScope.Today);

        Assert.Equal(["early", "late"], ranked.Select(r => r.PlayerId));
    }

    [Fact]
    public void A_file_that_is_not_json_is_kept_aside_and_the_table_starts_empty()
    {
        var path = _folder.File("leaderboard_highscore.json");
        File.WriteAllText(path, "{ not json");

        var table = new LocalLeaderboardTable(_folder.Path, "highscore", _clock);
        // Adding after the failed load shows that the new table is usable and that its write does
        // not touch the copy set aside.
        table.Add("ann", "Ann", 42);

        Assert.Single(Directory.GetFiles(_folder.Path, "leaderboard_highscore.json.corrupt-*"));
        Assert.Equal("{ not json", File.ReadAllText(Directory.GetFiles(_folder.Path, "*.corrupt-*")[0]));
        Assert.Equal(42L, Score(Assert.Single(table.Rank(LeaderboardTimeScope.AllTime)).Row));
    }

    [Fact]
    public void Unreadable_rows_are_left_out_the_readable_ones_kept_and_the_file_kept_aside()
    {
        // The second row has an empty player id and the third a date that cannot be parsed. One
        // bad row must not cost ann her result, and the file is still copied or moved aside
        // because something in it was dropped.
        File.WriteAllText(_folder.File("leaderboard_highscore.json"), """
            {"entries":[
              {"player":"ann","name":"Ann","score":340,"date":"2027-01-06 08:00:00"},
              {"player":"","name":"Nobody","score":10,"date":"2027-01-06 08:00:00"},
              {"player":"bea","name":"Bea","score":20,"date":"yesterday"}
            ]}
            """);

        var ranked = new LocalLeaderboardTable(_folder.Path, "highscore", _clock).Rank(LeaderboardTimeScope.AllTime);

        Assert.Equal("ann", Assert.Single(ranked).PlayerId);
        Assert.Single(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// The id becomes part of the file name, so a path separator in it could lead out of the data
    /// folder.
    /// </summary>
    [Fact]
    public void A_leaderboard_id_naming_another_folder_is_refused() =>
        Assert.Throws<ArgumentException>(() => new LocalLeaderboardTable(_folder.Path, "../highscore", _clock));

    /// <summary>
    /// Entries are dated by the table's clock at the moment of Add, hence the order: set, add,
    /// restore.
    /// </summary>
    private void ReportAt(LocalLeaderboardTable table, DateTimeOffset at, string player, long score)
    {
        _clock.Now = at;
        table.Add(player, player, score);
        _clock.Now = Wednesday;
    }

    private static long Score(LeaderboardPlayerData row) => LeaderboardManager.CalculateScores((int)row.Difficulty, (int)row.Wave);
}
