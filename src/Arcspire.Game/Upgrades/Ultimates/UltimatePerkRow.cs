using Arcspire.Engine.UI;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>The widgets of one perk row of an ultimate card: its name, value and upgrade button with the price.</summary>
public sealed class UltimatePerkRow
{
    public required Button Button { get; init; }

    public required Label NameText { get; init; }

    public required Label ValueText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required RectTransform CostRect { get; init; }
}
