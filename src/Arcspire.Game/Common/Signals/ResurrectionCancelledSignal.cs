namespace Arcspire.Game.Common.Signals;

/// <summary>The resurrection offer was declined, failed or ran out.</summary>
public sealed class ResurrectionCancelledSignal
{
}
