using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades;

/// <summary>Workshop upgrades and their in-battle copies.</summary>
public sealed class UpgradesManager : IDisposable
{
    private readonly UpgradesList _softUpgradesList;
    private readonly UpgradeSettings _upgradeSettings;
    private bool _isInitialized;

    public UpgradesManager(UpgradesList softUpgradesList, UpgradeSettings upgradeSettings)
    {
        ArgumentNullException.ThrowIfNull(softUpgradesList);
        _softUpgradesList = softUpgradesList;
        ArgumentNullException.ThrowIfNull(upgradeSettings);
        _upgradeSettings = upgradeSettings;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(UpgradesManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(UpgradesManager));
}
