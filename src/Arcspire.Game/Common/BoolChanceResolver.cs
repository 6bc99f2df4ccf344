using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Common;

/// <summary>A percent chance drawn from a 100-slot pool (see <see cref="ChancePool"/>): true on a hit.</summary>
public sealed class BoolChanceResolver : IDisposable
{
    private readonly ChancePool _pool;

    /// <summary>Follows <paramref name="chance"/> (percent), refilling the pool whenever its value changes.</summary>
    public BoolChanceResolver(GameRandom random, ProtectedFloatReactiveProperty chance, FrameProvider frameProvider)
    {
        _pool = new ChancePool(random);
        _pool.Watch(chance, frameProvider);
    }

    /// <summary>Fills the pool once for a fixed <paramref name="chance"/> (percent).</summary>
    public BoolChanceResolver(GameRandom random, float chance)
    {
        _pool = new ChancePool(random);
        _pool.Fill(chance);
    }

    /// <summary>One draw.</summary>
    public bool Get() => _pool.Draw();

    /// <summary>Skips one outcome without drawing it.</summary>
    public void IncrementCallIndex() => _pool.IncrementCallIndex();

    /// <summary>Refills and reshuffles the pool for <paramref name="chance"/>; draws go on from the same position.</summary>
    public void OnChanceChanged(float chance) => _pool.Fill(chance);

    /// <summary>Stops following the chance; every later draw misses.</summary>
    public void Dispose() => _pool.Dispose();
}
