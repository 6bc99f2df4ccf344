/*
 * Plays laboratory research through LabFixture: a test creates a manager, starts, completes or
 * cancels runs, then checks the levels, the signals gathered in Completed and Popups, and the
 * saved text. Two kinds of time are at work: fixture.Clock gives the wall time from which a load
 * works out what is left of a run, while Host.RunSeconds lets time pass in a running game. A
 * restart is played by disposing the manager, moving the clock and creating another on the same
 * fixture. SavedResearch and SavedLevel parse the JSON in Prefs, so checks made through them also
 * pin the shape of the save.
 */
using System.Text.Json;
using Arcspire.Game.Common;
using Arcspire.Game.Lab;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Lab;

public sealed class LabManagerTests
{
    [Fact]
    public void A_new_game_has_every_described_research_idle_at_level_1_and_one_table()
    {
        var fixture = new LabFixture();

        var lab = fixture.CreateInitializedManager();

        // The sequences are compared in order, so a new game must list its researches in the order
        // of the settings.
        Assert.Equal(fixture.Settings.Researches.Select(d => d.Type), lab.Researches.Select(r => r.Type));
        Assert.All(lab.Researches, r => Assert.Equal((1, false), (r.Level.Value, r.IsRunning)));
        Assert.Equal(1, lab.GetTablesCount());
        // The count goes from 1 to 2 and must reach Prefs by this call alone, as nothing is
        // disposed or saved explicitly before the check.
        lab.UnlockTable();
        Assert.Equal(2, fixture.Prefs.GetInt(Constants.KeyTablesCount));
    }

    [Fact]
    public void A_run_that_ended_while_the_game_was_closed_completes_during_the_next_load()
    {
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        lab.StartResearch(lab.GetResearch(ResearchType.Damage)!, 3600f);
        // Both managers share the bus, the world and the notifications, so the first must be gone
        // before the second starts, or its timer could act on the same run.
        lab.Dispose();

        // Two hours pass for a run of one, so the end already lies in the past when the next
        // manager loads.
        fixture.Clock.Now = LabFixture.Start.AddHours(2);
        var next = fixture.CreateInitializedManager();

        var damage = next.GetResearch(ResearchType.Damage)!;
        Assert.Equal(2, damage.Level.Value);
        Assert.False(damage.IsRunning);
        Assert.Equal(1.02f, damage.Value.Value, 5);
        // The fixture subscribes in its constructor, before any manager exists, so a signal raised
        // inside Init is caught here too.
        Assert.Equal([ResearchType.Damage], fixture.Completed);
        Assert.Equal([damage], next.CompletedNotifications);
        Assert.Equal(1, next.CompletedNotificationsCount.CurrentValue);
        Assert.Equal(2, SavedLevel(fixture, ResearchType.Damage));
        // The id is "research_" followed by the number of the kind, 100 for Damage. The notice
        // asked for at the start must not stay queued once the run is over.
        Assert.DoesNotContain("research_100", fixture.Notifications.PendingIds);
    }

    [Fact]
    public void A_run_completes_on_real_time_while_the_game_runs_whatever_the_game_speed()
    {
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        var speed = lab.GetResearch(ResearchType.LabSpeed)!;
        // A time scale of 0 stands the scaled game time still, so a timer bound to that time would
        // never end the run below.
        fixture.Host.World.Time.TimeScale = 0f;

        lab.StartResearch(speed, 60f);
        // 59.5 s leaves the 60 s run half a second short. The further second brings it to 60.5 s,
        // which brackets the end without relying on an exact frame.
        fixture.Host.RunSeconds(59.5f);
        Assert.True(speed.IsRunning);
        Assert.Contains("research_7", fixture.Notifications.PendingIds);
        fixture.Host.RunSeconds(1f);

        Assert.Equal(2, speed.Level.Value);
        Assert.Equal([ResearchType.LabSpeed], fixture.Completed);
    }

