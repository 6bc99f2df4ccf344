using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.Upgrades;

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

    /// <summary>The tower's maximum health (its level-1 value until the upgrades are followed).</summary>
    public ProtectedFloatReactiveProperty UpgradeHealth { get; } = new(Calculator.NextUpgradeValue(1, UpgradeType.Health));

    /// <summary>Health regained per second of game time.</summary>
    public ProtectedFloatReactiveProperty UpgradeHealthRegen { get; } = new(Calculator.NextUpgradeValue(1, UpgradeType.HealthRegen));

    /// <summary>Percent chance of a recovery package at a new wave.</summary>
    public ProtectedFloatReactiveProperty UpgradePackageChance { get; } = new(0f);

    /// <summary>The tower's attack range, in stat units (world units times the range divider).</summary>
    public ProtectedFloatReactiveProperty UpgradeAttackRange { get; } = new(Calculator.NextUpgradeValue(1, UpgradeType.AttackRange));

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
