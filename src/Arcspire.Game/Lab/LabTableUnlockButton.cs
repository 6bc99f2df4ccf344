using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabTableUnlockButton"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabTableUnlockButton : PoolableBase, IPooledKind
{
    /// <summary>The pool of LabTableUnlockButton objects, under the group object "LabTableUnlockButton_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<LabTableUnlockButton>(scene, template, initialSize);
}
