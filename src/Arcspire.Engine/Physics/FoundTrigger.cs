namespace Arcspire.Engine.Physics;

/// <summary>A trigger pair the step's pair search found overlapping: its places in the step's colliders (<see cref="First"/> has the lower id) and generations.</summary>
internal struct FoundTrigger
{
    public int First;
    public int Second;
    public int GenerationA;
    public int GenerationB;

    /// <summary>Whether the second collider keeps the pair (the first is solid, the second a trigger).</summary>
    public bool KeptBySecond;
}
