using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>
/// What the crowd's push-apart reads and writes of one body during a step, held beside the other bodies' so that the
/// thousands of pairs of a crowd work in one small array; written back to the body when the pairs are done.
/// </summary>
internal struct BodyState
{
    public Vector3 Velocity;

    /// <summary>Push-apart collected over the step's pairs, moved by once at the end.</summary>
    public Vector3 Push;
    public float Mass;
    public RigidbodyConstraints Constraints;

    /// <summary>Takes the body's velocity, mass and constraints, with no push yet.</summary>
    public void Take(Rigidbody body)
    {
        Velocity = body.Velocity;
        Push = Vector3.Zero;
        Mass = body.Mass;
        Constraints = body.Constraints;
    }
}
