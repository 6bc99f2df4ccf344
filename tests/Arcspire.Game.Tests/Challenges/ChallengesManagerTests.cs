/*
 * Follows the challenge board through its life: first hand-out, restart, renewal, collection,
 * progress and the weekly gift track. The board tests start on a Monday afternoon with zero saved
 * attempts, which makes Init fill an empty board. Progress passes through static stats:
 * IncrementStat records a report, and UpdateChallengesStats folds it into the active challenges.
 * Because those statics are shared, the class sits in a test collection, whose tests xUnit does
 * not run in parallel with one another.
 */
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Challenges;

[Collection(BattleStaticsCollection.Name)]
public sealed class ChallengesManagerTests
{
    private static readonly DateTimeOffset Monday = new(2026, 12, 28, 15, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Free slots cap the result: after 4.5 hours a board with five active gets one more, and a
    /// full one gets none. Three hours add two, the same as one hour. With zero attempts the answer
    /// is six, even after 0.1 hours and with three still active.
    /// </summary>
    [Theory]
    [InlineData(1, 4.5, 3, 3)]
    [InlineData(1, 4.5, 5, 1)]
    [InlineData(1, 5.5, 0, 6)]
    [InlineData(1, 2.5, 0, 2)]
    [InlineData(1, 3.0, 0, 2)]
    [InlineData(1, 1.0, 0, 2)]
    [InlineData(1, 10000.0, 0, 6)]
    [InlineData(1, 4.5, 6, 0)]
    [InlineData(0, 0.1, 3, 6)]
    public void Renewal_adds_by_the_hours_since_the_last_one_and_the_free_slots(int attempts, double hours, int active, int expected) =>
        Assert.Equal(expected, ChallengesManager.CalculateChallengesToAdd(attempts, hours, active));

    [Fact]
    public void First_launch_hands_out_the_first_six_scripted_challenges_and_keeps_the_rest()
    {
        var content = SettingsFile.Load<ChallengesSettings>(SettingsFile.DefaultContentFolder, "challengesSettings");
        using var board = new ChallengeBoardFixture(Monday, attempts: 0, content);
        var manager = board.CreateInitialized();

        var active = manager.GetActiveChallenges();
        Assert.Equal(6, active.Count);
        // The board may list its challenges in another order than the queue, so each entry is
        // found by its kind.
        for (var i = 0; i < 6; i++)
        {
            var entry = content.StartupQueue[i];
            var challenge = Assert.Single(active, c => c.GetChallengeType() == entry.Type);
            Assert.Equal(entry.GoalAmount, challenge.GoalCount);
        }

        var rest = ChallengesManager.LoadChallengesStartupData(board.Prefs);
        Assert.Equal(content.StartupQueue.Skip(6).Select(e => e.Type), rest.Select(e => e.Type));
    }

    [Fact]
    public void A_restart_right_after_a_renewal_keeps_the_new_board()
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        var first = board.CreateInitialized();
        var types = first.GetActiveChallenges().Select(c => (c.GetChallengeType(), c.GoalCount)).ToList();
        first.Dispose();

        // The second manager shares the store but has another seed, so equal kinds and goals point
        // to a saved board and not to a new draw.
        var second = board.CreateInitialized(seed: 99);

        Assert.Equal(types, second.GetActiveChallenges().Select(c => (c.GetChallengeType(), c.GoalCount)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(21)]
    public void A_draw_fills_every_slot_with_different_kinds_and_skips_the_six_collected_last(int seed)
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        ChallengeType[] collected =
        [
            ChallengeType.SpendGems, ChallengeType.Resurrection, ChallengeType.HauntBasic, ChallengeType.Upgrade,
            ChallengeType.DamageDeal, ChallengeType.HealthLoss, ChallengeType.SpendCash, ChallengeType.SpendEnergy,
        ];
        // The history has to be in the store before Init draws. Eight kinds are saved but six are
        // barred, so the first two, SpendGems and Resurrection, may come back.
        ChallengesManager.SaveLastChallengesTypes(board.Prefs, collected);

        var active = board.CreateInitialized(seed).GetActiveChallenges();

        Assert.Equal(6, active.Count);
        Assert.DoesNotContain(active, c => collected.Skip(2).Contains(c.GetChallengeType()));
    }

    [Fact]
    public void A_full_board_never_renews_and_a_collection_restarts_the_two_hour_clock()
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        var manager = board.CreateInitialized();
        board.Advance(TimeSpan.FromHours(5));

        // Time alone is not enough: with no free slot the renewal is refused, and the time left
        // runs below zero instead of stopping there.
        Assert.False(manager.RenewChallenges());
        Assert.True(manager.GetTimeTillRenew() < TimeSpan.Zero);

        manager.CompleteChallenge(manager.GetActiveChallenges()[0].GetChallengeType());

        Assert.Equal(TimeSpan.FromHours(2), manager.GetTimeTillRenew());
        Assert.Equal(5, manager.GetActiveChallengesCount());
        // Reading from the store shows that completing a challenge saves the board at once,
        // without waiting for Dispose.
        Assert.Equal(5, ChallengesManager.LoadChallengesData(board.Prefs).Count(r => r.IsActive));
    }

