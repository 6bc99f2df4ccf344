/*
 * Drives the main scene through two states, home and battle. Awake initialises the lasting
 * services and the home state, and the signals subscribed there then switch between the states. A
 * battle starts in two stages: OnBattleStarted prepares the services and plays the tower's drop,
 * and OnTowerLanded starts the rest once the drop completes. OnBattleFinished undoes both stages
 * and brings the home state back, while a scene reload finishes any running battle, disposes
 * everything and loads the loading scene. The order of calls within these methods matters, because
 * services depend on one another and some are stopped in one state and started in the other.
 */
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Ads;
using Arcspire.Game.Animation;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Farm;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Rewards;
using Arcspire.Game.Shop;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game;

/// <summary>
/// The composition root of the main scene: it alone decides when each service is initialised and disposed, turns
/// the game into battle mode and back, and reloads everything on <see cref="SceneReloadSignal"/>. The container
/// calls <see cref="Inject"/> before the component's object is activated.
/// </summary>
public sealed class ApplicationManager : Component, IDisposable
{
    /// <summary>Tween capacity the main scene needs.</summary>
    public const int TweenCapacity = 1250;

    /// <summary>Sequence capacity the main scene needs.</summary>
    public const int SequenceCapacity = 50;

    /// <summary>Build index of the loading scene.</summary>
    public const int LoadingSceneIndex = 0;

    private SignalBus _signalBus = null!;
    private PerformanceManager _performanceManager = null!;
    private CursesManager _cursesManager = null!;
    private CloudSaveManager _cloudSaveManager = null!;
    private BattleSessionStoreManager _battleSessionStoreManager = null!;
    private LeaderboardManager _leaderboardManager = null!;
    private IProductValidator _productValidator = null!;
    private IAdsProvider _adsProvider = null!;
    private ChallengesManager _challengesManager = null!;
    private CurrencyManager _currencyManager = null!;
    private UpgradesManager _upgradesManager = null!;
    private UltimatesTracker _ultimatesTracker = null!;
    private UltimatesManager _ultimatesManager = null!;
    private TowerManager _towerManager = null!;
    private EnemyManager _enemyManager = null!;
    private WeaponsManager _weaponsManager = null!;
    private ProbesManager _probesManager = null!;
    private GameStatsManager _gameStatsManager = null!;
    private TimeManager _timeManager = null!;
    private CardsManager _cardsManager = null!;
    private LabManager _labManager = null!;
    private SoundManager _soundManager = null!;
    private GiftsManager _giftsManager = null!;
    private BoostersManager _boostersManager = null!;
    private RewardsManager _rewardsManager = null!;
    private FarmManager _farmManager = null!;
    private PushNotificationsManager _pushNotificationsManager = null!;
    private NotificationsManager _notificationsManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private BattleAnimator _battleAnimator = null!;
    private TutorialController _tutorialController = null!;
    private MaxHealthFollower _maxHealthFollower = null!;
    /// <summary>
    /// The pending battle start of the very first run; null when none is waiting.
    /// </summary>
    private IDisposable? _firstRunBattleStart;
    /// <summary>
    /// Emptied with Clear, which disposes the subscriptions but leaves the collection usable, so
    /// unsubscribing twice, from Dispose and again from OnDestroy, does no harm.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();

    /// <summary>The global in-battle flag: true from the first step of a battle start to the first step of its finish.</summary>
    public static ReactiveProperty<bool> IsInBattle { get; private set; } = new(false);

    /// <summary>A new run's flag, without the subscriptions of the scene that used the old one.</summary>
    internal static void ResetShared() => IsInBattle = new(false);

    /// <summary>Whether the game runs on a mobile platform.</summary>
    public static bool IsMobile => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>The UI shell (an editor reference).</summary>
    public UIManager uiManager { get; set; } = null!;

