namespace Arcspire.Engine.Physics;

/// <summary>
/// What the pair search needs of one collider, copied once per step so the search stays in one array. It holds no
/// references, so it keeps nothing of an unloaded scene alive and copies without the collector's bookkeeping. The
/// fields a touching pair reads come first, the shape's own leading with what an upright cylinder needs, so a crowd's
/// pair mostly reads one cache line of each side.
/// </summary>
internal struct BroadphaseEntry
{
    public int Id;
    public int Generation;

    /// <summary>The body's place in the step's body states, or -1 without a body; two colliders of one body share it.</summary>
    public int BodySlot;

    /// <summary>The contact kinds some component of the collider's object or of its body's object handles.</summary>
    public ContactEventKinds Hears;
    public bool IsTrigger;
    public bool IsDynamic;
    public bool IsLarge;

    /// <summary>The collider's layer as a bit (0 for a layer outside 0..31).</summary>
    public int LayerBit;

    /// <summary>The layers this collider's layer meets.</summary>
    public int Meets;

    /// <summary>The world shape as the step's pair search sees it (bounds included): bodies move only once every pair is done.</summary>
    public WorldShape Shape;
}
