namespace Arcspire.Engine.Physics;

/// <summary>A solid pair touching at the end of a step, with the generations it was found under.</summary>
internal readonly record struct Contact(Collider A, Collider B, int GenerationA, int GenerationB);