    /// <summary>
    /// Only stores the references and starts nothing; the fields must be filled before Awake, which
    /// uses them at once through Init.
    /// </summary>
    public void Inject(
        SignalBus signalBus,
        PerformanceManager performanceManager,
        CursesManager cursesManager,
        CloudSaveManager cloudSaveManager,
        BattleSessionStoreManager battleSessionStoreManager,
        LeaderboardManager leaderboardManager,
        IProductValidator productValidator,
        IAdsProvider adsProvider,
        ChallengesManager challengesManager,
        CurrencyManager currencyManager,
        UpgradesManager upgradesManager,
        UltimatesTracker ultimatesTracker,
        UltimatesManager ultimatesManager,
        TowerManager towerManager,
        EnemyManager enemyManager,
        WeaponsManager weaponsManager,
        ProbesManager probesManager,
        GameStatsManager gameStatsManager,
        TimeManager timeManager,
        CardsManager cardsManager,
        LabManager labManager,
        SoundManager soundManager,
        GiftsManager giftsManager,
        BoostersManager boostersManager,
        RewardsManager rewardsManager,
        FarmManager farmManager,
        PushNotificationsManager pushNotificationsManager,
        NotificationsManager notificationsManager,
        EntitiesTracker entitiesTracker,
        BattleAnimator battleAnimator,
        TutorialController tutorialController,
        MaxHealthFollower maxHealthFollower)
    {
        _signalBus = signalBus;
        _performanceManager = performanceManager;
        _cursesManager = cursesManager;
        _cloudSaveManager = cloudSaveManager;
        _battleSessionStoreManager = battleSessionStoreManager;
        _leaderboardManager = leaderboardManager;
        _productValidator = productValidator;
        _adsProvider = adsProvider;
        _challengesManager = challengesManager;
        _currencyManager = currencyManager;
        _upgradesManager = upgradesManager;
        _ultimatesTracker = ultimatesTracker;
        _ultimatesManager = ultimatesManager;
        _towerManager = towerManager;
        _enemyManager = enemyManager;
        _weaponsManager = weaponsManager;
        _probesManager = probesManager;
        _gameStatsManager = gameStatsManager;
        _timeManager = timeManager;
        _cardsManager = cardsManager;
        _labManager = labManager;
        _soundManager = soundManager;
        _giftsManager = giftsManager;
        _boostersManager = boostersManager;
        _rewardsManager = rewardsManager;
        _farmManager = farmManager;
        _pushNotificationsManager = pushNotificationsManager;
        _notificationsManager = notificationsManager;
        _entitiesTracker = entitiesTracker;
        _battleAnimator = battleAnimator;
        _maxHealthFollower = maxHealthFollower;
        _tutorialController = tutorialController;
    }

    public void Init()
    {
        // Comes first so that the handlers are in place before any service starts.
        Subscribe();

        _productValidator.Init();
        _soundManager.Init();
        _adsProvider.Init();
        _pushNotificationsManager.Init();
        _currencyManager.Init();
        _cursesManager.Init();
        _upgradesManager.Init();
        _ultimatesManager.Init();
        _cardsManager.Init();
        _labManager.Init();
        _challengesManager.Init();
        _notificationsManager.Init();
        _probesManager.Init();
        _towerManager.Init();
        _farmManager.Init();

        // The tracker has a home mode and a battle mode. This enters the home mode; each later
        // switch disposes the tracker before initialising it for the other mode.
        _entitiesTracker.InitializeForMeta();

        // A session that can be restored is loaded here, ahead of any battle start.
        // OnBattleStarted initialises the store itself only while IsRestored is false.
        if (_battleSessionStoreManager.CanBeRestored())
        {
            _battleSessionStoreManager.Init();
        }
    }

