using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// Keeps the tower's range list in the order the attack priority gives, as a stable sort of
/// <see cref="EnemyBase.CompareTo"/> would: each enemy's sort key is read once per sort (the priority once). A list
/// still in order from the last shot costs one pass; a short one is insertion-sorted on those keys, a long one sorted
/// on each key joined with its place, so that equal keys keep their order either way. Allocates nothing once its
/// scratch has grown to the list's size.
/// </summary>
public sealed class TargetOrder
{
    // From this many targets the keys joined with their places are sorted: a crowd moving in range puts each of
    // thousands of targets tens of places out of order between shots.
    internal const int JoinedFrom = 64;

    private float[] _keys = new float[256];
    private ulong[] _joined = new ulong[256];
    private object[] _moved = new object[256];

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

        Order(items, keys);
    }

    /// <summary>
    /// Puts <paramref name="items"/> in the order of their <paramref name="keys"/>, equal keys keeping their order; the
    /// keys are scratch afterwards.
    /// </summary>
    internal void Order<T>(Span<T> items, Span<float> keys)
        where T : class
    {
        var count = items.Length;
        var inOrder = true;
        var hasNaN = false;
        for (var i = 1; i < count; i++)
        {
            inOrder &= !(keys[i - 1] > keys[i]);
            hasNaN |= float.IsNaN(keys[i]);
        }

        if (inOrder)
        {
            return;
        }

        // NaN is neither before nor after anything: only the insertion sort says where it goes.
        if (count >= JoinedFrom && !hasNaN && !float.IsNaN(keys[0]))
        {
            SortJoined(items, keys);
            return;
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

    // Each key in bits that sort as the floats do (both zeros as one), above its place: every joined key differs, so
    // any sort of them is the stable one.
    private void SortJoined<T>(Span<T> items, Span<float> keys)
        where T : class
    {
        var count = items.Length;
        if (_joined.Length < count)
        {
            _joined = new ulong[Math.Max(count, _joined.Length * 2)];
            _moved = new object[_joined.Length];
        }

        var joined = _joined.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            var key = keys[i] == 0f ? 0f : keys[i];
            var bits = BitConverter.SingleToUInt32Bits(key);
            var ordered = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
            joined[i] = ((ulong)ordered << 32) | (uint)i;
        }

        joined.Sort();
        var moved = _moved.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            moved[i] = items[i];
        }

        for (var i = 0; i < count; i++)
        {
            items[i] = Unsafe.As<T>(moved[(int)(uint)joined[i]]);
        }

        moved.Clear();
    }
}
