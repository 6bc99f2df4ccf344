namespace Arcspire.Engine.Physics;

/// <summary>
/// What the sweep inside one grid column reads of a collider, copied next to its neighbours so the sweep settles
/// every pair but the touching ones without reading the full <see cref="BroadphaseEntry"/>.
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
    public Rigidbody? Body;
    public bool IsSingleCell;
    public bool IsTrigger;
    public bool IsDynamic;
}
