namespace Arcspire.Engine.Physics;

/// <summary>
/// Which layer pairs meet in the simulation (contacts, pushes and events); queries ignore it and use their own mask.
/// Symmetric. Each <see cref="PhysicsWorld"/> owns one; change it with <see cref="Set"/> or replace it whole.
/// </summary>
public sealed class CollisionMatrix
{
    private readonly int[] _rows = new int[Layers.Count];

    /// <summary>Whether objects on layers <paramref name="a"/> and <paramref name="b"/> meet. Invalid layers never meet.</summary>
    public bool Collides(int a, int b) =>
        (uint)a < Layers.Count && (uint)b < Layers.Count && (_rows[a] & (1 << b)) != 0;

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> meet or not (both ways).</summary>
    public void Set(int a, int b, bool collides)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(a);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(a, Layers.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(b);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(b, Layers.Count);
        if (collides)
        {
            _rows[a] |= 1 << b;
            _rows[b] |= 1 << a;
        }
        else
        {
            _rows[a] &= ~(1 << b);
            _rows[b] &= ~(1 << a);
        }
    }

    /// <summary>The layers that <paramref name="layer"/> meets, as a mask.</summary>
    public LayerMask GetMask(int layer) => (uint)layer < Layers.Count ? new LayerMask(_rows[layer]) : LayerMask.None;

    /// <summary>A matrix in which no layers meet.</summary>
    public static CollisionMatrix CreateEmpty() => new();

    /// <summary>
    /// The battle's matrix. Tower shots meet enemies, the ground, the border and gift boxes, never the tower or its
    /// range; enemy shots meet only the tower and the border; area weapons, trackers and the range trigger meet only
    /// enemies; enemies push each other and stop at the tower; a gift box bursts on the tower at the latest; pickups
    /// rest on the ground; UI meets nothing.
    /// </summary>
    public static CollisionMatrix CreateDefault()
    {
        var m = new CollisionMatrix();
        m.Set(Layers.Default, Layers.Default, true);
        m.Set(Layers.Default, Layers.Ground, true);
        foreach (var enemy in (ReadOnlySpan<int>)[Layers.Enemy, Layers.EnemyBoss])
        {
            m.Set(enemy, Layers.Enemy, true);
            m.Set(enemy, Layers.EnemyBoss, true);
            m.Set(enemy, Layers.Tower, true);
            m.Set(enemy, Layers.TowerRange, true);
            m.Set(enemy, Layers.TowerShots, true);
            m.Set(enemy, Layers.AreaWeapons, true);
            m.Set(enemy, Layers.Trackers, true);
            m.Set(enemy, Layers.Ground, true);
        }

        m.Set(Layers.TowerShots, Layers.Ground, true);
        m.Set(Layers.TowerShots, Layers.Border, true);
        m.Set(Layers.TowerShots, Layers.Gift, true);
        m.Set(Layers.Tower, Layers.Gift, true);
        m.Set(Layers.EnemyShots, Layers.Tower, true);
        m.Set(Layers.EnemyShots, Layers.Border, true);
        m.Set(Layers.Pickups, Layers.Ground, true);
        m.Set(Layers.Pickups, Layers.Pickups, true);
        m.Set(Layers.Probes, Layers.Ground, true);
        return m;
    }
}
