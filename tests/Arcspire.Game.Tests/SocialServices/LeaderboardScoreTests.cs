/*
 * Pins the packing of difficulty and wave into one number, score = (difficulty - 1) * 150 + wave,
 * and its way back. Waves run from 1 to 150 within a difficulty, so 150 still belongs to
 * difficulty 1 and 151 is difficulty 2, wave 1.
 */
using Arcspire.Game.SocialServices.Leaderboards;

namespace Arcspire.Game.Tests.SocialServices;

public sealed class LeaderboardScoreTests
{
    [Theory]
    [InlineData(1, 1, 1L)]
    [InlineData(1, 150, 150L)]
    [InlineData(2, 1, 151L)]
    [InlineData(2, 150, 300L)]
    [InlineData(3, 40, 340L)]
    [InlineData(7, 99, 999L)]
    public void A_score_packs_the_difficulty_and_the_wave_and_unpacks_to_them(int difficulty, int wave, long score)
    {
        Assert.Equal(score, LeaderboardManager.CalculateScores(difficulty, wave));
        Assert.Equal(difficulty, LeaderboardManager.CalculateDifficulty(score));
        Assert.Equal(wave, LeaderboardManager.CalculateWave(score));
    }

    [Fact]
    public void A_difficulty_beyond_the_range_of_an_int_score_still_gives_a_positive_score()
    {
        // 19,999,999 * 150 + 5 = 2,999,999,855, which is above the int maximum of 2,147,483,647,
        // so the multiplication has to be done in long.
        var score = LeaderboardManager.CalculateScores(20_000_000, 5);

        Assert.Equal(2_999_999_855L, score);
        Assert.Equal(20_000_000L, LeaderboardManager.CalculateDifficulty(score));
        Assert.Equal(5L, LeaderboardManager.CalculateWave(score));
    }

    [Fact]
    public void A_row_reads_as_its_four_values() =>
        Assert.Equal("Name: Ann | Rank 3 | Difficulty 2 | Wave 40", new LeaderboardPlayerData("Ann", 3, 2, 40).ToString());
}
