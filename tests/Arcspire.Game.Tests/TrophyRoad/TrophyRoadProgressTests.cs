/*
 * Covers the trophy road rules without starting the game: which rows count as claimable, where the
 * slider stands, how claims are recorded, how the road is stored and what each goal pays. Claims
 * are written in the test data as short strings such as "5:fc,pc", which Entities turns into the
 * objects that the rules take. The storage tests go through the window's static load and save
 * methods with an in-memory store.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.TrophyRoad;

namespace Arcspire.Game.Tests.TrophyRoad;

public sealed class TrophyRoadProgressTests
{
    private static readonly int[] Road = [5, 10, 20, 30, 40];

    /// <summary>
    /// Columns are the highest wave, the claims made so far, whether the premium product is owned,
    /// and the expected answer.
    /// </summary>
    public static TheoryData<int, string, bool, bool> ClaimableCases => new()
    {
        // Nothing reached yet.
        { 4, "", false, false },
        // The first row reached, nothing claimed.
        { 5, "", false, true },
        // A free-only claim does not pulse for ever for a player without the premium product...
        { 5, "5:fc", false, false },
        // ...but does while the premium side can really be claimed.
        { 5, "5:fc", true, true },
        { 5, "5:fc,pc", true, false },
        // A row reached later has no entity yet and still counts.
        { 20, "5:fc", false, true },
        // A free side that pays nothing is no reason to pulse.
        { 10, "5:fc", false, false },
        { 10, "5:fc", true, true },
    };

    [Theory]
    [MemberData(nameof(ClaimableCases))]
    public void A_reached_row_with_a_side_left_to_claim_is_claimable(int highestWave, string claims, bool premiumOwned, bool expected) =>
        Assert.Equal(expected, TrophyRoadProgress.IsClaimable(Road, Entities(claims), highestWave, premiumOwned));

    /// <summary>
    /// The value is the index of the last reached row divided by the last index. With goals 5, 10,
    /// 20 and wave 12, the last reached row is index 1 of 2, giving 0.5. A road of one row or none
    /// has no such span to divide by and must still give 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 100, 0f)]
    [InlineData(new[] { 5 }, 1, 0f)]
    [InlineData(new int[0], 1, 0f)]
    [InlineData(new[] { 5, 10, 20 }, 4, 0f)]
    [InlineData(new[] { 5, 10, 20 }, 12, 0.5f)]
    [InlineData(new[] { 5, 10, 20 }, 20, 1f)]
    public void The_slider_stands_at_the_last_reached_row(int[] goals, int highestWave, float expected)
    {
        var value = TrophyRoadProgress.SliderValue(goals, highestWave);

        Assert.True(float.IsFinite(value));
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void A_claim_appends_the_row_at_its_first_claim_and_sets_the_other_side_later()
    {
        var entities = new List<TrophyRoadEntity>();

        // Rows are claimed out of wave order on purpose: the list keeps the order of first claims,
        // 20 then 5, and the third call changes the entry for 20 instead of adding another.
        TrophyRoadProgress.Record(entities, 20, isPremium: false);
        TrophyRoadProgress.Record(entities, 5, isPremium: true);
        TrophyRoadProgress.Record(entities, 20, isPremium: true);

        Assert.Collection(
            entities,
            e => Assert.Equal((20, true, true), (e.WaveGoal, e.IsFreeClaimed, e.IsPremiumClaimed)),
            e => Assert.Equal((5, false, true), (e.WaveGoal, e.IsFreeClaimed, e.IsPremiumClaimed)));
    }

    /// <summary>
    /// A null here means that the key is never written. The text "[null]" is valid JSON for a list
    /// with one null entry, so a loader that only catches parse errors would still let it through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("{not json")]
    [InlineData("[null]")]
    public void A_missing_or_damaged_road_reads_as_empty(string? stored)
    {
        var prefs = new MemorySettingsStore();
        if (stored is not null)
        {
            prefs.SetString(Constants.KeyTrophyRoadItems, stored);
        }

        Assert.Empty(TrophyRoadWindow.LoadRoad(prefs));
    }

    [Fact]
    public void The_road_is_saved_with_its_short_member_names_and_read_back()
    {
        var prefs = new MemorySettingsStore();

        TrophyRoadWindow.SaveRoad(prefs, [new TrophyRoadEntity(5, true, false)]);

        // The exact text matters because players' saves hold it: a renamed member would leave
        // claims already stored unread.
        Assert.Equal("[{\"w\":5,\"fc\":true,\"pc\":false}]", prefs.GetString(Constants.KeyTrophyRoadItems));
        var read = Assert.Single(TrophyRoadWindow.LoadRoad(prefs));
        Assert.Equal((5, true, false), (read.WaveGoal, read.IsFreeClaimed, read.IsPremiumClaimed));
    }

    /// <summary>
    /// Goal 10 has a free side that pays Nothing, and a wave with no row of its own, such as 7,
    /// also gives Nothing instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, false, TrophyRoadRewardKind.Currency)]
    [InlineData(5, true, TrophyRoadRewardKind.Tower)]
    [InlineData(10, false, TrophyRoadRewardKind.Nothing)]
    [InlineData(40, false, TrophyRoadRewardKind.Research)]
    [InlineData(140, false, TrophyRoadRewardKind.Card)]
    [InlineData(7, true, TrophyRoadRewardKind.Nothing)]
    public void Each_wave_goal_pays_its_reward(int waveGoal, bool isPremium, TrophyRoadRewardKind kind) =>
        Assert.Equal(kind, TrophyRoadReward.For(waveGoal, isPremium).Kind);

    /// <summary>
    /// Parses space-separated rows of the form goal:sides, so "5:fc" becomes (5, true, false). The
    /// empty string is handled first because splitting it yields one empty piece, which has no
    /// second part to read.
    /// </summary>
    private static List<TrophyRoadEntity> Entities(string claims) =>
        claims.Length == 0
            ? []
            : [.. claims.Split(' ').Select(c =>
            {
                var parts = c.Split(':');
                var sides = parts[1].Split(',');
                return new TrophyRoadEntity(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), sides.Contains("fc"), sides.Contains("pc"));
            })];
}
