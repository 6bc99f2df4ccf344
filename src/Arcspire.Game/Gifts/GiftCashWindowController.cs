/*
 * Supplies the cash prize to the shared gift window. Configure asks the gifts manager for the
 * amount once and keeps it, and both grants pay that stored amount, so the player gets the sum
 * shown. The base class decides which grant runs and closes the window afterwards.
 */
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Gifts;

/// <summary>The cash gift: cash, or the same cash with 3 gems and 1 fuel for the battle's earnings.</summary>
public sealed class GiftCashWindowController : GiftWindowBase
{
    public const float GemsRewardAmount = 3f;
    public const float FuelRewardAmount = 1f;

    private CurrencyManager? _currencyManager;
    private float _cashAmount;

    /// <summary>The cash the open window offers.</summary>
    public float CashAmount => _cashAmount;

    protected override string Placement => "gift_cash_get_all";

    public void Inject(CurrencyManager currencyManager) => _currencyManager = currencyManager;

    /// <summary>
    /// Cash needs no draw and no booster, so this gift can be offered at any time.
    /// </summary>
    public override bool IsAvailable() => true;

    protected override void Configure()
    {
        _cashAmount = GiftsManager.GetCashPrizeAmount(true);
        SetIcon(FreeItemIcon, CurrencyType.Cash);
        SetText(FreeItemAmount, _cashAmount.KiloFormat(false, 1f, 0));
        SetIcon(RewardItemOneIcon, CurrencyType.Fuel);
        // This text and the "3" below are literals; they must be changed together with
        // FuelRewardAmount and GemsRewardAmount.
        SetText(RewardItemOneAmount, "1");
        SetIcon(RewardItemTwoIcon, CurrencyType.Gems);
        SetText(RewardItemTwoAmount, "3");
    }

    protected override void GrantFree()
    {
        _currencyManager?.PlayCurrencyAddAnimation(Window, CurrencyType.Cash);
        GiftsManager.CashPrizeActivated(_cashAmount);
    }

    protected override void GrantFull()
    {
        Sound.Play(SoundType.ShopPurchaseCompleted);
        _currencyManager?.PlayCurrencyAddAnimation(Window, CurrencyType.Cash, CurrencyType.Gems, CurrencyType.Fuel);
        // The same amount as in the free part; the gems and fuel come on top.
        GiftsManager.CashPrizeActivated(_cashAmount);
        GiftsManager.GemsPrizeActivated(GemsRewardAmount);
        GiftsManager.FuelPrizeActivated(FuelRewardAmount);
    }

    private void SetIcon(Engine.UI.Image image, CurrencyType type)
    {
        // Without an injected manager or a descriptor the image keeps its present look.
        if (_currencyManager?.GetDescriptor(type) is { } descriptor)
        {
            image.Sprite = descriptor.IconSprite;
            image.Color = descriptor.IconColor;
        }
    }
}
