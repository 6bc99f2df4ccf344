namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>A leaderboard of the game services. Results arrive through the two events.</summary>
public interface ILeaderboardsProvider : IDisposable
{
    /// <summary>The answer to <see cref="GetTop"/>: false with null rows on a failure or an empty leaderboard.</summary>
    event Action<bool, IReadOnlyList<LeaderboardPlayerData>?>? DataReceived;

    /// <summary>The answer to <see cref="GetPlayerTop"/>: false with null when the local player has no row.</summary>
    event Action<bool, LeaderboardPlayerData?>? PlayerDataReceived;

    /// <summary>Opens the leaderboard <paramref name="id"/> with pages of <paramref name="count"/> rows.</summary>
    void Init(string id, int count);

    /// <summary>Submits the local player's <paramref name="score"/>; <paramref name="onSuccess"/> runs once it is stored.</summary>
    void Report(long score, Action? onSuccess);

    /// <summary>Loads the top rows of <paramref name="scope"/>.</summary>
    void GetTop(LeaderboardTimeScope scope);

    /// <summary>Loads the local player's row of <paramref name="scope"/>.</summary>
    void GetPlayerTop(LeaderboardTimeScope scope);
}
