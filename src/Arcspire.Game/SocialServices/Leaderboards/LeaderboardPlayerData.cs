using System.Globalization;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>One leaderboard row. <see cref="Name"/> comes from the game services and is shown as plain text only.</summary>
public sealed class LeaderboardPlayerData
{
    public LeaderboardPlayerData(string name, long rank, long difficulty, long wave)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Rank = rank;
        Difficulty = difficulty;
        Wave = wave;
    }

    public string Name { get; }

    /// <summary>Position in the leaderboard from 1; negative when unknown.</summary>
    public long Rank { get; }

    public long Difficulty { get; }

    public long Wave { get; }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Name: {0} | Rank {1} | Difficulty {2} | Wave {3}", Name, Rank, Difficulty, Wave);
}