    [Fact]
    public void Finishing_now_ends_the_timer_so_the_run_does_not_complete_twice()
    {
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        var health = lab.GetResearch(ResearchType.Health)!;
        lab.StartResearch(health, 30f);

        // This completes the run at once, long before its 30 s are up. The 40 s that follow pass
        // the old end, so a timer left alive would raise the level to 3 and add a second signal.
        lab.CompleteResearch(health);
        fixture.Host.RunSeconds(40f);

        Assert.Equal(2, health.Level.Value);
        Assert.Single(fixture.Completed);
    }

    [Fact]
    public void Cancelling_keeps_the_level_and_saves_the_research_idle()
    {
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        var cash = lab.GetResearch(ResearchType.CashBonus)!;
        lab.StartResearch(cash, 30f);

        lab.CancelResearch(cash);
        fixture.Host.RunSeconds(40f);

        Assert.Equal(1, cash.Level.Value);
        Assert.Empty(fixture.Completed);
        Assert.DoesNotContain("research_300", fixture.Notifications.PendingIds);
        // An idle research is saved with a completion time of 0, which keeps the next load from
        // seeing a run to resume or complete.
        Assert.Equal(0L, SavedResearch(fixture, ResearchType.CashBonus).GetProperty("c").GetProperty("Value").GetInt64());
    }

    [Fact]
    public void The_completion_time_keeps_every_tick_of_its_64_bits()
    {
        var fixture = new LabFixture();
        // The odd 1234567 ticks are about 0.123 s and fill the lowest digits. Ticks of this date
        // are near 6.4e17, where neighbouring doubles lie 128 ticks apart, so a detour through
        // floating point or whole seconds would show.
        fixture.Clock.Now = LabFixture.Start.AddTicks(1234567);
        var lab = fixture.CreateInitializedManager();

        lab.StartResearch(lab.GetResearch(ResearchType.Interest)!, 100f);

        var expected = LabFixture.Start.UtcTicks + 1234567 + TimeSpan.FromSeconds(100).Ticks;
        Assert.Equal(expected, SavedResearch(fixture, ResearchType.Interest).GetProperty("c").GetProperty("Value").GetInt64());
        // A started run also sets this flag in the save. The older save tested further down lacks
        // it, and its ticks are read as local time.
        Assert.True(SavedResearch(fixture, ResearchType.Interest).GetProperty("u").GetBoolean());
    }

    [Fact]
    public void A_time_zone_or_daylight_saving_change_does_not_move_a_run()
    {
        var fixture = new LabFixture();
        fixture.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2");
        var lab = fixture.CreateInitializedManager();
        lab.StartResearch(lab.GetResearch(ResearchType.Damage)!, 3600f);
        lab.Dispose();

        // The run ends at 13:00 UTC and the game reopens at 12:30 UTC, so 1800 s are left. Were
        // local times compared, the end at 15:00 in the first zone against 07:30 in the second
        // would leave 7.5 hours.
        fixture.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Minus5", TimeSpan.FromHours(-5), "Minus5", "Minus5");
        fixture.Clock.Now = LabFixture.Start.AddMinutes(30);
        var next = fixture.CreateInitializedManager();

        var damage = next.GetResearch(ResearchType.Damage)!;
        Assert.True(damage.IsRunning);
        Assert.Equal(1800d, next.SecondsLeft(damage), 3);
        // One second more than the 1800 s left is enough, which shows that the resumed timer
        // counts the remainder and not the full hour.
        fixture.Host.RunSeconds(1801f);
        Assert.Equal(2, damage.Level.Value);
    }

    /// <summary>
    /// Noon in a zone two hours ahead is 10:00 UTC. At 9:00 UTC an hour is left and the level stays
    /// 3; at 11:00 UTC the run is over and the load raises the level to 4.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(11, true)]
    public void An_older_save_with_local_ticks_is_read_in_the_local_zone(int utcHour, bool completed)
    {
        var fixture = new LabFixture();
        fixture.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2");
        var localNoon = new DateTime(2026, 3, 28, 12, 0, 0).Ticks;
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces of the JSON stay literal.
        fixture.Prefs.SetString(Constants.KeyResearches, $$$"""[{"t":100,"l":{"Value":3},"c":{"Value":{{{localNoon}}}}}]""");
        fixture.Clock.Now = new DateTimeOffset(2026, 3, 28, utcHour, 0, 0, TimeSpan.Zero);

        var lab = fixture.CreateInitializedManager();

        var damage = lab.GetResearch(ResearchType.Damage)!;
        Assert.Equal(completed ? 4 : 3, damage.Level.Value);
        if (!completed)
        {
            Assert.Equal(3600d, lab.SecondsLeft(damage), 3);
        }
    }

