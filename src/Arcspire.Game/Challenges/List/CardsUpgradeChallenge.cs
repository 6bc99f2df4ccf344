/*
 * Offers a goal of one or two card levels, drawn by the base class's Init. IsAvailable sums the
 * level bound from the settings on every call, then stops at the first card below it.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges.List;

/// <summary>Card levels gained; drawn only while some inventory card is below the highest card level.</summary>
public sealed class CardsUpgradeChallenge(CardsManager cardsManager, CardsSettings cardsSettings, GameRandom random) : RandomGoalChallenge(random, 1, 3)
{
    public override ChallengeType GetChallengeType() => ChallengeType.CardsUpgrade;

    public override bool IsAvailable()
    {
        var maxLevel = 0;
        foreach (var count in cardsSettings.NextUpgradeCardsCount)
        {
            maxLevel += count;
        }

        foreach (var card in cardsManager.Inventory)
        {
            if (card.Level.Value < maxLevel)
            {
                return true;
            }
        }

        // An empty inventory also ends here, so the kind is not offered without cards.
        return false;
    }
}
