/*
 * Builds the parts in order of dependence: screen and engine systems, then the scene, the signal
 * declarations, and last the services that take the bus and the entity tracker. Upgrades.Prefs is
 * the one settings store behind the services that save, so what one writes another can read. Tests
 * drive it through Click and Frames, as nothing advances until the host is stepped.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Input;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables;
using Arcspire.Game.Lab;
using Arcspire.Game.Pooling;
using Arcspire.Game.Settings;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Cards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.Upgrades;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.UI;

/// <summary>
/// A headless world with a 1080 × 1920 screen, input, UI, tweens and one scene, plus the services the interface
/// kit talks to. Pointers are injected as mouse events and the world is stepped frame by frame.
/// </summary>
public sealed class HudFixture
{
    public HudFixture()
    {
        // Host and Bus come from property initialisers, which run before this body, so both can be
        // used from here on.
        Screen.Of(Host.World).SetSize(1080, 1920);
        Input = InputSystem.Of(Host.World);
        Ui = UiEventSystem.Of(Host.World);
        // Random sources get fixed seeds here and below, so runs repeat exactly.
        Tweens = Host.World.AddSystem(new TweenSystem(Host.World, new Random(1)));
        Scene = Host.World.Scenes.CreateScene("hud");
        // Signals are declared before any service receives the bus. A test that needs a further
        // signal type has to declare it on Bus itself.
        Bus.DeclareSignal<InfoPopupRequestedSignal>();
        Bus.DeclareSignal<UpgradesListToggledSignal>();
        Bus.DeclareSignal<CurrencyAddSignal>();
        Bus.DeclareSignal<TowerMortalHitReceivedSignal>();
        Bus.DeclareSignal<ProductPurchasedSignal>();
        Bus.DeclareSignal<DifficultyLevelIncreasedSignal>();
        Upgrades = new UpgradeFixture();
        UpgradesManager = Upgrades.CreateManager();
        EntitiesTracker = new EntitiesTracker(Bus, UpgradesManager, CardsFixture.Unloaded(), ProgressionStubs.Lab(), ProgressionStubs.Ultimates(), new ProductValidator(Upgrades.Prefs));
        // The time manager and the sound manager each get their own SoundSettings object; changing
        // one does not affect the other.
        TimeManager = new TimeManager(Host.World, EntitiesTracker, new SoundSettings());
        SoundManager = new SoundManager(new SoundSettings(), Host.World, new UserSettings(Bus, new CommonSettings(), new CameraSettings(), Upgrades.Prefs), Bus, new GameRandom(3));
        Localization = TestLocalization.Create();
    }

    /// <summary>
    /// Stays null until GameStats is first read, so tests that don't touch the battle state don't
    /// create it.
    /// </summary>
    private GameStatsManager? _gameStats;

    public GameHost Host { get; } = new();

    public World World => Host.World;

    public InputSystem Input { get; }

    public UiEventSystem Ui { get; }

    public TweenSystem Tweens { get; }

    public Scene Scene { get; }

    public SignalBus Bus { get; } = new();

    public UpgradeFixture Upgrades { get; }

    public Arcspire.Game.Upgrades.UpgradesManager UpgradesManager { get; }

    public EntitiesTracker EntitiesTracker { get; }

    public TimeManager TimeManager { get; }

    public SoundManager SoundManager { get; }

    public Localization Localization { get; }

    /// <summary>The battle state (made on first use; its statics are shared, so tests using it join the battle-statics collection).</summary>
    public GameStatsManager GameStats => _gameStats ??= CreateGameStats();

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        // The type name is qualified because inside this class the plain name Canvas means this
        // method.
        var canvas = Engine.UI.Canvas.Create(Scene, name, sortOrder: sortOrder);
        // Matches the screen size set in the constructor, so layout units and screen pixels
        // coincide.
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        return canvas;
    }

    /// <summary>Presses and releases the mouse at the screen point (two frames).</summary>
    public void Click(Vector2 screenPoint)
    {
        Input.InjectMouseMove(screenPoint);
        // Press and release each get a frame of their own, so the UI sees the button go down and
        // then come up at the same point.
        Input.InjectMouseButton(MouseButton.Left, true);
        Host.Step();
        Input.InjectMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>Clicks the centre of <paramref name="rect"/> on screen.</summary>
    public void Click(RectTransform rect) => Click(rect.ScreenRect.Center);

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// Shares the fixture's store, bus and tracker, so signals fired on Bus and values set on
    /// EntitiesTracker reach the battle state. The recovery packages use a plain cube in place of a
    /// real model.
    /// </summary>
    private GameStatsManager CreateGameStats()
    {
        var packages = new RecoveryPackage.Pool(Scene, PlaceholderPrefab.Create<RecoveryPackage>(nameof(RecoveryPackage), PrimitiveKind.Cube), 1);
        var camera = new CameraController(CameraRig.Create(Scene));
        return new GameStatsManager(Upgrades.Prefs, Bus, packages, ChallengesFixture.Create(World, Scene, Upgrades.Prefs), EntitiesTracker, new CommonSettings(), camera, World, new GameRandom(5));
    }
}
