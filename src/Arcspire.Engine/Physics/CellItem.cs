namespace Arcspire.Engine.Physics;

/// <summary>
/// What the sweep inside one grid column reads of a collider (its left edge aside), written once a step beside the
/// other colliders' and copied next to its neighbours in each column, so the sweep and the large colliders' scan
/// settle every pair but the touching ones without reading the full <see cref="BroadphaseEntry"/>.
/// </summary>
internal struct CellItem
{
    public float MaxX;
    public float MinY;
    public float MaxY;
    public float MinZ;
    public float MaxZ;
    public int Item;
    public int Id;
    public int CellX;
    public int CellZ;
    public int LayerBit;
    public int Meets;

    /// <summary>As <see cref="BroadphaseEntry.BodySlot"/>.</summary>
    public int BodySlot;

    /// <summary>Whether the bounds sit in one grid column, so any pair found there is found only there.</summary>
    public bool IsSingleCell;
    public bool IsTrigger;
    public bool IsDynamic;
    public bool IsLarge;
}
