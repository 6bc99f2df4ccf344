using Arcspire.Engine.Rendering;
using Arcspire.Game.Currency;

namespace Arcspire.Game.Farm;

/// <summary>One crystal kind: the currency it yields, its look and its levels (index 0 is the purchase).</summary>
public sealed class CrystalDescriptor
{
    public CrystalType Type { get; init; } = CrystalType.Energy;

    public CurrencyType CurrencyIncomeType { get; init; } = CurrencyType.Coins;

    /// <summary>The buds' colour.</summary>
    public Color Material { get; init; } = Color.White;

    public Color GlowColor { get; init; } = Color.White;

    public string NameAlias { get; init; } = string.Empty;

    public IReadOnlyList<CrystalLevelDescriptor> Levels { get; init; } = [];
}
