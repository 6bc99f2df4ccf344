using System.Globalization;
using System.Runtime.InteropServices;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// Keeps the tower's range list in the order the attack priority gives, as a stable sort of
/// <see cref="EnemyBase.CompareTo"/> would: each enemy's sort key is read once per sort (the priority once), and
/// the list is insertion-sorted on those keys, so a list still in order from the last shot costs one pass.
/// Allocates nothing once its scratch keys have grown to the list's size.
/// </summary>
public sealed class TargetOrder
{
    private float[] _keys = new float[256];

    /// <summary>Puts <paramref name="targets"/> in the order of <paramref name="priority"/>; equal keys keep their order.</summary>
    public void Sort(List<EnemyBase> targets, AttackPriorityType priority)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (priority == AttackPriorityType.Queue || targets.Count < 2)
        {
            return;
        }

        // Named cases, not Enum.IsDefined: that rebuilds its type cache (256 B) on the first call after every collection.
        if (priority is not (AttackPriorityType.Closest or AttackPriorityType.Strongest or AttackPriorityType.Weakest or AttackPriorityType.Furthest))
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to sort enemies by priority type {0}.", priority));
            return;
        }

        var count = targets.Count;
        if (_keys.Length < count)
        {
            _keys = new float[Math.Max(count, _keys.Length * 2)];
        }

        // Moved through a span: stores into the list's array skip the per-store type check of a non-sealed element type.
        var items = CollectionsMarshal.AsSpan(targets);
        var keys = _keys.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            keys[i] = items[i].SortKey(priority);
        }

        for (var i = 1; i < count; i++)
        {
            var key = keys[i];
            if (!(keys[i - 1] > key))
            {
                continue;
            }

            var item = items[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                items[j + 1] = items[j];
                j--;
            }

            keys[j + 1] = key;
            items[j + 1] = item;
        }
    }
}
