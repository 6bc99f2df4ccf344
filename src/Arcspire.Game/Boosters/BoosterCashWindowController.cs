/*
 * Offers a cash amount worked out afresh at each opening and pays it once when taken. The base
 * window drives the order: opening calls OnOpening, which stores and shows the amount, and the get
 * button leads to Grant, which pays that stored amount from inside the HUD button's activation.
 * The managers from Inject carry out the payment, so Inject belongs before the first grant.
 */
using Arcspire.Engine.UI;
using Arcspire.Game.Challenges;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Gifts;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Boosters;

/// <summary>The cash prize booster window: an advert-sized amount of cash, paid at once.</summary>
public sealed class BoosterCashWindowController : BoosterWindowBase
{
    private GiftsManager? _giftsManager;
    private CurrencyManager? _currencyManager;
    private float _cashAmount;

    public required RectTransform CashRect { get; init; }

    public required Label CashText { get; init; }

    /// <summary>The amount the open window offers.</summary>
    public float CashAmount => _cashAmount;

    protected override BoosterType Type => BoosterType.CashPrize;

    /// <summary>
    /// Without a product the base also keeps the HUD button following advert availability.
    /// </summary>
    protected override ProductType? Product => null;

    protected override bool ClosesAnimatedAfterFreeGrant => false;

    public void Inject(GiftsManager giftsManager, CurrencyManager currencyManager)
    {
        _giftsManager = giftsManager;
        _currencyManager = currencyManager;
    }

    protected override void OnOpening()
    {
        _cashAmount = GiftsManager.GetCashPrizeAmount(false);
        CashText.Text = _cashAmount.KiloFormat(false, 1f, 0);
        // The base enables the canvas only after this method, so the layout already fits the new
        // text when the window appears.
        LayoutRebuilder.ForceRebuild(CashRect);
    }

    protected override void Grant()
    {
        Sound.Play(SoundType.ShopPurchaseCompleted);
        ChallengesManager.IncrementStat(ChallengeType.CashBooster, 1f);
        var amount = _cashAmount;
        // A payment has no effect to end, so both closing actions are null; the button still runs
        // its full duration and cooldown.
        ButtonOpen.ActivateBooster(
            () =>
            {
                _currencyManager?.PlayCurrencyAddAnimation(CashRect, CurrencyType.Cash);
                _giftsManager?.CashPrizeActivated(amount);
            },
            null,
            null);
    }
}
