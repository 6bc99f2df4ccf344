using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardUnlockButton"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardUnlockButton : PoolableBase
{
    /// <summary>The pool of CardUnlockButton objects, under the group object "CardUnlockButton_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<CardUnlockButton>(scene, template, initialSize, nameof(CardUnlockButton))
    {
        protected override void Reinitialize(CardUnlockButton item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(CardUnlockButton item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