    /// <summary>Tears every service down; the stat model too, so that its subscription on the project bus ends here.</summary>
    public void Dispose()
    {
        // Cuts the signals first, so that nothing raised during the teardown can start a battle or
        // a reload on services already disposed.
        Unsubscribe();
        _firstRunBattleStart?.Dispose();
        _firstRunBattleStart = null;

        // Each service called from here on must accept a Dispose without an earlier Init, and a
        // second one in a row. A reload from the home state reaches the enemy manager though no
        // battle started it, and a reload during a battle disposes the time manager in
        // OnBattleFinished and then again here.
        _performanceManager.Dispose();
        _cursesManager.Dispose();
        _probesManager.Dispose();
        _challengesManager.Dispose();
        _pushNotificationsManager.Dispose();
        _currencyManager.Dispose();
        _upgradesManager.Dispose();
        _ultimatesManager.Dispose();
        _cardsManager.Dispose();
        _labManager.Dispose();
        _adsProvider.Dispose();
        _cloudSaveManager.Dispose();
        _leaderboardManager.Dispose();
        _notificationsManager.Dispose();
        _rewardsManager.Dispose();
        _farmManager.Dispose();
        _timeManager.Dispose();
        _ultimatesTracker.Dispose();
        _towerManager.Dispose();
        _enemyManager.Dispose();
        _weaponsManager.Dispose();
        _maxHealthFollower.Dispose();
        _gameStatsManager.Dispose();
        _productValidator.Dispose();
        _soundManager.Dispose();
        _entitiesTracker.Dispose();
    }

    protected override void Awake()
    {
        // Set before Init, so that the capacity is there by the time services begin to create
        // tweens.
        World.Tweens().SetCapacity(TweenCapacity, SequenceCapacity);
        InputSystem.Of(World).SimulateMouseWithTouches = true;
        Init();
    }

    protected override void Start()
    {
        // With at least one attempt on record the player stays at home: performance handling and
        // the home track start right away. With none, both are passed over here, and the music
        // comes with the battle playlist in OnBattleStarted.
        if (_gameStatsManager.GetAttemptsCount() > 0)
        {
            _performanceManager.Init();
            _soundManager.PlayMusicTrack(SoundType.MusicTrack1, true);
            return;
        }

        // The very first run goes straight into a battle, one frame after the first.
        _firstRunBattleStart = NextFrame.Of(World).Subscribe(_ =>
        {
            // The subscription has done its work, so the reference is dropped before the battle
            // starts and later cleanup finds nothing to dispose.
            _firstRunBattleStart = null;
            _performanceManager.Init();
            uiManager.StartBattle();
        });
    }

    /// <summary>
    /// Ends only the signal subscriptions and the pending first start. It does not dispose the
    /// services; that is the job of Dispose, which a scene reload calls before it destroys the
    /// object.
    /// </summary>
    protected override void OnDestroy()
    {
        Unsubscribe();
        _firstRunBattleStart?.Dispose();
        _firstRunBattleStart = null;
    }

    private void OnSceneReload()
    {
        // Finishes a running battle through the usual path, which also saves to the cloud. The
        // handler is called directly, so no BattleFinishedSignal goes out to other listeners. The
        // farm and the tracker's home mode that it starts are torn down again by Dispose just
        // below.
        if (IsInBattle.Value)
        {
            OnBattleFinished();
        }

        Dispose();
        // Kills the tweens without completing them, as a completion could act on services that are
        // already disposed.
        World.Tweens().KillAll(complete: false);
        SceneObject.Destroy();
        World.Scenes.LoadAsync(LoadingSceneIndex);
    }

    /// <summary>
    /// First stage of a battle start: everything that must be ready before the tower drops. What
    /// should wait for the landing belongs in OnTowerLanded.
    /// </summary>
    private void OnBattleStarted()
    {
        // Set before any service is touched, so code that reads the flag during the steps below
        // already sees a battle.
        IsInBattle.Value = true;

        // Leaves the home state. The tracker has to be closed here because it is initialised again
        // for the battle a few lines down.
        _farmManager.Dispose();
        _entitiesTracker.Dispose();

        // Cards and ultimates change while the tracker is closed, so that it opens in battle mode
        // with both already in their battle state. OnBattleFinished keeps the same order on the
        // way back.
        _cardsManager.ReactivateEquippedCards();
        _ultimatesManager.ActivateUltimates();
        _entitiesTracker.InitializeForBattle();

        if (!BattleSessionStoreManager.IsRestored)
        {
            _battleSessionStoreManager.Init();
        }

        _timeManager.Init();
        _ultimatesTracker.Init();
        // Must precede the drop animation, which may ask the enemy manager for its harmless intro
        // enemies.
        _enemyManager.Init();
        _boostersManager.Init();
        _rewardsManager.Init();

        _cloudSaveManager.Save();

        _soundManager.PlayMusicPlaylist(SoundType.MusicTrack2, SoundType.MusicTrack3, SoundType.MusicTrack4);

        // Has to stay the last step. In top view or without post-processing the animator calls
        // OnTowerLanded before it returns, so anything placed after this line would run after the
        // landing stage in that case and before it in the animated one.
        _battleAnimator.PlaySpawnTowerAnimation(OnTowerLanded);
    }

