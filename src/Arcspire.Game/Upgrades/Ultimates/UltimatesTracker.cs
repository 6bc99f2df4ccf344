using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>The perk values the weapons read.</summary>
public sealed class UltimatesTracker : IDisposable
{
    private bool _isInitialized;

    /// <summary>Chain lightning: percent chance that a tower shot becomes a strike.</summary>
    public ProtectedFloatReactiveProperty UltChainLightningChance { get; } = new(0);

    /// <summary>Chain lightning: percent of the tower damage each struck enemy takes.</summary>
    public ProtectedFloatReactiveProperty UltChainLightningDamage { get; } = new(0);

    /// <summary>Chain lightning: enemies in one chain.</summary>
    public ProtectedIntReactiveProperty UltChainLightningTargets { get; } = new(0);

    /// <summary>Smart missiles: percent of the tower damage one missile deals.</summary>
    public ProtectedFloatReactiveProperty UltSmartMissilesDamage { get; } = new(0);

    /// <summary>Smart missiles: missiles in one salvo.</summary>
    public ProtectedFloatReactiveProperty UltSmartMissilesCount { get; } = new(0);

    /// <summary>Smart missiles: seconds between salvos.</summary>
    public ProtectedFloatReactiveProperty UltSmartMissilesCooldown { get; } = new(0);

    /// <summary>Poison swamp: percent chance that a dying enemy leaves one.</summary>
    public ProtectedFloatReactiveProperty UltPoisonSwampChance { get; } = new(0);

    /// <summary>Poison swamp: percent of the tower damage per tick.</summary>
    public ProtectedFloatReactiveProperty UltPoisonSwampDamage { get; } = new(0);

    /// <summary>Poison swamp: seconds a swamp lasts.</summary>
    public ProtectedFloatReactiveProperty UltPoisonSwampDuration { get; } = new(0);

    /// <summary>Death wave: percent of the tower damage one wave deals.</summary>
    public ProtectedFloatReactiveProperty UltDeathWaveDamage { get; } = new(0);

    /// <summary>Death wave: waves in one series.</summary>
    public ProtectedFloatReactiveProperty UltDeathWaveCount { get; } = new(0);

    /// <summary>Death wave: seconds between series.</summary>
    public ProtectedFloatReactiveProperty UltDeathWaveCooldown { get; } = new(0);

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(UltimatesTracker));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(UltimatesTracker));
}
