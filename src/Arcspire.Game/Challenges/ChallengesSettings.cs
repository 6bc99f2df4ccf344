namespace Arcspire.Game.Challenges;

/// <summary>The challenge board's settings; its fields come with the issue that builds it (#10 and later).</summary>
public sealed class ChallengesSettings
{
}
