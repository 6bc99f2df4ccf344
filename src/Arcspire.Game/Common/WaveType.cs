namespace Arcspire.Game.Common;

/// <summary>Kind of a wave.</summary>
public enum WaveType
{
    Normal = 1,
    Boss = 2,
}
