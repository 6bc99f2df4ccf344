/*
 * Supplies the income prize to the shared gift window. The check for availability also draws the
 * upgrade into _upgrades, and Configure and both grants then work from that list and the stored
 * cash amount. So IsAvailable has to succeed before the window is shown, and calling it again
 * while the window is open could change the prize on offer.
 */
using Arcspire.Game.Boosters;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Gifts;

/// <summary>The income gift: one free battle upgrade, or that upgrade with an advert-sized cash prize and the income booster.</summary>
public sealed class GiftIncomeWindowController : GiftWindowBase
{
    public const int UpgradesCount = 1;

    /// <summary>
    /// Runs when the booster's cooldown has passed and takes Income out of the active set, which is
    /// what lets IsAvailable offer this gift again.
    /// </summary>
    private static readonly Action OnCooldownPassed = () => BoostersManager.RemoveFromActive(BoosterType.Income);

    private readonly List<Upgrade> _upgrades = new(UpgradesCount);
    private CurrencyManager? _currencyManager;
    private UpgradesManager? _upgradesManager;
    private float _cashAmount;

    /// <summary>The HUD's income booster button, which runs the booster's duration and cooldown.</summary>
    public required BoosterWithCooldownButton Booster { get; init; }

    /// <summary>The drawn upgrade.</summary>
    public IReadOnlyList<Upgrade> Upgrades => _upgrades;

    protected override string Placement => "gift_income_get_all";

    public void Inject(CurrencyManager currencyManager, UpgradesManager upgradesManager)
    {
        _currencyManager = currencyManager;
        _upgradesManager = upgradesManager;
    }

    /// <summary>
    /// The order of the tests matters: while the booster is active or no manager is injected, the
    /// draw is skipped and _upgrades stays as it was.
    /// </summary>
    public override bool IsAvailable() =>
        !BoostersManager.ActiveBoosters.Contains(BoosterType.Income)
        && _upgradesManager is { } upgrades && upgrades.GetRandomUpgrades(UpgradesCount, _upgrades);

    protected override void Configure()
    {
        FreeItemIcon.Sprite = _upgrades.Count > 0 ? _upgrades[0].Descriptor?.Icon : null;
        SetText(FreeItemAmount, "+1");
        // Stored so that GrantFull pays exactly the sum written in the window.
        _cashAmount = GiftsManager.GetCashPrizeAmount(false);
        if (_currencyManager?.GetDescriptor(CurrencyType.Cash) is { } cash)
        {
            RewardItemOneIcon.Sprite = cash.IconSprite;
            RewardItemOneIcon.Color = cash.IconColor;
        }

        SetText(RewardItemOneAmount, _cashAmount.KiloFormat(false, 1f, 0));
        RewardItemTwoIcon.Sprite = "upgrade_cash_bonus";
        SetText(RewardItemTwoAmount, "x2");
    }

    protected override void GrantFree() => SoftUpgrade();

    protected override void GrantFull()
    {
        Sound.Play(SoundType.ShopPurchaseCompleted);
        _currencyManager?.PlayCurrencyAddAnimation(Window, CurrencyType.Cash);
        GiftsManager.CashPrizeActivated(_cashAmount);
        // The button receives three steps: start the effect, end it, and free the booster type
        // after the cooldown.
        Booster.ActivateBooster(BoostersManager.ActivateBoosterIncome, BoostersManager.DeactivateBoosterIncome, OnCooldownPassed);
        SoftUpgrade();
    }

    private void SoftUpgrade()
    {
        // An empty list grants no upgrade, while the other parts of the prize are still paid.
        if (_upgrades.Count > 0)
        {
            _upgradesManager?.MakeSoftUpgrade(_upgrades[0]);
        }
    }
}
