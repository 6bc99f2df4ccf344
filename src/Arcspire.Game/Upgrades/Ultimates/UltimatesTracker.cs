using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>
/// The perk values the weapons read: a copy of every unlocked chain-lightning, smart-missile, poison-swamp and
/// death-wave perk, followed once per frame during a battle. Values of ultimates not owned stay 0.
/// </summary>
public sealed class UltimatesTracker : IDisposable
{
    private readonly UltimatesManager _ultimatesManager;
    private readonly FrameProvider _frames;
    private readonly List<IDisposable> _trackersDisposables = [];
    private bool _isInitialized;

    public UltimatesTracker(UltimatesManager ultimatesManager, World world)
    {
        ArgumentNullException.ThrowIfNull(ultimatesManager);
        ArgumentNullException.ThrowIfNull(world);
        _ultimatesManager = ultimatesManager;
        _frames = world.FrameProvider;
    }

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

    /// <summary>Battle start, after the ultimates are active: every value back to 0, then the owned perks followed.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(UltimatesTracker)))
        {
            return;
        }

        SetDefaultValues();
        TrackUltimates(_ultimatesManager.Ultimates);
    }

    public void SetDefaultValues()
    {
        UltChainLightningChance.Value = 0f;
        UltChainLightningDamage.Value = 0f;
        UltChainLightningTargets.Value = 0;
        UltSmartMissilesDamage.Value = 0f;
        UltSmartMissilesCount.Value = 0f;
        UltSmartMissilesCooldown.Value = 0f;
        UltPoisonSwampChance.Value = 0f;
        UltPoisonSwampDamage.Value = 0f;
        UltPoisonSwampDuration.Value = 0f;
        UltDeathWaveDamage.Value = 0f;
        UltDeathWaveCount.Value = 0f;
        UltDeathWaveCooldown.Value = 0f;
    }

    public void TrackUltimates(IEnumerable<Ultimate> ultimates)
    {
        ArgumentNullException.ThrowIfNull(ultimates);
        foreach (var ultimate in ultimates)
        {
            switch (ultimate.Type)
            {
                case UltimateType.ChainLightning:
                    Follow(ultimate, UltimatePerkType.Chance, UltChainLightningChance);
                    Follow(ultimate, UltimatePerkType.Damage, UltChainLightningDamage);
                    Follow(ultimate, UltimatePerkType.Quantity, UltChainLightningTargets);
                    break;
                case UltimateType.SmartMissiles:
                    Follow(ultimate, UltimatePerkType.Damage, UltSmartMissilesDamage);
                    Follow(ultimate, UltimatePerkType.Cooldown, UltSmartMissilesCooldown);
                    Follow(ultimate, UltimatePerkType.Quantity, UltSmartMissilesCount);
                    break;
                case UltimateType.PoisonSwamp:
                    Follow(ultimate, UltimatePerkType.Damage, UltPoisonSwampDamage);
                    Follow(ultimate, UltimatePerkType.Chance, UltPoisonSwampChance);
                    Follow(ultimate, UltimatePerkType.Duration, UltPoisonSwampDuration);
                    break;
                case UltimateType.DeathWave:
                    Follow(ultimate, UltimatePerkType.Damage, UltDeathWaveDamage);
                    Follow(ultimate, UltimatePerkType.Cooldown, UltDeathWaveCooldown);
                    Follow(ultimate, UltimatePerkType.Quantity, UltDeathWaveCount);
                    break;
            }
        }
    }

    /// <summary>Stops following; the values stay until the next <see cref="Init"/>.</summary>
    public void Dispose()
    {
        foreach (var tracker in _trackersDisposables)
        {
            tracker.Dispose();
        }

        _trackersDisposables.Clear();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(UltimatesTracker));
    }

    private static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    // A perk the ultimate lacks is reported by GetPerk and leaves its value at 0.
    private void Follow(Ultimate ultimate, UltimatePerkType type, ProtectedFloatReactiveProperty target)
    {
        if (UltimatesManager.GetPerk(ultimate, type) is not { } perk)
        {
            return;
        }

        target.Value = perk.Value.Value;
        _trackersDisposables.Add(Observable.EveryValueChanged(perk, static p => p.Value.Value, _frames)
            .Subscribe(target, static (value, property) => property.Value = value));
    }

    private void Follow(Ultimate ultimate, UltimatePerkType type, ProtectedIntReactiveProperty target)
    {
        if (UltimatesManager.GetPerk(ultimate, type) is not { } perk)
        {
            return;
        }

        target.Value = RoundToEven(perk.Value.Value);
        _trackersDisposables.Add(Observable.EveryValueChanged(perk, static p => p.Value.Value, _frames)
            .Subscribe(target, static (value, property) => property.Value = RoundToEven(value)));
    }
}
