using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Challenges;

/// <summary>Pooled list item "ChallengeItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ChallengeItem : PoolableBase
{
    /// <summary>The pool of ChallengeItem objects, under the group object "ChallengeItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<ChallengeItem>(scene, template, initialSize, nameof(ChallengeItem))
    {
        protected override void Reinitialize(ChallengeItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(ChallengeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
