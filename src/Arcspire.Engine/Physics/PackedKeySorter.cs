namespace Arcspire.Engine.Physics;

/// <summary>
/// Sorts distinct 64-bit keys with a slot each: a least-significant-digit radix sort of 11 bits a pass that skips
/// the passes in which every key has the same digit, so a step's thousands of contact events sort in a few linear
/// passes. Short runs go to <see cref="Array.Sort{TKey, TValue}(TKey[], TValue[], int, int)"/>. Allocates nothing
/// once its buffers have grown to the largest count seen.
/// </summary>
internal sealed class PackedKeySorter
{
    private const int DigitBits = 11;
    private const int Buckets = 1 << DigitBits;
    private const int ShortRun = 64;

    private readonly int[] _counts = new int[Buckets];
    private ulong[] _keys = new ulong[64];
    private int[] _slots = new int[64];
    private ulong[] _spareKeys = new ulong[64];
    private int[] _spareSlots = new int[64];

    /// <summary>The keys to fill before <see cref="Sort"/>, then read in order after it.</summary>
    public ulong[] Keys => _keys;

    /// <summary>The slots travelling with <see cref="Keys"/>.</summary>
    public int[] Slots => _slots;

    /// <summary>Makes room for <paramref name="count"/> keys; what the buffers held is lost.</summary>
    public void Reserve(int count)
    {
        if (_keys.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, _keys.Length * 2);
        _keys = new ulong[size];
        _slots = new int[size];
        _spareKeys = new ulong[size];
        _spareSlots = new int[size];
    }

    /// <summary>Orders the first <paramref name="count"/> keys and their slots by key.</summary>
    public void Sort(int count)
    {
        if (count <= ShortRun)
        {
            Array.Sort(_keys, _slots, 0, count);
            return;
        }

        for (var shift = 0; shift < 64; shift += DigitBits)
        {
            Array.Clear(_counts);
            for (var i = 0; i < count; i++)
            {
                _counts[(int)(_keys[i] >> shift) & (Buckets - 1)]++;
            }

            if (_counts[(int)(_keys[0] >> shift) & (Buckets - 1)] == count)
            {
                continue;
            }

            var start = 0;
            for (var b = 0; b < Buckets; b++)
            {
                var n = _counts[b];
                _counts[b] = start;
                start += n;
            }

            for (var i = 0; i < count; i++)
            {
                var key = _keys[i];
                var at = _counts[(int)(key >> shift) & (Buckets - 1)]++;
                _spareKeys[at] = key;
                _spareSlots[at] = _slots[i];
            }

            (_keys, _spareKeys) = (_spareKeys, _keys);
            (_slots, _spareSlots) = (_spareSlots, _slots);
        }
    }
}
