namespace Arcspire.Engine.Physics;

/// <summary>
/// A touching solid pair with a static or kinematic side, and the step's slot of its one dynamic body, which the push
/// out of the pair moves.
/// </summary>
internal readonly record struct FixedPair(Collider A, Collider B, int Mover);