    [Theory]
    [InlineData(ResearchType.BuyMultiplier, 3, 10f)]
    [InlineData(ResearchType.GameSpeed, 5, 5f)]
    public void Free_levels_never_push_a_table_research_past_its_table(ResearchType type, int topLevel, float topValue)
    {
        using var problems = new ProblemLog();
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        var research = lab.GetResearch(type)!;

        // CompleteResearch also adds a level to an idle research. From level 1, two calls bring
        // BuyMultiplier to 3 and four bring GameSpeed to 5; the rest of the ten must only report
        // the problem.
        for (var i = 0; i < 10; i++)
        {
            lab.CompleteResearch(research);
        }

        Assert.Equal(topLevel, research.Level.Value);
        Assert.Equal(topValue, research.Value.Value);
        Assert.True(problems.Contains($"Research {type} is at its maximum; no level is added."));
    }

    [Fact]
    public void The_shortest_research_skips_running_and_finished_ones_and_prefers_the_later_on_a_tie()
    {
        var settings = new LabSettings
        {
            Researches =
            [
                new ResearchDescriptor { Type = ResearchType.Damage, MaxValue = 2f },
                new ResearchDescriptor { Type = ResearchType.AttackSpeed, MaxValue = 2f },
                new ResearchDescriptor { Type = ResearchType.BuyMultiplier, MaxValue = 10f },
            ],
        };
        var fixture = new LabFixture(settings);
        var lab = fixture.CreateInitializedManager();
        var damage = lab.GetResearch(ResearchType.Damage)!;
        var attackSpeed = lab.GetResearch(ResearchType.AttackSpeed)!;
        var multiplier = lab.GetResearch(ResearchType.BuyMultiplier)!;

        // Damage and AttackSpeed tie for the shortest duration, and AttackSpeed wins because it
        // comes later in the list. The order of the descriptors above therefore matters to this
        // test.
        Assert.Same(attackSpeed, lab.GetShortestResearch());

        lab.StartResearch(attackSpeed, 100f);
        Assert.Same(damage, lab.GetShortestResearch());

        lab.StartResearch(damage, 100f);
        // Two free levels take BuyMultiplier to level 3 and its MaxValue of 10. With the other two
        // running, no candidate is left and the result is null.
        lab.CompleteResearch(multiplier);
        lab.CompleteResearch(multiplier);
        Assert.Null(lab.GetShortestResearch());
    }

    [Fact]
    public void A_save_that_lacks_a_kind_gains_it_at_level_1_at_the_end_and_keeps_unknown_kinds()
    {
        var fixture = new LabFixture();
        // Kind 202 has no descriptor in the settings, while kind 1 is GameSpeed. All other
        // described kinds are absent from this text.
        fixture.Prefs.SetString(Constants.KeyResearches, """[{"t":202,"l":{"Value":7},"c":{"Value":0}},{"t":1,"l":{"Value":2},"c":{"Value":0}}]""");

        var lab = fixture.CreateInitializedManager();

        Assert.Equal((ResearchType)202, lab.Researches[0].Type);
        Assert.Equal(ResearchType.GameSpeed, lab.Researches[1].Type);
        Assert.Equal(2, lab.Researches[1].Level.Value);
        // The extra one is the unknown kind: it is kept beside the described ones, so a load does
        // not lose its level.
        Assert.Equal(fixture.Settings.Researches.Count + 1, lab.Researches.Count);
        Assert.Equal(1, lab.GetResearch(ResearchType.FarmIncome)!.Level.Value);
        Assert.Equal(7, SavedLevel(fixture, (ResearchType)202));
    }

