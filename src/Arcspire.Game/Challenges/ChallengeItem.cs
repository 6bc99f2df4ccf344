using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Challenges;

/// <summary>Pooled list item "ChallengeItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ChallengeItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of ChallengeItem objects, under the group object "ChallengeItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<ChallengeItem>(scene, template, initialSize);
}
