/*
 * Holds the laboratory's currencies, table limit and cost, and research lists, with defaults for
 * whatever the creator leaves unset.
 */
using Arcspire.Game.Currency;

namespace Arcspire.Game.Lab;

/// <summary>The laboratory's settings.</summary>
public sealed class LabSettings
{
    public CurrencyType ResearchCurrency { get; init; } = CurrencyType.Coins;

    public CurrencyType ForceCompletionCurrency { get; init; } = CurrencyType.Gems;

    public CurrencyType TableUnlockCurrency { get; init; } = CurrencyType.Gems;

    public int MaxTablesCount { get; init; } = 3;

    public float TableUnlockCost { get; init; } = 100f;

    /// <summary>
    /// Order matters: new researches are appended in it, and GetResearches returns idle ones by it.
    /// </summary>
    public IReadOnlyList<ResearchDescriptor> Researches { get; init; } = [];

    public IReadOnlyList<ResearchCategoryDescriptor> ResearchCategories { get; init; } = [];
}
