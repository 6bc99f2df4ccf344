using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Farm;

/// <summary>Pooled scene object "CrystalLevelInfoItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CrystalLevelInfoItem : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of CrystalLevelInfoItem objects, under the group object "CrystalLevelInfoItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, CrystalLevelInfoItem>(scene, template, initialSize);
}
