namespace Arcspire.Game.Common.Signals;

/// <summary>A battle has started; fired by the UI shell after it closed the home screens.</summary>
public sealed class BattleStartedSignal
{
}
