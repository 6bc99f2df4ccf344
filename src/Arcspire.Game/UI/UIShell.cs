using Arcspire.Engine.UI;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.UI.Hud;
using Arcspire.Game.UI.Popups;

namespace Arcspire.Game.UI;

/// <summary>
/// The interface shell made by <see cref="UIShellPrefab"/>: its canvases and the components the scene and the
/// container refer to.
/// </summary>
public sealed class UIShell
{
    public UIShell(IReadOnlyList<Canvas> canvases, LocalizedTexts texts, UIManager uiManager, BattleHud battleHud, SignInController signInController, LeaderboardWindowController leaderboardWindow, InfoWindow infoWindow)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(uiManager);
        Texts = texts;
        BattleHud = battleHud;
        Canvases = canvases;
        UIManager = uiManager;
        SignInController = signInController;
        LeaderboardWindow = leaderboardWindow;
        InfoWindow = infoWindow;
    }

    public IReadOnlyList<Canvas> Canvases { get; }

    /// <summary>The shell's fixed captions.</summary>
    public LocalizedTexts Texts { get; }

    public UIManager UIManager { get; }

    /// <summary>The battle HUD's panels.</summary>
    public BattleHud BattleHud { get; }

    public HomeCurrencyBar HomeCurrencyBar => UIManager.HomeScreensManager.HomeCurrencyBar;

    public GameCurrencyBar GameCurrencyBar => UIManager.GameScreensManager.GameCurrencyBar;

    public ResurrectionWindowController ResurrectionWindow => UIManager.GameScreensManager.ResurrectionWindowController;

    public SignInController SignInController { get; }

    public LeaderboardWindowController LeaderboardWindow { get; }

    public InfoWindow InfoWindow { get; }

    /// <summary>The settings window opened from the home header.</summary>
    public Settings.SettingsWindow? SettingsWindow { get; init; }

    /// <summary>The tower carousel of the battle tab.</summary>
    public required Interactables.Tower.TowerSelectionController TowerSelection { get; init; }

    /// <summary>The free coins and gems cards of the Shop tab.</summary>
    public required Shop.RewardedResources.RewardedResourcesController RewardedResources { get; init; }

    public required Boosters.BoosterCashWindowController BoosterCashWindow { get; init; }

    public required Boosters.BoosterIncomeWindowController BoosterIncomeWindow { get; init; }

    public required Boosters.BoosterWeaponWindowController BoosterWeaponWindow { get; init; }

    public required Gifts.GiftCashWindowController GiftCashWindow { get; init; }

    public required Gifts.GiftIncomeWindowController GiftIncomeWindow { get; init; }

    public required Gifts.GiftUpgradesWindowController GiftUpgradesWindow { get; init; }

    public required Gifts.GiftWeaponWindowController GiftWeaponWindow { get; init; }
}
