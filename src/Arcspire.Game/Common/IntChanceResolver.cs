using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Common;

/// <summary>A percent chance from a 100-slot pool that answers with a whole value: the happened value's current value on a hit.</summary>
public sealed class IntChanceResolver : IDisposable
{
    private readonly ChancePool _pool;
    private readonly ProtectedIntReactiveProperty _happenedValue;
    private readonly ProtectedIntReactiveProperty _notHappenedValue;

    public IntChanceResolver(
        GameRandom random,
        ProtectedFloatReactiveProperty chance,
        ProtectedIntReactiveProperty happenedValue,
        int notHappenedValue,
        FrameProvider frameProvider)
    {
        ArgumentNullException.ThrowIfNull(happenedValue);
        _happenedValue = happenedValue;
        _notHappenedValue = new ProtectedIntReactiveProperty(notHappenedValue);
        _pool = new ChancePool(random);
        _pool.Watch(chance, frameProvider);
    }

    /// <summary>One draw.</summary>
    public int Get() => _pool.Draw() ? _happenedValue.Value : _notHappenedValue.Value;

    /// <summary>Skips one outcome without drawing it.</summary>
    public void IncrementCallIndex() => _pool.IncrementCallIndex();

    /// <summary>Refills and reshuffles the pool; draws go on from the same position.</summary>
    public void OnChanceChanged(float chance) => _pool.Fill(chance);

    /// <summary>Stops following the chance; every later draw gives the not-happened value.</summary>
    public void Dispose() => _pool.Dispose();
}
