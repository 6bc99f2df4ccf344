/*
 * Supplies the weapon prize to the shared gift window. IsAvailable draws the upgrade into
 * _upgrades, Configure stores the cash amount and refreshes the booster weapon on show, and the
 * grants pay from that state. The whole prize also hands the HUD's booster button the callbacks
 * that start and end the weapon effect.
 */
using Arcspire.Game.Boosters;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Gifts;

/// <summary>The weapon gift: one free battle upgrade, or that upgrade with an advert-sized cash prize and the random weapon booster.</summary>
public sealed class GiftWeaponWindowController : GiftWindowBase
{
    public const int UpgradesCount = 1;

    private readonly List<Upgrade> _upgrades = new(UpgradesCount);
    private CurrencyManager? _currencyManager;
    private UpgradesManager? _upgradesManager;
    private BoostersManager? _boostersManager;
    private float _cashAmount;

    /// <summary>The HUD's random weapon booster button, which runs the booster's duration and cooldown.</summary>
    public required BoosterWithCooldownButton Booster { get; init; }

    protected override string Placement => "gift_weapon_get_all";

    public void Inject(CurrencyManager currencyManager, UpgradesManager upgradesManager, BoostersManager boostersManager)
    {
        _currencyManager = currencyManager;
        _upgradesManager = upgradesManager;
        _boostersManager = boostersManager;
    }

    /// <summary>
    /// The draw comes last, so it does not touch _upgrades while the random weapon booster is
    /// active.
    /// </summary>
    public override bool IsAvailable() =>
        !BoostersManager.ActiveBoosters.Contains(BoosterType.RandomWeapon)
        && _upgradesManager is { } upgrades && upgrades.GetRandomUpgrades(UpgradesCount, _upgrades);

    protected override void Configure()
    {
        FreeItemIcon.Sprite = _upgrades.Count > 0 ? _upgrades[0].Descriptor?.Icon : null;
        SetText(FreeItemAmount, "+1");
        _cashAmount = GiftsManager.GetCashPrizeAmount(false);
        if (_currencyManager?.GetDescriptor(CurrencyType.Cash) is { } cash)
        {
            RewardItemOneIcon.Sprite = cash.IconSprite;
            RewardItemOneIcon.Color = cash.IconColor;
        }

        SetText(RewardItemOneAmount, _cashAmount.KiloFormat(false, 1f, 0));
        if (_boostersManager is { } boosters)
        {
            // Must come before the sprite and the name are read, so that both describe the
            // refreshed weapon.
            boosters.UpdateBoosterWeapon();
            RewardItemTwoIcon.Sprite = boosters.GetBoosterWeaponSprite();
            SetText(RewardItemTwoAmount, boosters.GetBoosterWeaponName());
        }
    }

    protected override void GrantFree() => SoftUpgrade();

    protected override void GrantFull()
    {
        Sound.Play(SoundType.ShopPurchaseCompleted);
        _currencyManager?.PlayCurrencyAddAnimation(Window, CurrencyType.Cash);
        GiftsManager.CashPrizeActivated(_cashAmount);
        if (_boostersManager is { } boosters)
        {
            // Shared by the two callbacks below: starting the booster stores the weapon type it
            // activated, and ending it passes that same type back. AttackSpeed is only the initial
            // value until the first callback has run.
            var pick = WeaponBoosterType.AttackSpeed;
            Booster.ActivateBooster(
                () => pick = boosters.ActivateBoosterWeapon(),
                () => boosters.DeactivateBoosterWeapon(pick),
                () => BoostersManager.RemoveFromActive(BoosterType.RandomWeapon));
        }

        // Outside the check above, so the upgrade is granted even without a boosters manager.
        SoftUpgrade();
    }

    private void SoftUpgrade()
    {
        if (_upgrades.Count > 0)
        {
            _upgradesManager?.MakeSoftUpgrade(_upgrades[0]);
        }
    }
}
