/*
 * Checks the number and date rules under the challenges without building a board: goals scaled
 * from a mean, goals drawn at random, and the text form of saved dates. The tests call the code
 * directly with fixed inputs or a fixed seed, so a failure points at the rule itself.
 */
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Challenges;

public sealed class ChallengeGoalTests
{
    /// <summary>
    /// A half goes to the even neighbour: 22.5 gives 22 and 23.5 gives 24. The limits then apply:
    /// 1000 × 0.001 is 1 and rises to 3, while 1e31 does not fit an int and must still end at
    /// 500000. NaN falls to the minimum.
    /// </summary>
    [Theory]
    [InlineData(22.5f, 1f, 20, 500, 22)]
    [InlineData(23.5f, 1f, 20, 500, 24)]
    [InlineData(600f, 1f, 20, 500, 500)]
    [InlineData(0f, 0.1f, 100, 3500, 100)]
    [InlineData(0f, 10f, 500, 500000, 500)]
    [InlineData(1000f, 0.001f, 3, 100, 3)]
    [InlineData(1000000f, 10f, 500, 500000, 500000)]
    [InlineData(1e30f, 10f, 500, 500000, 500000)]
    [InlineData(float.PositiveInfinity, 1f, 35, 150, 150)]
    [InlineData(float.NaN, 1f, 35, 150, 35)]
    public void Goal_is_the_mean_times_the_factor_rounded_half_to_even_and_clamped(float mean, float factor, int min, int max, int expected) =>
        Assert.Equal(expected, MetaGoalChallenge.CalculateGoal(mean, factor, min, max));

    [Fact]
    public void Random_goals_stay_in_their_half_open_ranges()
    {
        var random = new GameRandom(11);
        var resurrection = new Arcspire.Game.Challenges.List.ResurrectionChallenge(random);
        var research = new Arcspire.Game.Challenges.List.LabResearchChallenge(random);
        var seen = new HashSet<(ChallengeType, int)>();
        // Two hundred draws from a fixed seed make both values of each range turn up; the open
        // upper ends, 5 and 3, must not.
        for (var i = 0; i < 200; i++)
        {
            resurrection.Init();
            research.Init();
            seen.Add((ChallengeType.Resurrection, resurrection.GoalCount));
            seen.Add((ChallengeType.LabResearch, research.GoalCount));
        }

        Assert.Equal(
            [(ChallengeType.Resurrection, 3), (ChallengeType.Resurrection, 4), (ChallengeType.LabResearch, 1), (ChallengeType.LabResearch, 2)],
            seen.Order());
    }

    [Theory]
    [InlineData("2027-01-04 13:05:09")]
    [InlineData("2027-01-04T13:05:09")]
    [InlineData("2027-01-04T13:05:09.0000000")]
    public void Saved_dates_read_in_the_one_invariant_form_and_older_iso_texts(string text)
    {
        // Formatting the parsed value must return the form with a space, whichever form came in.
        Assert.True(DateText.TryParse(text, out var read));
        Assert.Equal(new DateTime(2027, 1, 4, 13, 5, 9), read);
        Assert.Equal("2027-01-04 13:05:09", DateText.Format(read));
    }
}
