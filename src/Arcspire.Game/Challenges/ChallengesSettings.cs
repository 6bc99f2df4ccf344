namespace Arcspire.Game.Challenges;

/// <summary>The challenge board's settings.</summary>
public sealed class ChallengesSettings
{
}
