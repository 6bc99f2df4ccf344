using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Sound;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.UI.Screens;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// The home tabs: the tab bar, the screen of the active tab, the header with the tab's title, the info button and
/// the home currency bar. <see cref="Init"/> opens them on a tab and <see cref="Dispose"/> closes everything. Outside
/// a battle every tab switch saves to the cloud, and leaving the battle tab removes the tower model.
/// </summary>
public sealed class HomeScreensManager : Component
{
    private readonly Action _onScreenInfoButtonClick;
    private readonly Action<string> _onLocalizationChanged;
    private TowerManager? _towerManager;
    private FarmManager? _farmManager;
    private SoundManager? _soundManager;
    private CloudSaveManager? _cloudSaveManager;
    private IReadOnlyList<UISettings.HomeScreenConfig> _screenConfigs = [];
    private TutorialSettings? _tutorialSettings;
    private Localization? _localization;
    private IDisposable? _toggleSubscription;
    private HomeScreen? _currentScreen;
    private Tween _headerTween;
    private int _screensCount;
    private int _screenIndex;
    private int _tabIndex;
    private bool _isOpen;

    public HomeScreensManager()
    {
        _onScreenInfoButtonClick = OnScreenInfoButtonClick;
        _onLocalizationChanged = OnLocalizationChanged;
    }

    public required HomeCurrencyBar HomeCurrencyBar { get; init; }

    /// <summary>The tab bar, one button per home screen in the same order.</summary>
    public required ButtonsToggleGroup Toggles { get; init; }

    /// <summary>The home screens in tab order; index 0 is the battle screen.</summary>
    public required IReadOnlyList<HomeScreen> HomeScreens { get; init; }

    public required Button ScreenInfoButton { get; init; }

    /// <summary>The canvas of the tab bar and the header.</summary>
    public required Canvas CommonCanvas { get; init; }

    public required Label ScreenHeaderText { get; init; }

    public float HeaderTextAnimationDuration { get; init; } = 0.35f;

    public Ease HeaderTextAnimationEase { get; init; } = Ease.Linear;

    /// <summary>Whether the home screens are open (from <see cref="Init"/> to <see cref="Dispose"/>).</summary>
    public bool IsOpen => _isOpen;

    /// <summary>The screen of the active tab, or null while closed.</summary>
    public HomeScreen? CurrentScreen => _isOpen ? _currentScreen : null;

    public void Inject(
        TowerManager towerManager,
        SoundManager soundManager,
        CloudSaveManager cloudSaveManager,
        UISettings uiSettings,
        TutorialSettings tutorialSettings,
        Localization localization)
    {
        ArgumentNullException.ThrowIfNull(towerManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(cloudSaveManager);
        ArgumentNullException.ThrowIfNull(uiSettings);
        ArgumentNullException.ThrowIfNull(tutorialSettings);
        ArgumentNullException.ThrowIfNull(localization);
        _towerManager = towerManager;
        _soundManager = soundManager;
        _cloudSaveManager = cloudSaveManager;
        _screenConfigs = uiSettings.HomeScreens;
        _tutorialSettings = tutorialSettings;
        _localization = localization;
        if (HomeScreens.Count != _screenConfigs.Count || HomeScreens.Count != Toggles.ButtonsCount)
        {
            AnalyticsFactory.Instance.ProblemDetected("Home screens are not properly configured.");
        }
    }

    /// <summary>Every tab but the battle and farm tabs takes the farm out of the scene.</summary>
    public void InjectFarm(FarmManager farmManager) => _farmManager = farmManager;

    /// <summary>Opens the home screens on the first tab of <paramref name="type"/>, handing <paramref name="tabIndex"/> to its screen.</summary>
    public void Init(HomeScreenType type, int tabIndex)
    {
        _tabIndex = tabIndex;
        var index = IndexOf(type);
        if (index < 0)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to switch on screen type {type}.");
            return;
        }

        Toggles.Init(index);
        ScreenInfoButton.OnClick.AddListener(_onScreenInfoButtonClick);
        HomeCurrencyBar.Init();
        _isOpen = true;

        // The active index is delivered at once, so the first switch happens here.
        _toggleSubscription?.Dispose();
        _toggleSubscription = Toggles.ActiveButtonIndex.Subscribe(this, static (i, manager) => manager.OnToggleIndexChanged(i));
        Localization.LanguageChanged += _onLocalizationChanged;
        CommonCanvas.Enabled = true;
        GetHomeScreen<LaboratoryScreen>(HomeScreenType.Laboratory)?.ShowResearchCompletedNotification();
    }

    /// <summary>Closes the tab bar, every screen and the currency bar.</summary>
    public void Dispose()
    {
        _isOpen = false;
        CommonCanvas.Enabled = false;
        foreach (var screen in HomeScreens)
        {
            screen.Dispose();
        }

        ScreenInfoButton.OnClick.RemoveListener(_onScreenInfoButtonClick);
        Toggles.Dispose();
        HomeCurrencyBar.Dispose();
        _toggleSubscription?.Dispose();
        _toggleSubscription = null;
        if (_localization is not null)
        {
            _localization.LanguageChanged -= _onLocalizationChanged;
        }
    }

