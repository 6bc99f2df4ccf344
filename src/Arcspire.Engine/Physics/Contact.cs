namespace Arcspire.Engine.Physics;

/// <summary>A pair overlapping (trigger) or touching (solid) at the end of a step, with the generations it was found under.</summary>
internal readonly record struct Contact(Collider A, Collider B, int GenerationA, int GenerationB, bool IsTrigger)
{
    public bool IsCurrent => A.Generation == GenerationA && B.Generation == GenerationB;
}
