namespace Arcspire.Game.Tutorial;

/// <summary>Where a tutorial hand stands: above its target pointing down, below it pointing up, or no hand (a bubble only).</summary>
public enum HandPosition
{
    Up = 0,
    Down = 1,
    Hidden = 100,
}
