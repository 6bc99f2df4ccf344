using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>
/// How the step's pair search found two touching dynamic bodies pushed apart: their places in the step's body
/// states, which of them move, and by how much along <see cref="Normal"/> (from the first to the second).
/// </summary>
internal struct FoundPush
{
    public int SlotA;
    public int SlotB;
    public bool MovesA;
    public bool MovesB;
    public Vector3 Normal;
    public Vector3 PushA;
    public Vector3 PushB;
}
