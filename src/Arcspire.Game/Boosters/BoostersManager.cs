using Arcspire.Game.Common;

namespace Arcspire.Game.Boosters;

/// <summary>The active boosters.</summary>
public sealed class BoostersManager : IDisposable
{
    private readonly BoosterCashWindowController _boosterCashWindowController;
    private readonly BoosterIncomeWindowController _boosterIncomeWindowController;
    private readonly BoosterWeaponWindowController _boosterWeaponWindowController;
    private bool _isInitialized;

    public BoostersManager(BoosterCashWindowController boosterCashWindowController, BoosterIncomeWindowController boosterIncomeWindowController, BoosterWeaponWindowController boosterWeaponWindowController)
    {
        ArgumentNullException.ThrowIfNull(boosterCashWindowController);
        _boosterCashWindowController = boosterCashWindowController;
        ArgumentNullException.ThrowIfNull(boosterIncomeWindowController);
        _boosterIncomeWindowController = boosterIncomeWindowController;
        ArgumentNullException.ThrowIfNull(boosterWeaponWindowController);
        _boosterWeaponWindowController = boosterWeaponWindowController;
    }

    /// <summary>Doubles the attack speed while active.</summary>
    public static Booster AttackSpeed { get; } = new(BoosterType.AttackSpeed, 2f, 1f);

    /// <summary>Doubles the cash bonus and the coins kill bonus while active.</summary>
    public static Booster Income { get; } = new(BoosterType.Income, 2f, 1f);

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(BoostersManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(BoostersManager));
}