    /// <summary>Switches the tab bar to <paramref name="toggleIndex"/> as a tap would, handing <paramref name="tabIndex"/> to its screen.</summary>
    public void ForceSwitch(int toggleIndex, int tabIndex)
    {
        _tabIndex = tabIndex;
        Toggles.ManualSwitch(toggleIndex);
    }

    /// <summary>Locks the probe, cards, laboratory and ultimates tabs the player has not reached yet, until the next <see cref="Init"/>.</summary>
    public void LockMenuButtons(bool isProbesVisited, bool isCardsVisited, bool isLabVisited, bool isUltimatesVisited)
    {
        var settings = Settings(_tutorialSettings);
        var locks = new Dictionary<int, (string Title, string Description)>();
        for (var i = 0; i < _screenConfigs.Count; i++)
        {
            switch (_screenConfigs[i].Type)
            {
                case HomeScreenType.Probe when !isProbesVisited:
                    Localization.SetToken("PROBE_UNLOCK_QUEST_WAVE_NUMBER", settings.ProbeWorkshopUnlockWave.AddSpacesToString(true));
                    locks[i] = ("Probes/UnlockSubject", "Probes/UnlockQuest");
                    break;
                case HomeScreenType.Cards when !isCardsVisited:
                    locks[i] = ("Card/UnlockSubject", "Card/UnlockQuest");
                    break;
                case HomeScreenType.Laboratory when !isLabVisited:
                    Localization.SetToken("LAB_UNLOCK_QUEST_WAVE_NUMBER", settings.LabWave.AddSpacesToString(true));
                    locks[i] = ("Lab/UnlockSubject", "Lab/UnlockQuest");
                    break;
                case HomeScreenType.Ultimates when !isUltimatesVisited:
                    Localization.SetToken("ULT_UNLOCK_QUEST_WAVE_NUMBER", settings.UltimateWave.AddSpacesToString(true));
                    locks[i] = ("Ultimate/UnlockSubject", "Ultimate/UnlockQuest");
                    break;
            }
        }

        if (locks.Count > 0)
        {
            Toggles.Lock(locks);
        }
    }

    /// <summary>The first home screen of <paramref name="type"/> as a <typeparamref name="T"/>, or null.</summary>
    public T? GetHomeScreen<T>(HomeScreenType type)
        where T : HomeScreen
    {
        foreach (var screen in HomeScreens)
        {
            if (screen.GetScreenType() == type)
            {
                return screen as T;
            }
        }

        return null;
    }

    /// <summary>The tab index of the first configuration of <paramref name="type"/>, or −1.</summary>
    public int IndexOf(HomeScreenType type)
    {
        for (var i = 0; i < _screensCount && i < _screenConfigs.Count; i++)
        {
            if (_screenConfigs[i].Type == type)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void Awake()
    {
        _screensCount = HomeScreens.Count;
        foreach (var screen in HomeScreens)
        {
            screen.Dispose();
        }
    }

    // A reload destroys the shell while it may be open: the language table outlives the scene.
    protected override void OnDestroy()
    {
        _toggleSubscription?.Dispose();
        _toggleSubscription = null;
        if (_localization is not null)
        {
            _localization.LanguageChanged -= _onLocalizationChanged;
        }
    }

    private Localization Localization => _localization ?? throw new InvalidOperationException("HomeScreensManager was not injected.");

    private static TutorialSettings Settings(TutorialSettings? settings) =>
        settings ?? throw new InvalidOperationException("HomeScreensManager was not injected.");

    private void OnToggleIndexChanged(int toggleIndex)
    {
        if (toggleIndex < 0)
        {
            return;
        }

        if (toggleIndex >= _screensCount)
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to find screen canvas for toggle index {0}.", toggleIndex));
            return;
        }

        for (var i = 0; i < HomeScreens.Count; i++)
        {
            if (i != toggleIndex && HomeScreens[i].IsActive())
            {
                HomeScreens[i].Dispose();
            }
        }

        _screenIndex = toggleIndex;
        _headerTween.Kill();
        ScreenHeaderText.RichText = true;
        _headerTween = ScreenHeaderText.TweenText(Header(toggleIndex), HeaderTextAnimationDuration, ScrambleMode.None)
            .SetEase(HeaderTextAnimationEase);

        _currentScreen = HomeScreens[toggleIndex];
        _currentScreen.Init(_tabIndex);

        if (!ApplicationManager.IsInBattle.Value)
        {
            if (toggleIndex > 0)
            {
                _towerManager?.Dispose();
            }

            if (_currentScreen.GetScreenType() is not (HomeScreenType.Battle or HomeScreenType.Farm))
            {
                _farmManager?.HideFarm();
            }

            _cloudSaveManager?.Save();
        }
    }

    private string Header(int index) => index < _screenConfigs.Count ? Localization.Get(_screenConfigs[index].HeaderText) : string.Empty;

    private void OnScreenInfoButtonClick()
    {
        _soundManager?.Click();
        _currentScreen?.ShowScreenInfo(static () => { });
    }

    private void OnLocalizationChanged(string language)
    {
        _headerTween.Kill();
        ScreenHeaderText.Text = Header(_screenIndex);
    }
}
