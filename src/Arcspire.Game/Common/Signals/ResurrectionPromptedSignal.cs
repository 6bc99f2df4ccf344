namespace Arcspire.Game.Common.Signals;

/// <summary>The resurrection offer opened.</summary>
public sealed class ResurrectionPromptedSignal
{
}
