namespace Arcspire.Game.TrophyRoad;

/// <summary>The trophy road's settings.</summary>
public sealed class TrophyRoadSettings
{
}
