namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>Leaderboards of the game services.</summary>
public interface ILeaderboardsProvider
{
}
