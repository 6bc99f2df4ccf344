using Arcspire.Game.Cards;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.UI.Guide;

/// <summary>The values the guide's descriptions show through their tokens.</summary>
public static class GuideTokens
{
    /// <summary>An enemy stat as the guide shows it: a hundred times the value, whole, in digit groups.</summary>
    public static string Hundredfold(float value) => ((int)MathF.Round(value * 100f)).AddSpacesToString(true);

    /// <summary>The owned card's current value; the descriptor's first upgrade value for a card not owned.</summary>
    public static float CardValue(IReadOnlyList<Card> inventory, CardDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(descriptor);
        foreach (var card in inventory)
        {
            if (card.Type == descriptor.Type && card.Level.Value >= 0)
            {
                return card.Value.Value;
            }
        }

        return descriptor.UpgradeValues.Count > 0 ? descriptor.UpgradeValues[0] : 0f;
    }
}
