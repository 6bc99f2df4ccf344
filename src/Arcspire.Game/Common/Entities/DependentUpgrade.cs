using Arcspire.Game.Private;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// One upgrade stat of the stat model. Until the stat model follows its sources (issue 6) every node holds its
/// default value; readers use <see cref="Value"/> or <see cref="ReactiveValue"/> as they will then.
/// </summary>
public sealed class DependentUpgrade
{
    public DependentUpgrade(UpgradeType upgradeType, float defaultValue)
    {
        UpgradeType = upgradeType;
        ReactiveValue = new ProtectedFloatReactiveProperty(defaultValue);
    }

    public UpgradeType UpgradeType { get; }

    /// <summary>The effective value; notifies on every set.</summary>
    public ProtectedFloatReactiveProperty ReactiveValue { get; }

    public float Value => ReactiveValue.Value;
}
