namespace Arcspire.Game.Common.Signals;

/// <summary>The tower was resurrected.</summary>
public sealed class ResurrectionAcceptedSignal
{
}
