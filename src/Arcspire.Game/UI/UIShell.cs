using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Shop;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.UI.Hud;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.UI.Screens;
using Arcspire.Game.Upgrades;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.UI;

/// <summary>
/// The interface shell made by <see cref="UIShellPrefab"/>: its canvases and the components the scene and the
/// container refer to. <see cref="Inject"/> hands every component of the shell its services from the scene's
/// container; the shell's own start-up then runs at the scene's first frame.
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

    public void Inject(IServiceProvider c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var bus = c.GetRequiredService<SignalBus>();
        var localization = c.GetRequiredService<Localization>();
        var sound = c.GetRequiredService<SoundManager>();
        var time = c.GetRequiredService<TimeManager>();
        var currency = c.GetRequiredService<CurrencyManager>();
        var uiSettings = c.GetRequiredService<UISettings>();
        var prefs = c.GetRequiredService<ProtectedSettingsStore>();
        var ads = c.GetRequiredService<IAdsProvider>();
        var auth = c.GetRequiredService<IAuthProvider>();
        var leaderboard = c.GetRequiredService<LeaderboardManager>();
        var cloud = c.GetRequiredService<CloudSaveManager>();

        Texts.Init(localization);

        foreach (var group in All<ButtonsToggleGroup>())
        {
            group.Inject(bus, sound, localization);
        }

        foreach (var price in All<ButtonTextPrice>())
        {
            price.Inject(currency, localization);
        }

        foreach (var toggle in All<ToggleSwitch>())
        {
            toggle.Inject(sound);
        }

        foreach (var screen in All<EmptyHomeScreen>())
        {
            screen.Inject(bus, uiSettings, localization);
        }

        foreach (var screen in All<BattleScreen>())
        {
            screen.Inject(localization);
        }

        BattleHud.Inject(c);
        var ui = UIManager;
        ui.HomeScreensManager.Inject(c.GetRequiredService<TowerManager>(), sound, cloud, uiSettings, c.GetRequiredService<TutorialSettings>(), localization);
        var hud = ui.GameScreensManager;
        hud.Inject(bus, c.GetRequiredService<NotificationsManager>(), c.GetRequiredService<CommonSettings>(), localization);
        hud.EndGameStatisticsWindow.Inject(auth, leaderboard, currency, sound, time, ads, prefs, localization);
        hud.ResurrectionWindowController.Inject(bus, ads, time, c.GetRequiredService<UpgradesManager>(), currency, sound);
        hud.ExitBattlePopupController.Inject(bus, sound, time);
        ui.BattleInfoWindowController.Inject(
            bus, c.GetRequiredService<IProductValidator>(), sound, time, c.GetRequiredService<GameStatsManager>(),
            c.GetRequiredService<EntitiesTracker>(), localization, prefs);
        InfoWindow.Inject(bus, time);
        LeaderboardWindow.Inject(c.GetRequiredService<LeaderboardItem.Pool>(), leaderboard, sound, time);
        SignInController.Inject(auth, cloud, leaderboard, sound, localization);
        ui.Inject(bus, c.GetRequiredService<IShopProvider>(), ads, sound, time, localization, prefs);
    }

    private List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        var scratch = new List<T>();
        foreach (var canvas in Canvases)
        {
            scratch.Clear();
            canvas.SceneObject.GetComponentsInChildren(scratch, includeInactive: true);
            found.AddRange(scratch);
        }

        return found;
    }
}
