using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Farm;

/// <summary>Pooled scene object "CrystalLevelInfoItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CrystalLevelInfoItem : PoolableBase
{
    /// <summary>The pool of CrystalLevelInfoItem objects, under the group object "CrystalLevelInfoItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, CrystalLevelInfoItem>(scene, template, initialSize, nameof(CrystalLevelInfoItem))
    {
        protected override void Reinitialize(Vector3 position, CrystalLevelInfoItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(CrystalLevelInfoItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
