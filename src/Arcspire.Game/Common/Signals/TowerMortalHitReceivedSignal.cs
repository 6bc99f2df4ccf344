namespace Arcspire.Game.Common.Signals;

/// <summary>The tower received its killing hit.</summary>
public sealed class TowerMortalHitReceivedSignal
{
}