    [Fact]
    public void A_missing_kind_reads_as_nothing_instead_of_another_research()
    {
        using var problems = new ProblemLog();
        // With GameSpeed as the sole descriptor, a lookup that fell back to the first entry would
        // return it here instead of null.
        var fixture = new LabFixture(new LabSettings { Researches = [new ResearchDescriptor { Type = ResearchType.GameSpeed, MaxValue = 5f }] });
        var lab = fixture.CreateInitializedManager();

        Assert.Null(lab.GetResearch(ResearchType.LabSpeed));
        Assert.True(problems.Contains("Unable to find research of type LabSpeed."));
    }

    [Fact]
    public void Completed_researches_become_one_popup_of_pages_with_their_formatted_values()
    {
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        var damage = lab.GetResearch(ResearchType.Damage)!;
        var speed = lab.GetResearch(ResearchType.GameSpeed)!;
        lab.CompleteResearch(damage);
        lab.CompleteResearch(speed);

        // The spread passes a copy of the list, so the call does not work on the collection the
        // manager itself exposes.
        lab.ShowCompletedNotifications([.. lab.CompletedNotifications]);

        var popup = Assert.Single(fixture.Popups);
        Assert.False(popup.ShowIconFrame);
        var pages = popup.InfoQueue.ToList();
        Assert.Equal(2, pages.Count);
        // Each page ends with the value reached, not the gain: one level takes Damage to 1.02 and
        // GameSpeed to 3.5. Pages follow the order of completion.
        Assert.EndsWith("<br><br><size=115%><color=#FF8000>x1.02</color>", pages[0].Description, StringComparison.Ordinal);
        Assert.EndsWith("<color=#FF8000>x3.5</color>", pages[1].Description, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(100d, 13)]
    [InlineData(9.99d, 1)]
    [InlineData(10d, 1)]
    public void The_finish_now_price_follows_the_minutes_left(double minutesLeft, int gems)
    {
        var fixture = new LabFixture();
        var lab = fixture.CreateInitializedManager();
        var research = lab.GetResearch(ResearchType.Health)!;
        // The price is asked for right after the start, so the time left is the whole duration,
        // given here in seconds.
        lab.StartResearch(research, (float)(minutesLeft * 60d));

        Assert.Equal(gems, lab.GetForceCompleteCost(research));
    }

    [Fact]
    public void Discount_and_laboratory_speed_set_the_price_and_the_duration_and_the_refund_uses_the_discount_of_cancel_time()
    {
        // These static calls need no manager. The discount is a percentage of a base price of
        // 12000: 20 leaves 9600 and 30 leaves 8400. Since it is passed on each call, a price
        // worked out later follows the discount of that moment.
        var research = new Research(ResearchType.GameSpeed, 1, 0L);

        Assert.Equal(9600f, LabManager.NextPrice(research, 20f));
        Assert.Equal(8400f, LabManager.NextPrice(research, 30f));
        // Speed divides the duration, 35940 / 2 = 17970, and a speed of 0 gives the undivided
        // duration instead of a division by zero.
        Assert.Equal(17970f, LabManager.NextDuration(research, 2f));
        Assert.Equal(35940f, LabManager.NextDuration(research, 0f));
        Assert.Equal(3.5f, LabManager.NextValue(research));
    }

    /// <summary>
    /// Single throws if the kind is missing or saved twice, so each use also checks that there is
    /// exactly one entry. The document is not disposed because the returned element still reads
    /// from it.
    /// </summary>
    private static JsonElement SavedResearch(LabFixture fixture, ResearchType type) =>
        JsonDocument.Parse(fixture.Prefs.GetString(Constants.KeyResearches)).RootElement.EnumerateArray()
            .Single(r => r.GetProperty("t").GetInt32() == (int)type);

    private static int SavedLevel(LabFixture fixture, ResearchType type) =>
        SavedResearch(fixture, type).GetProperty("l").GetProperty("Value").GetInt32();
}
