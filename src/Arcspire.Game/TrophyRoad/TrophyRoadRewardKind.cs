namespace Arcspire.Game.TrophyRoad;

/// <summary>What a trophy road button pays.</summary>
public enum TrophyRoadRewardKind
{
    Nothing,
    Currency,
    Research,
    Card,
    Tower,
}
