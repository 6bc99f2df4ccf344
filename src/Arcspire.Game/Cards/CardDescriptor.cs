namespace Arcspire.Game.Cards;

/// <summary>Editor row of one card kind.</summary>
public sealed class CardDescriptor
{
    public CardType Type { get; init; } = CardType.Empty;

    public CardRarity Rarity { get; init; } = CardRarity.Regular;

    /// <summary>The card acts only in battle and cannot leave the deck then.</summary>
    public bool LockInBattle { get; init; }

    public string Name { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    public string Icon { get; init; } = string.Empty;

    /// <summary>Effect value per grade.</summary>
    public IReadOnlyList<float> UpgradeValues { get; init; } = [];
}
