using Arcspire.Engine.Scenes;
using Arcspire.Game.Currency;
using Arcspire.Game.Private;

namespace Arcspire.Game.Interactables;

/// <summary>The fuel ("matter") a boss drops on the ultimate waves.</summary>
public sealed class Matter : BossDrop<Matter>
{
    /// <inheritdoc/>
    protected override float Amount => CurrencySettings.MatterRewardAmount;

    /// <inheritdoc/>
    protected override CurrencyType Currency => CurrencyType.Fuel;

    /// <inheritdoc/>
    protected override ProtectedFloatReactiveProperty NotCollected => CurrencyManager.PerGameNotCollectedFuel;

    /// <inheritdoc/>
    protected override ProtectedFloatReactiveProperty Earned => CurrencyManager.PerGameEarnedFuel;

    /// <summary>The pool of Matter objects, under the group object "Matter_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize) : DropPool(scene, template, initialSize);
}
