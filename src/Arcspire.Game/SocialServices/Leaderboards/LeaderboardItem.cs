using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>Pooled list item "LeaderboardItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LeaderboardItem : PoolableBase
{
    /// <summary>The pool of LeaderboardItem objects, under the group object "LeaderboardItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<LeaderboardItem>(scene, template, initialSize, nameof(LeaderboardItem))
    {
        protected override void Reinitialize(LeaderboardItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(LeaderboardItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
