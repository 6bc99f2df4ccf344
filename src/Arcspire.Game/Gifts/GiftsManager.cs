using Arcspire.Game.Common;

namespace Arcspire.Game.Gifts;

/// <summary>The in-battle gifts.</summary>
public sealed class GiftsManager : IDisposable
{
    private readonly GiftCashWindowController _giftCashWindowController;
    private readonly GiftIncomeWindowController _giftIncomeWindowController;
    private readonly GiftUpgradesWindowController _giftUpgradesWindowController;
    private readonly GiftWeaponWindowController _giftWeaponWindowController;
    private bool _isInitialized;

    public GiftsManager(GiftCashWindowController giftCashWindowController, GiftIncomeWindowController giftIncomeWindowController, GiftUpgradesWindowController giftUpgradesWindowController, GiftWeaponWindowController giftWeaponWindowController)
    {
        ArgumentNullException.ThrowIfNull(giftCashWindowController);
        _giftCashWindowController = giftCashWindowController;
        ArgumentNullException.ThrowIfNull(giftIncomeWindowController);
        _giftIncomeWindowController = giftIncomeWindowController;
        ArgumentNullException.ThrowIfNull(giftUpgradesWindowController);
        _giftUpgradesWindowController = giftUpgradesWindowController;
        ArgumentNullException.ThrowIfNull(giftWeaponWindowController);
        _giftWeaponWindowController = giftWeaponWindowController;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(GiftsManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(GiftsManager));
}