    /// <summary>
    /// Second stage of a battle start, run by BattleAnimator as its completion action. It runs
    /// before the animator activates the tower's skills, so stats and weapons are initialised by
    /// then. If the battle ends during the drop, this stage never runs.
    /// </summary>
    private void OnTowerLanded()
    {
        _gameStatsManager.Init();
        _maxHealthFollower.Init();
        _weaponsManager.Init();
        _giftsManager.Init();
        _probesManager.Spawn();
        uiManager.ShowGameScreen();
        _tutorialController.ShowWelcomeMessage();
        _tutorialController.ApplySoftUpgradePurchaseTutorial();
    }

    /// <summary>
    /// Gifts stop while the player is asked about a resurrection and start again only when it is
    /// accepted. Without an acceptance they stay stopped, and OnBattleFinished disposes them once
    /// more.
    /// </summary>
    private void OnResurrectionPrompted() => _giftsManager.Dispose();

    private void OnResurrectionAccepted() => _giftsManager.Init();

    /// <summary>
    /// Kills the probes at the mortal hit; removing them is left to Despawn in OnBattleFinished.
    /// </summary>
    private void OnTowerMortalHitReceived() => _probesManager.Kill();

    private void OnBattleFinished()
    {
        IsInBattle.Value = false;

        // Stops a drop still under way before the services go, since its completion would
        // otherwise run OnTowerLanded and initialise services that are being disposed here.
        _battleAnimator.StopSpawnTowerAnimation();
        _entitiesTracker.Dispose();
        _probesManager.Despawn();

        _battleSessionStoreManager.Dispose();

        _timeManager.Dispose();
        _ultimatesTracker.Dispose();
        _enemyManager.Dispose();
        // If the drop was cut short, the weapons, gifts, health follower and stats were never
        // initialised by OnTowerLanded, yet they are disposed all the same.
        _weaponsManager.Dispose();
        _giftsManager.Dispose();
        _boostersManager.Dispose();
        _rewardsManager.Dispose();
        _maxHealthFollower.Dispose();
        _gameStatsManager.Dispose();

        // Saves once the battle services are closed and before the home state is set up again.
        _cloudSaveManager.Save();

        _cardsManager.ReactivateEquippedCards();
        _ultimatesManager.DeactivateUltimates();
        _entitiesTracker.InitializeForMeta();

        _soundManager.PlayMusicTrack(SoundType.MusicTrack1, true);
        // Counterpart of the farm's Dispose in OnBattleStarted: the farm runs only outside
        // battles.
        _farmManager.Init();
    }

    /// <summary>
    /// Handlers added here end with Unsubscribe; a new one must go into the same collection, or it
    /// would outlive the component on the bus.
    /// </summary>
    private void Subscribe()
    {
        _subscriptions.Add(_signalBus.Subscribe<SceneReloadSignal>(OnSceneReload));
        _subscriptions.Add(_signalBus.Subscribe<BattleStartedSignal>(OnBattleStarted));
        _subscriptions.Add(_signalBus.Subscribe<BattleFinishedSignal>(OnBattleFinished));
        _subscriptions.Add(_signalBus.Subscribe<ResurrectionPromptedSignal>(OnResurrectionPrompted));
        _subscriptions.Add(_signalBus.Subscribe<ResurrectionAcceptedSignal>(OnResurrectionAccepted));
        _subscriptions.Add(_signalBus.Subscribe<TowerMortalHitReceivedSignal>(OnTowerMortalHitReceived));
    }

    private void Unsubscribe() => _subscriptions.Clear();
}
