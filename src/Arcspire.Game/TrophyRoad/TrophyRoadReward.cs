/*
 * Maps a wave goal and a side to the fixed reward that side pays, held as a small value. The
 * lookup is a pure switch over the pair, the private helpers fill in just the fields their kind
 * needs, and a pair with no arm, such as the free side of 10, gives the nothing reward. Callers
 * branch on Kind first, because the other fields hold fillers when a kind doesn't use them.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Currency;

namespace Arcspire.Game.TrophyRoad;

/// <summary>What one side of a trophy road row pays: an amount of a currency, a research level, a card or the Angel tower.</summary>
public readonly record struct TrophyRoadReward(TrophyRoadRewardKind Kind, CurrencyType Currency, float Amount, CardRarity Rarity)
{
    /// <summary>
    /// The default value has a Kind of 0, so this relies on Nothing staying the first member of the
    /// enum.
    /// </summary>
    public static TrophyRoadReward Nothing => default;

    /// <summary>
    /// Coins and 0 are fillers here; the window takes its fallback amount from the settings.
    /// </summary>
    private static readonly TrophyRoadReward Research = new(TrophyRoadRewardKind.Research, CurrencyType.Coins, 0f, default);

    /// <summary>
    /// The value doesn't say which tower is meant; the window's grant step names Angel itself.
    /// </summary>
    private static readonly TrophyRoadReward AngelTower = new(TrophyRoadRewardKind.Tower, CurrencyType.Coins, 0f, default);

    public bool IsNothing => Kind == TrophyRoadRewardKind.Nothing;

    /// <summary>The reward of the free or premium side of the row with <paramref name="waveGoal"/>; nothing for a goal outside the table.</summary>
    public static TrophyRoadReward For(int waveGoal, bool isPremium) => (waveGoal, isPremium) switch
    {
        (5, false) => Coins(50f),
        (5, true) => AngelTower,
        (10, true) => Coins(350f),
        (20, false) => Gems(15f),
        (20, true) => Gems(25f),
        (30, true) => Gems(25f),
        (40, false) => Research,
        (40, true) => Coins(1000f),
        (50, true) => Fuel(5f),
        (60, false) => Fuel(5f),
        (60, true) => Fuel(10f),
        (70, false) => Coins(250f),
        (70, true) => Coins(2500f),
        (80, false) => Card(CardRarity.Regular),
        (80, true) => Coins(5000f),
        (90, false) => Gems(25f),
        (90, true) => Gems(45f),
        (100, false) => Fuel(10f),
        (100, true) => Fuel(15f),
        (115, false) => Research,
        (115, true) => Gems(50f),
        (130, false) => Coins(500f),
        (130, true) => Coins(10000f),
        (140, false) => Card(CardRarity.Rare),
        (140, true) => Gems(60f),
        (150, false) => Fuel(10f),
        (150, true) => Fuel(20f),
        _ => Nothing,
    };

    private static TrophyRoadReward Coins(float amount) => new(TrophyRoadRewardKind.Currency, CurrencyType.Coins, amount, default);

    private static TrophyRoadReward Gems(float amount) => new(TrophyRoadRewardKind.Currency, CurrencyType.Gems, amount, default);

    private static TrophyRoadReward Fuel(float amount) => new(TrophyRoadRewardKind.Currency, CurrencyType.Fuel, amount, default);

    private static TrophyRoadReward Card(CardRarity rarity) => new(TrophyRoadRewardKind.Card, CurrencyType.Coins, 0f, rarity);
}
