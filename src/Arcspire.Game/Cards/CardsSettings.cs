using Arcspire.Engine.Rendering;
using Arcspire.Game.Currency;

namespace Arcspire.Game.Cards;

/// <summary>The cards' settings.</summary>
public sealed class CardsSettings
{
    public CurrencyType Currency { get; init; } = CurrencyType.Gems;

    public float CardCost { get; init; } = 100f;

    public IReadOnlyList<float> SlotsCost { get; init; } = [];

    public int SlotMax { get; init; } = 5;

    public float SuperTowerInterval { get; init; } = 30f;

    public float SuperTowerDuration { get; init; } = 10f;

    public IReadOnlyList<int> NextUpgradeCardsCount { get; init; } = [];

    public IReadOnlyList<CardRaritySettings> RaritySettings { get; init; } = [];

    public IReadOnlyList<CardDescriptor> Cards { get; init; } = [];

    public Color StarActive { get; init; } = Color.Yellow;

    public Color StarInactive { get; init; } = Color.Gray;

    public Color StarMaxLevel { get; init; } = Color.Orange;
}
