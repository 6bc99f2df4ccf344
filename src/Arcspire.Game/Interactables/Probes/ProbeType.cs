namespace Arcspire.Game.Interactables.Probes;

/// <summary>Probe kinds, saved as numbers.</summary>
public enum ProbeType
{
    Plasma = 1,
    Cannon = 2,
    Mortar = 3,
    Ray = 4,
}
