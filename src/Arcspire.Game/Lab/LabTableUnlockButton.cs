using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabTableUnlockButton"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabTableUnlockButton : PoolableBase
{
    /// <summary>The pool of LabTableUnlockButton objects, under the group object "LabTableUnlockButton_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<LabTableUnlockButton>(scene, template, initialSize, nameof(LabTableUnlockButton))
    {
        protected override void Reinitialize(LabTableUnlockButton item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(LabTableUnlockButton item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
