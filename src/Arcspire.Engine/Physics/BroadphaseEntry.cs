using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>What the pair search needs of one collider, copied once per step so the search stays in one array.</summary>
internal struct BroadphaseEntry
{
    public Vector3 Min;
    public Vector3 Max;
    public Rigidbody? Body;
    public int Id;
    public int Generation;

    /// <summary>The world shape as the step's pair search sees it: bodies move only once every pair is done.</summary>
    public WorldShape Shape;

    /// <summary>The collider's layer as a bit (0 for a layer outside 0..31).</summary>
    public int LayerBit;

    /// <summary>The layers this collider's layer meets.</summary>
    public int Meets;
    public int CellX;
    public int CellZ;
    public bool IsTrigger;
    public bool IsDynamic;
    public bool IsLarge;

    /// <summary>Whether the bounds sit in one grid column, so any pair found there is found only there.</summary>
    public bool IsSingleCell;
}
