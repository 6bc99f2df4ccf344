using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>What the pair search needs of one collider, copied once per step so the search stays in one array.</summary>
internal struct BroadphaseEntry
{
    public Vector3 Min;
    public Vector3 Max;
    public Rigidbody? Body;

    /// <summary>The body's place in the step's body states, or -1 without a body.</summary>
    public int BodySlot;
    public int Id;
    public int Generation;

    /// <summary>The world shape as the step's pair search sees it: bodies move only once every pair is done.</summary>
    public WorldShape Shape;

    /// <summary>The collider's layer as a bit (0 for a layer outside 0..31).</summary>
    public int LayerBit;

    /// <summary>The layers this collider's layer meets.</summary>
    public int Meets;
    /// <summary>The contact kinds some component of the collider's object or of its body's object handles.</summary>
    public ContactEventKinds Hears;
    public bool IsTrigger;
    public bool IsDynamic;
    public bool IsLarge;
}
