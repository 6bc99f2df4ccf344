namespace Arcspire.Engine.Physics;

/// <summary>
/// The solid pairs touching after a step: pair keys (two collider ids packed in a long) with the generations the
/// pair was found under, in one open-addressing array. Clearing bumps a stamp instead of wiping the array, and the
/// array grows to the most pairs any step held, so a crowd's tens of thousands of touches a step allocate nothing.
/// </summary>
internal sealed class ContactTable
{
    private Slot[] _slots = new Slot[256];
    private int _stamp = 1;

    /// <summary>Pairs held.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_slots);
            _stamp = 1;
        }
    }

    /// <summary>Whether the pair <paramref name="key"/> is held under exactly these generations.</summary>
    public bool Contains(long key, int generationA, int generationB)
    {
        var slots = _slots;
        var mask = slots.Length - 1;
        for (var i = Hash(key) & mask; ; i = (i + 1) & mask)
        {
            ref readonly var slot = ref slots[i];
            if (slot.Stamp != _stamp)
            {
                return false;
            }

            if (slot.Key == key)
            {
                return slot.GenerationA == generationA && slot.GenerationB == generationB;
            }
        }
    }

    /// <summary>Holds the pair <paramref name="key"/> with its generations, replacing what it held for the pair.</summary>
    public void Set(long key, int generationA, int generationB)
    {
        if ((Count + 1) * 2 > _slots.Length)
        {
            Grow();
        }

        ref var slot = ref Find(_slots, key, _stamp);
        if (slot.Stamp != _stamp)
        {
            slot.Stamp = _stamp;
            slot.Key = key;
            Count++;
        }

        slot.GenerationA = generationA;
        slot.GenerationB = generationB;
    }

    // Mixes all the key's bits: folding the two ids with XOR would send a crowd's pairs into a few slots.
    private static int Hash(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32);

    private static ref Slot Find(Slot[] slots, long key, int stamp)
    {
        var mask = slots.Length - 1;
        var i = Hash(key) & mask;
        while (slots[i].Stamp == stamp && slots[i].Key != key)
        {
            i = (i + 1) & mask;
        }

        return ref slots[i];
    }

    private void Grow()
    {
        var old = _slots;
        var oldStamp = _stamp;
        _slots = new Slot[old.Length * 2];
        _stamp = 1;
        foreach (ref readonly var slot in old.AsSpan())
        {
            if (slot.Stamp == oldStamp)
            {
                ref var moved = ref Find(_slots, slot.Key, _stamp);
                moved = slot;
                moved.Stamp = _stamp;
            }
        }
    }

    private struct Slot
    {
        public long Key;
        public int Stamp;
        public int GenerationA;
        public int GenerationB;
    }
}
