using System.Numerics;

namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>Where a gun aims: written by its owner (the drone or the first-person view), read by the gun at every shot.</summary>
public sealed class HitPoint
{
    public Vector3 Value { get; set; }
}