    [Fact]
    public void Fractional_damage_adds_up_across_reports_and_folds()
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        var manager = board.CreateInitialized();
        if (!manager.GetActiveChallenges().Any(c => c.GetChallengeType() == ChallengeType.DamageDeal))
        {
            manager.GetActiveChallenges()[0].Dispose();
            Assert.True(MakeActive(manager, ChallengeType.DamageDeal));
        }

        var damage = manager.GetActiveChallenges().Single(c => c.GetChallengeType() == ChallengeType.DamageDeal);
        // Six reports of 0.25 make 1.5, which shows as 1. The other 0.5 must be kept: two more
        // reports then bring the count to 2, while dropping it would leave 1. Quarters are exact
        // in binary, so no rounding blurs the result.
        for (var i = 0; i < 6; i++)
        {
            ChallengesManager.IncrementStat(ChallengeType.DamageDeal, 0.25f);
        }

        manager.UpdateChallengesStats();
        Assert.Equal(1, damage.CurrentCount);

        ChallengesManager.IncrementStat(ChallengeType.DamageDeal, 0.25f);
        ChallengesManager.IncrementStat(ChallengeType.DamageDeal, 0.25f);
        manager.UpdateChallengesStats();
        Assert.Equal(2, damage.CurrentCount);
    }

    [Fact]
    public void Reports_for_a_kind_off_the_board_count_for_nothing_later()
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        var manager = board.CreateInitialized();
        var off = ChallengesManager.BoardOrder.First(t => manager.GetActiveChallenges().All(c => c.GetChallengeType() != t));

        ChallengesManager.IncrementStat(off, 50f);
        // This fold runs while the kind is inactive and has to discard the 50. If the report were
        // kept, the second fold would credit it to the newly active challenge.
        manager.UpdateChallengesStats();
        Assert.True(MakeActive(manager, off));
        manager.UpdateChallengesStats();

        Assert.Equal(0, manager.GetActiveChallenges().Single(c => c.GetChallengeType() == off).CurrentCount);
    }

    [Fact]
    public void A_finished_challenge_is_announced_once_with_a_notification_bar()
    {
        var settings = SettingsFile.Load<ChallengesSettings>(SettingsFile.DefaultContentFolder, "challengesSettings");
        using var board = new ChallengeBoardFixture(Monday, attempts: 0, settings);
        var notifications = ChallengesFixture.CreateNotifications(board.Host.World, board.Scene, board.Prefs);
        var manager = ChallengesFixture.Create(board.Host.World, board.Scene, board.Prefs, new GameRandom(3), settings, notifications: notifications);
        board.Managers.Add(manager);
        manager.Init();
        var first = manager.GetActiveChallenges()[0];

        ChallengesManager.IncrementStat(first.GetChallengeType(), first.GoalCount);
        // The host's own updates must fold the stats and raise the notification here. A count of
        // one after 2.5 seconds shows that later updates do not repeat it.
        board.Host.RunSeconds(2.5f);

        Assert.True(first.IsCompleted());
        Assert.Equal(1, notifications.QueuedCount);
    }

    [Fact]
    public void The_weekly_track_expires_at_midnight_seven_days_on()
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        var manager = board.CreateInitialized();
        manager.CompleteChallenge(manager.GetActiveChallenges()[0].GetChallengeType());
        var track = manager.GetGiftsData();
        Assert.Equal(1, track.CurrentAmount);
        // Expiry counts from the start of the day: 28 December at 15:00 gives 4 January at 00:00,
        // not at 15:00.
        Assert.Equal(new DateTime(2027, 1, 4), track.RenewDate);
        Assert.Equal([5, 10, 15, 20, 25], track.Gifts.Select(g => g.GoalAmount));

        board.Clock.Now = new DateTimeOffset(2027, 1, 3, 23, 59, 59, TimeSpan.Zero);
        Assert.Equal(1, manager.GetGiftsData().CurrentAmount);

        // The boundary itself belongs to the new week: one second earlier the count is still 1, at
        // midnight it is 0.
        board.Clock.Now = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal(0, manager.GetGiftsData().CurrentAmount);
        manager.CompleteChallenge(manager.GetActiveChallenges()[0].GetChallengeType());
        var next = manager.GetGiftsData();
        Assert.Equal(1, next.CurrentAmount);
        Assert.Equal(new DateTime(2027, 1, 11), next.RenewDate);
    }

    [Fact]
    public void A_claimed_weekly_gift_stays_claimed_and_an_unknown_goal_is_reported()
    {
        using var board = new ChallengeBoardFixture(Monday, attempts: 0);
        using var problems = new ProblemLog();
        var manager = board.CreateInitialized();

        // Nothing has been completed, so the call alone sets the flag. Ten is the second goal in
        // the track; seven matches none and is reported without changing a gift.
        manager.MarkChallengeGiftClaimed(10);
        manager.MarkChallengeGiftClaimed(7);

        Assert.Equal([false, true, false, false, false], manager.GetGiftsData().Gifts.Select(g => g.IsRewardCollected));
        Assert.True(problems.Contains("Unable to mark gift claimed for 7 challenges."));
    }

    /// <summary>
    /// Starts a challenge directly, past the draw and its slot limit, and returns whether it is
    /// active so that callers can assert this before relying on it.
    /// </summary>
    private static bool MakeActive(ChallengesManager manager, ChallengeType type)
    {
        var kind = manager.GetChallenge(type);
        kind.Init(100);
        return kind.IsActive;
    }
}
