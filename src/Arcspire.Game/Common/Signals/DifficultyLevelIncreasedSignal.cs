namespace Arcspire.Game.Common.Signals;

/// <summary>The running battle's difficulty level rose by one.</summary>
public sealed class DifficultyLevelIncreasedSignal
{
}
