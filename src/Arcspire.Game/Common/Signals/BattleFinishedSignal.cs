namespace Arcspire.Game.Common.Signals;

/// <summary>A battle has ended; fired by the UI shell after it closed the battle HUD.</summary>
public sealed class BattleFinishedSignal
{
}
