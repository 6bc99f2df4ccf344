/*
 * Runs the farm tab. Init shows the farm, starts the panel and toggles, and subscribes to the
 * active toggle's index, which OnModeIndex turns into the farm mode and its caption; Dispose
 * undoes this and disables the mode. The badge follows a separate lifetime, from OnEnable to
 * OnDisable, so it does not depend on the canvas being shown. Inject must run before Init and
 * OnEnable, which use the services without checking them.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Farm;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The farm tab: the farm framed for play, three toggles that set what a tap on it does (build, harvest, recharge)
/// with the mode's name, the totals panel, and a badge on the tab while a crystal kind runs low on efficiency.
/// </summary>
public sealed class FarmScreen : HomeScreen
{
    private SignalBus _signalBus = null!;
    private UISettings _uiSettings = null!;
    private Localization _localization = null!;
    private FarmManager _farmManager = null!;
    private FarmSettings _farmSettings = null!;
    private FarmScreenTutorial? _tutorial;
    /// <summary>
    /// Handle returned by ShowFarm, held while the tab is open and disposed when it closes.
    /// </summary>
    private IDisposable? _initDisposable;
    private IDisposable? _togglesTrackDisposable;
    private IDisposable? _badgeSubscription;

    public required Canvas Canvas { get; init; }

    public required FarmInfoPanel FarmInfoPanel { get; init; }

    /// <summary>Construct, Collect and Recharge, by index.</summary>
    public required ButtonsToggleGroup FarmModeToggles { get; init; }

    public required Label ModeText { get; init; }

    public float ModeTextChangeDuration { get; init; } = 0.4f;

    /// <summary>Where the tutorial's text-only bubbles stand, clear of the farm and the toggles.</summary>
    public required RectTransform TutorialFarmCameraControlsPivot { get; init; }

    /// <summary>The badge on the farm's menu tab.</summary>
    public UI.Notification.Notification? Notification { get; set; }

    public void Inject(
        SignalBus signalBus,
        UISettings uiSettings,
        Localization localization,
        FarmManager farmManager,
        FarmSettings farmSettings,
        CurrencyManager? currencyManager = null,
        TutorialController? tutorialController = null)
    {
        // The tutorial needs both optional services; if either is missing, _tutorial stays null
        // and the later calls on it are skipped.
        if (tutorialController is not null && currencyManager is not null)
        {
            _tutorial = new FarmScreenTutorial(tutorialController, farmManager, farmSettings, currencyManager, FarmModeToggles, TutorialFarmCameraControlsPivot, World);
        }

        _signalBus = signalBus;
        _uiSettings = uiSettings;
        _localization = localization;
        _farmManager = farmManager;
        _farmSettings = farmSettings;
    }

    /// <summary>The label's text for <paramref name="mode"/>'s key.</summary>
    public static string ModeKey(FarmMode mode) => mode switch
    {
        FarmMode.Construct => "Farm/ModeConstruction",
        FarmMode.Collect => "Farm/ModeHarvest",
        FarmMode.Recharge => "Farm/ModeRecharge",
        _ => string.Empty,
    };

    public override void Init(int tabIndex)
    {
        // Releasing the previous handle first keeps a repeated Init from leaving two alive; the
        // toggle subscription below is treated the same way.
        _initDisposable?.Dispose();
        _initDisposable = _farmManager.ShowFarm();
        FarmInfoPanel.Init();
        FarmModeToggles.Init(tabIndex);
        _togglesTrackDisposable?.Dispose();
        // The screen is passed as state, so the static lambda captures nothing.
        _togglesTrackDisposable = FarmModeToggles.ActiveButtonIndex.Subscribe(this, static (index, screen) => screen.OnModeIndex(index));
        Canvas.Enabled = true;
        _tutorial?.Run(ShowScreenInfo);
    }

    public override void Dispose()
    {
        _tutorial?.Dispose();
        _togglesTrackDisposable?.Dispose();
        _togglesTrackDisposable = null;
        _initDisposable?.Dispose();
        _initDisposable = null;
        // The mode is static and outlives this screen, so without this reset the last chosen mode
        // would stay in force on other tabs.
        FarmManager.FarmMode = FarmMode.Disabled;
        FarmInfoPanel.Dispose();
        FarmModeToggles.Dispose();
        // Stops a caption animation that may still be running; the null check covers a label that
        // has none.
        TextAnimation.On(ModeText)?.Stop();
        Canvas.Enabled = false;
    }

    public override bool IsActive() => Canvas.Enabled;

    public override void ShowScreenInfo(Action onDispose) => HomeScreenInfo.Show(_signalBus, _uiSettings, _localization, HomeScreenType.Farm, onDispose);

    public override HomeScreenType GetScreenType() => HomeScreenType.Farm;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // The argument is hideInBattle. The badge is initialised before the subscription, so it is
        // ready when the first signal arrives.
        Notification?.Init(true);
        _badgeSubscription = _signalBus.Subscribe<CrystalsUpdateInfoSignal>(OnCrystalsUpdateInfoReceived);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Notification?.Dispose();
        _badgeSubscription?.Dispose();
        _badgeSubscription = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // Covers destruction while the tab is still open. After a normal Dispose both handles are
        // already null.
        _tutorial?.Dispose();
        _togglesTrackDisposable?.Dispose();
        _initDisposable?.Dispose();
    }

    private void OnModeIndex(int index)
    {
        // A negative index leaves the current mode and caption as they are.
        if (index < 0)
        {
            return;
        }

        // Enum.IsDefined throws unless the value has the enum's underlying type, so FarmMode must
        // stay based on int for this check to work.
        if (!Enum.IsDefined(typeof(FarmMode), index))
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Error toggling farm mode for index {0}", index));
            return;
        }

        // The toggle's index is used directly as the enum value, so the order of the toggles has
        // to agree with FarmMode's numbers.
        var mode = (FarmMode)index;
        FarmManager.FarmMode = mode;
        var key = ModeKey(mode);
        // With rich text off, characters shown during the scramble appear literally instead of
        // being parsed as markup.
        ModeText.RichText = false;
        TextAnimation.Of(ModeText).Play(key.Length == 0 ? string.Empty : _localization.Get(key), ModeTextChangeDuration, ScrambleMode.All);
    }

    private void OnCrystalsUpdateInfoReceived(CrystalsUpdateInfoSignal signal)
    {
        if (Notification is null)
        {
            return;
        }

        // One low kind is enough to light the badge. The test runs again with each signal, so the
        // badge goes out once no kind is at or below the limit.
        if (signal.FarmInfo.AnyEfficiencyAtMost(_farmSettings.EfficiencyMediumLowerLimit))
        {
            Notification.Show();
        }
        else
        {
            Notification.Hide();
        }
    }
}
