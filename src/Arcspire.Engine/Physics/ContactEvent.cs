namespace Arcspire.Engine.Physics;

/// <summary>
/// A contact event waiting for dispatch. <see cref="A"/> has the lower id. The generations are those of the two
/// colliders when the event was found: a collider disabled since then makes the event stale.
/// </summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, Collider A, Collider B, int GenerationA, int GenerationB)
{
    public bool IsCurrent => A.Generation == GenerationA && B.Generation == GenerationB;
}
