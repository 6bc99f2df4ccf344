/*
 * Starts the income booster from its window. The base handles opening, adverts and closing; Grant
 * only hands the HUD button three actions, for activation, the end of the duration and the end of
 * the cooldown.
 */
using Arcspire.Game.Challenges;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Boosters;

/// <summary>The income booster window: cash and coin bonuses doubled for the booster's duration.</summary>
public sealed class BoosterIncomeWindowController : BoosterWindowBase
{
    /// <summary>
    /// Runs when the cooldown ends, well after DeactivateBoosterIncome ran at the end of the
    /// duration.
    /// </summary>
    private static readonly Action OnCooldownPassed = () => BoostersManager.RemoveFromActive(BoosterType.Income);

    protected override BoosterType Type => BoosterType.Income;

    protected override ProductType? Product => ProductType.BoosterIncome;

    protected override void OnOpening()
    {
    }

    protected override void Grant()
    {
        Sound.Play(SoundType.RecoveryPackagePicked);
        ChallengesManager.IncrementStat(ChallengeType.IncomeBooster, 1f);
        ButtonOpen.ActivateBooster(BoostersManager.ActivateBoosterIncome, BoostersManager.DeactivateBoosterIncome, OnCooldownPassed);
    }
}
