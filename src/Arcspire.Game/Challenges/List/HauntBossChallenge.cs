namespace Arcspire.Game.Challenges.List;

/// <summary>One challenge kind of the board.</summary>
public sealed class HauntBossChallenge
{
}
