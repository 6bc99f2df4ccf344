using Arcspire.Game.Interactables.Enemy;
using R3;

namespace Arcspire.Game.UI.Guide;

/// <summary>The enemy kinds the player has killed, in the order of discovery; each addition can be observed.</summary>
public sealed class DiscoveredEnemyKinds
{
    private readonly List<EnemyType> _kinds = [];
    private readonly Subject<EnemyType> _added = new();

    public int Count => _kinds.Count;

    public IReadOnlyList<EnemyType> Kinds => _kinds;

    /// <summary>Fires with every kind added after the subscription.</summary>
    public Observable<EnemyType> ObserveAdd() => _added;

    public bool Contains(EnemyType type) => _kinds.Contains(type);

    /// <summary>Adds a kind not held yet; false, with nothing fired, for a kind already held.</summary>
    public bool Add(EnemyType type)
    {
        if (_kinds.Contains(type))
        {
            return false;
        }

        _kinds.Add(type);
        _added.OnNext(type);
        return true;
    }

    public void Clear() => _kinds.Clear();
}
