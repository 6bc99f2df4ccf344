using Arcspire.Engine.Scenes;
using Arcspire.Game.Currency;
using Arcspire.Game.Private;

namespace Arcspire.Game.Interactables;

/// <summary>The gems a boss drops.</summary>
public sealed class Gem : BossDrop<Gem>
{
    /// <inheritdoc/>
    protected override float Amount => CurrencySettings.BossKillRewardAmount;

    /// <inheritdoc/>
    protected override CurrencyType Currency => CurrencyType.Gems;

    /// <inheritdoc/>
    protected override ProtectedFloatReactiveProperty NotCollected => CurrencyManager.PerGameNotCollectedGems;

    /// <inheritdoc/>
    protected override ProtectedFloatReactiveProperty Earned => CurrencyManager.PerGameEarnedGems;

    /// <summary>The pool of Gem objects, under the group object "Gem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize) : DropPool(scene, template, initialSize);
}
