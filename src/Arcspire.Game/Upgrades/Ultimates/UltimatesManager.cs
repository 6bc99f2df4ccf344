using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Ultimates and their perks.</summary>
public sealed class UltimatesManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The unlocked ultimates in unlock order; empty until they are loaded.</summary>
    public List<Ultimate> Ultimates { get; } = [];

    /// <summary>The unlocked ultimate of <paramref name="type"/>, or null while it is locked.</summary>
    public Ultimate? GetUnlockedUltimate(UltimateType type)
    {
        foreach (var ultimate in Ultimates)
        {
            if (ultimate.Type == type)
            {
                return ultimate;
            }
        }

        return null;
    }

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(UltimatesManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(UltimatesManager));

    public void ActivateUltimates()
    {
        ServiceLifecycle.Trace(nameof(UltimatesManager), nameof(ActivateUltimates));
    }

    public void DeactivateUltimates()
    {
        ServiceLifecycle.Trace(nameof(UltimatesManager), nameof(DeactivateUltimates));
    }
}
