namespace Arcspire.Game.Common.Signals;

/// <summary>The tower's death effect has ended (or the player left the battle).</summary>
public sealed class TowerDestroyedSignal
{
}
