using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// The stat model: the effective values a battle reads, in home mode or battle mode. It follows purchases on the
/// project bus while initialised, so every Initialize must be paired with a <see cref="Dispose"/>.
/// </summary>
public sealed class EntitiesTracker : IDisposable
{
    private readonly SignalBus _signalBus;
    private bool _isSubscribed;

    public EntitiesTracker(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
    }

    /// <summary>Whether the model follows the battle (true) or the home screens (false).</summary>
    public bool IsBattleMode { get; private set; }

    public void InitializeForMeta()
    {
        ServiceLifecycle.Trace(nameof(EntitiesTracker), nameof(InitializeForMeta));
        IsBattleMode = false;
        Subscribe();
    }

    public void InitializeForBattle()
    {
        ServiceLifecycle.Trace(nameof(EntitiesTracker), nameof(InitializeForBattle));
        IsBattleMode = true;
        Subscribe();
    }

    public void Dispose()
    {
        if (_isSubscribed)
        {
            _signalBus.Unsubscribe<ProductPurchasedSignal>(OnProductPurchased);
            _isSubscribed = false;
        }

        ServiceLifecycle.Trace(nameof(EntitiesTracker), nameof(Dispose));
    }

    private void Subscribe()
    {
        if (!_isSubscribed)
        {
            _signalBus.Subscribe<ProductPurchasedSignal>(OnProductPurchased);
            _isSubscribed = true;
        }
    }

    private void OnProductPurchased(ProductPurchasedSignal signal) =>
        ServiceLifecycle.Trace(nameof(EntitiesTracker), "CoinsKillBonus follows " + signal.Type);
}
