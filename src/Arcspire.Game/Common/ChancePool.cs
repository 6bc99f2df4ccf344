using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Common;

/// <summary>
/// A percent chance as 100 shuffled outcomes read in turn, so n % hits n times (rounded up) in every 100 draws
/// aligned to the pool. Refills keep the read position. Shared by the three chance resolvers.
/// </summary>
internal sealed class ChancePool : IDisposable
{
    private readonly bool[] _chancePool = new bool[Constants.ChancePoolSize];
    private readonly GameRandom _random;
    private IDisposable? _disposable;
    private int _callIndex;

    public ChancePool(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
    }

    /// <summary>Refills the pool with every distinct value of <paramref name="chance"/>, polled once per frame, the current one at once.</summary>
    public void Watch(ProtectedFloatReactiveProperty chance, FrameProvider frameProvider)
    {
        ArgumentNullException.ThrowIfNull(chance);
        ArgumentNullException.ThrowIfNull(frameProvider);
        _disposable?.Dispose();
        _disposable = Observable.EveryValueChanged(chance, static c => c.Value, frameProvider).Subscribe(this, static (c, pool) => pool.Fill(c));
    }

    public void Fill(float chance)
    {
        for (var i = 0; i < _chancePool.Length; i++)
        {
            _chancePool[i] = i < chance;
        }

        _random.Shuffle(_chancePool.AsSpan());
    }

    public bool Draw()
    {
        var hit = _chancePool[_callIndex];
        IncrementCallIndex();
        return hit;
    }

    public void IncrementCallIndex() => _callIndex = _callIndex == _chancePool.Length - 1 ? 0 : _callIndex + 1;

    /// <summary>Stops watching and empties the pool: every later draw misses.</summary>
    public void Dispose()
    {
        _disposable?.Dispose();
        _disposable = null;
        Array.Clear(_chancePool);
    }
}
