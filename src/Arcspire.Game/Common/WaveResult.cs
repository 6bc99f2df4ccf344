namespace Arcspire.Game.Common;

/// <summary>Outcome of a wave.</summary>
public enum WaveResult
{
    Win = 1,
    Lose = 2,
}
