namespace Arcspire.Engine.Physics;

/// <summary>
/// A contact event waiting for dispatch. <see cref="A"/> has the lower id. The generations are those of the two
/// colliders when the event was found: a collider disabled since then makes the event stale. The ids are the
/// colliders' own, carried so that sorting a step's events reads no collider.
/// </summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, Collider A, Collider B, int GenerationA, int GenerationB, int IdA, int IdB)
{
    public bool IsCurrent => A.Generation == GenerationA && B.Generation == GenerationB;

    /// <summary>Orders a step's events by kind, then by the pair's collider ids, so dispatch never depends on discovery order.</summary>
    public static int Compare(ContactEvent x, ContactEvent y)
    {
        var byKind = ((int)x.Kind).CompareTo((int)y.Kind);
        if (byKind != 0)
        {
            return byKind;
        }

        var byA = x.IdA.CompareTo(y.IdA);
        return byA != 0 ? byA : x.IdB.CompareTo(y.IdB);
    }
}
