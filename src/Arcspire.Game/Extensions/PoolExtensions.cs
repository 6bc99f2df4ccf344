using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Extensions;

/// <summary>
/// The safe return of an object to its pool: nothing happens for a null or destroyed object or one that is already
/// back, so a double return or a return after the scene destroyed the object is harmless.
/// </summary>
public static class PoolExtensions
{
    public static void SafeDespawn<TItem>(this MemoryPoolBase<TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    public static void SafeDespawn<TItem>(this MemoryPool<TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    public static void SafeDespawn<T1, TItem>(this MemoryPool<T1, TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    public static void SafeDespawn<T1, T2, TItem>(this MemoryPool<T1, T2, TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    public static void SafeDespawn<T1, T2, T3, TItem>(this MemoryPool<T1, T2, T3, TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    public static void SafeDespawn<T1, T2, T3, T4, TItem>(this MemoryPool<T1, T2, T3, T4, TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    public static void SafeDespawn<T1, T2, T3, T4, T5, TItem>(this MemoryPool<T1, T2, T3, T4, T5, TItem> pool, TItem? item)
        where TItem : Component => Despawn(pool, item);

    private static void Despawn<TItem>(MemoryPoolBase<TItem> pool, TItem? item)
        where TItem : Component
    {
        ArgumentNullException.ThrowIfNull(pool);
        if (ObjectExtensions.IsNullOrDestroyed(item) || pool.IsInPool(item!))
        {
            return;
        }

        pool.Despawn(item!);
    }
}
