namespace Arcspire.Game.TrophyRoad;

/// <summary>The trophy road's settings; its fields come with the issue that builds it (#10 and later).</summary>
public sealed class TrophyRoadSettings
{
}
