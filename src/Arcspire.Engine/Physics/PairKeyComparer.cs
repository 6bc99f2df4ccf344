namespace Arcspire.Engine.Physics;

/// <summary>
/// Hashes a pair key (two collider ids packed in a long) by mixing all its bits: the default hash of a long folds
/// the two ids together with XOR, which sends the pairs of a crowd into a few buckets.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long obj) => (int)((ulong)(obj * unchecked((long)0x9E3779B97F4A7C15)) >> 32);
}
