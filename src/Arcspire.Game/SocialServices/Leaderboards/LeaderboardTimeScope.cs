namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>The period a leaderboard's rows cover.</summary>
public enum LeaderboardTimeScope
{
    Today = 10,
    Week = 20,
    AllTime = 30,
}
