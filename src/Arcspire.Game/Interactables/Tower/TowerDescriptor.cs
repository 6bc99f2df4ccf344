using Arcspire.Game.Currency;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Editor row of one tower kind; the list order is the carousel order.</summary>
public sealed class TowerDescriptor
{
    public TowerType Type { get; init; } = TowerType.Default;

    public string DescriptionAlias { get; init; } = string.Empty;

    public string UnlockQuestAlias { get; init; } = string.Empty;

    public float UnlockCost { get; init; }

    public CurrencyType UnlockCurrency { get; init; } = CurrencyType.Gems;
}
