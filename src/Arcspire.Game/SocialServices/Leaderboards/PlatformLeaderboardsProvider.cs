namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>LeaderboardsProvider of the desktop stand-in: no platform service behind it, so it answers as a signed-out, offline platform.</summary>
public sealed class PlatformLeaderboardsProvider : ILeaderboardsProvider
{
}
