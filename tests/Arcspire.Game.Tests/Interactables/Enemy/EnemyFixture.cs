/*
 * Wires the battle's services by hand in the order they depend on each other: host and world,
 * signals and random, trackers and managers, and last the pools with the director and the weapons.
 * The constructor only builds; a test then calls StartBattle, or Manager.Init alone, spawns
 * enemies and moves time forward through Host. The wave number, the difficulty level and the
 * activated cards are static and outlive the fixture, so Dispose has to run to put them back for
 * the next test.
 */
using Arcspire.Engine.Audio;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Lab;
using Arcspire.Game.Settings;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Cards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.ToolTips;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Interactables.Enemy;

/// <summary>
/// A headless arena with the real wave director, enemies, pools and wave clock on the shipped enemy content, a tower
/// position at the origin and no tower. Uses the battle statics: tests that build it join
/// <see cref="Support.BattleStaticsCollection"/>.
/// </summary>
public sealed class EnemyFixture : IDisposable
{
    /// <summary>
    /// Settings left null come from the shipped content files, except the weapon settings, which
    /// fall back to the defaults of their class. The seed fixes the random rolls, so a test meets
    /// the same sequence on each run.
    /// </summary>
    public EnemyFixture(int seed = 1234, EnemySettings? enemySettings = null, bool withSounds = false, WeaponSettings? weaponSettings = null, CursesSettings? cursesSettings = null, CommonSettings? commonSettings = null)
    {
        Host = new GameHost();
        World.AddSystem(new PhysicsWorld(World));
        World.AddSystem(new TweenSystem(World));
        Scene = World.Scenes.CreateScene("Battle");
        Bus = new SignalBus();
        // The signals are declared before any manager is handed the bus, so subscribing and firing
        // find them known.
        Bus.DeclareSignal<SettingsUpdatedSignal>();
        Bus.DeclareSignal<TowerMortalHitReceivedSignal>();
        Bus.DeclareSignal<TowerDestroyedSignal>();
        Bus.DeclareSignal<DifficultyLevelIncreasedSignal>();
        Bus.DeclareSignal<ProductPurchasedSignal>();
        Bus.DeclareSignal<UpgradesListToggledSignal>();
        Bus.DeclareSignal<BattleStartedSignal>();
        Bus.DeclareSignal<BattleFinishedSignal>();
        Random = new GameRandom(seed);
        CommonSettings = commonSettings ?? SettingsFile.Load<CommonSettings>(SettingsFile.DefaultContentFolder, "commonSettings");
        // The store lives in memory, so nothing a test saves reaches the disk or another fixture.
        Prefs = new ProtectedSettingsStore(new MemorySettingsStore(), "enemy-tests"u8);
        Upgrades = new UpgradesManager(new UpgradesList(), SettingsFile.Load<UpgradeSettings>(SettingsFile.DefaultContentFolder, "upgradeSettings"), Prefs, Random);
        Tracker = new EntitiesTracker(
            Bus,
            Upgrades,
            CardsFixture.Unloaded(),
            ProgressionStubs.Lab(),
            ProgressionStubs.Ultimates(),
            new ProductValidator(Prefs));
        var rig = CameraRig.Create(Scene);
        // The pivot stays inactive while the controller is added and until Inject has handed over
        // its dependencies; activating it sooner would wake a controller that has none.
        rig.RotationPivot.SceneObject.SetActive(false);
        Camera = rig.RotationPivot.SceneObject.AddComponent(new CameraController(rig));
        Stats = new GameStatsManager(
            Prefs, Bus, new RecoveryPackage.Pool(Scene, PickupPrefabs.RecoveryPackage(), 0),
            ChallengesFixture.Create(World, Scene, Prefs), Tracker, CommonSettings, Camera, World, Random);
        // The user settings have to exist before the camera's Inject below, which takes them.
        UserSettings = new UserSettings(Bus, CommonSettings, new CameraSettings(), Prefs);
        Camera.Inject(Bus, Scene.CreateObject("Light").AddComponent(new DirectionalLight()), new CameraSettings(), UserSettings);
        rig.RotationPivot.SceneObject.SetActive(true);
        // The same generator is registered plainly and under the cosmetic key, so cosmetic draws
        // advance the same sequence as the battle's rolls.
        TestServices.Of(Scene).Add(Bus).Add(Random).Add(Random, GameRandom.CosmeticKey).Add(CommonSettings).Add(UserSettings).Add(Camera);
        var hud = Canvas.Create(Scene, "Hud");
        // Without sounds this stays empty, no audio system is added and the sound manager is never
        // initialised.
        var sounds = new SoundSettings();
        if (withSounds)
        {
            sounds = SettingsFile.Load<SoundSettings>(SettingsFile.DefaultContentFolder, "soundSettings");
            var audio = World.AddSystem(new AudioSystem(World, Audio));
            foreach (var sound in sounds.Sounds)
            {
                // Sounds may share a clip, so one is registered only while the system does not
                // know it yet; entries without a clip name are skipped.
                if (!string.IsNullOrEmpty(sound.Clip) && audio.Clips.Get(sound.Clip) is null)
                {
                    audio.Clips.Register(new AudioClip(sound.Clip, 0.5f));
                }
            }
        }

        // Sound draws from its own generator, 1235 for the default seed 1234, so that playing
        // sounds does not shift the battle's rolls.
        Sound = new SoundManager(sounds, World, UserSettings, Bus, new GameRandom(seed + 1));
        if (withSounds)
        {
            Sound.Init();
        }

        CurrencySettings = SettingsFile.Load<CurrencySettings>(SettingsFile.DefaultContentFolder, "currencySettings");
        ToolTips = new ToolTip.Pool(Scene, ToolTip.CreatePrefab(), 0, Camera.MainCamera, hud);
        Currency = new CurrencyManager(
            new CurrencyAddVisual.Pool(Scene, CurrencyAddVisual.CreatePrefab(), 0, hud),
            CurrencySettings,
            Camera,
            CurrencyBarPrefabs.CreateHomeBar(Scene, 0),
            CurrencyBarPrefabs.CreateGameBar(hud.RectTransform, 0f),
            Prefs,
            Sound,
            World,
            Random);
        EnemySettings = enemySettings ?? SettingsFile.Load<EnemySettings>(SettingsFile.DefaultContentFolder, "enemySettings");
        TutorialSettings = SettingsFile.Load<TutorialSettings>(SettingsFile.DefaultContentFolder, "tutorialSettings");
        CursesSettings = cursesSettings ?? SettingsFile.Load<CursesSettings>(SettingsFile.DefaultContentFolder, "cursesSettings");
        // Hades and the manager share the battle generator, so their draws are part of the seeded
        // sequence too.
        var curses = new CursesManager(
            new CurseOfAres(CursesSettings), new CurseOfHades(CursesSettings, Random), new CurseOfHercules(CursesSettings), new CurseOfHermes(CursesSettings), Random, World);
        Curses = curses;
        TestServices.Of(Scene).Add(Camera).Add(Bus).Add(Sound).Add(ToolTips).Add(Currency).Add(CurrencySettings)
            .Add(Random).Add(Stats).Add(Tracker).Add(new UISettings()).Add(CommonSettings).Add(EnemySettings).Add(curses)
            .Add(new SparkExplosion.Pool(Scene, ParticlePrefabs.SparkExplosion(), 4))
            .Add(new RayParabola.Pool(Scene, PickupPrefabs.RayParabola(), 0)).Add(CursesSettings);
        // This pool is created after the chain above has finished, when the curses and their
        // settings are already registered.
        TestServices.Of(Scene).Add(new CurseIndicator.Pool(Scene, CursePrefabs.CurseIndicator(), 0));
        WeaponSettings = weaponSettings ?? new WeaponSettings();

        // The enemies take the weapons manager, which needs the director, which needs the enemy pools: built as one
        // piece, the pools' objects get their services once the weapons are there.
        EnemyPools pools = null!;
        // These start as null and are filled inside the Build callback. Locals are needed because
        // a get-only property cannot be assigned from a lambda; they are copied to the properties
        // afterwards.
        EnemyManager manager = null!;
        WeaponsManager weapons = null!;
        // The clock comes before the director, which takes it as a constructor argument.
        Clock = new WaveClock(World, Bus, Stats, EnemySettings);
        // Inside the callback the order is fixed by the arguments: pools, then the director that
        // takes them, then the weapons that take the director. Build has to run the callback
        // before it returns, since the locals are read right after it.
        Scene.Build(() =>
        {
            pools = new EnemyPools(
                new Basic.Pool(Scene, EnemyPrefabs.Basic(), 4),
                new BasicHive.Pool(Scene, EnemyPrefabs.BasicHive(), 0),
                new BossTurtle.Pool(Scene, EnemyPrefabs.BossTurtle(), 0),
                new BossHive.Pool(Scene, EnemyPrefabs.BossHive(), 0),
                new BossAmoeba.Pool(Scene, EnemyPrefabs.BossAmoeba(), 0),
                new Fast.Pool(Scene, EnemyPrefabs.Fast(), 0),
                new FastHive.Pool(Scene, EnemyPrefabs.FastHive(), 0),
                new Shooter.Pool(Scene, EnemyPrefabs.Shooter(), 0),
                new ShooterHive.Pool(Scene, EnemyPrefabs.ShooterHive(), 0),
                new Tank.Pool(Scene, EnemyPrefabs.Tank(), 0),
                new Healer.Pool(Scene, EnemyPrefabs.Healer(), 0),
                new Amplifier.Pool(Scene, EnemyPrefabs.Amplifier(), 0));
            manager = new EnemyManager(
                World, Random, Prefs, Bus, Tracker, Stats, Currency, Curses, UserSettings, pools,
                new Gem.Pool(Scene, PickupPrefabs.Gem(), 0),
                new Matter.Pool(Scene, PickupPrefabs.Matter(), 0),
                new CubeExplosion.Pool(Scene, ParticlePrefabs.CubeExplosion(), 4),
                EnemySettings, TutorialSettings, Camera, Clock);
            // The two ultimates properties can be used here because property initialisers run
            // before the constructor body.
            weapons = WeaponsBuilder.Create(World, Scene, Bus, Random, Tracker, Camera, manager, Sound, UltimatesTracker, WeaponSettings, UltimatesManager);
            // This has to stay inside the callback: enemies that looked for the weapons manager
            // after Build without it would not find one.
            TestServices.Of(Scene).Add(weapons);
        });
        Pools = pools;
        Manager = manager;
        Weapons = weapons;
    }

    public GameHost Host { get; }

    /// <summary>The shipped curse settings.</summary>
    public CursesSettings CursesSettings { get; }

    /// <summary>The curses the enemies roll; not initialised until a test calls its Init.</summary>
    public CursesManager Curses { get; }

    public World World => Host.World;

    public Scene Scene { get; }

    /// <summary>
    /// Tests fire signals here to play the part of objects the arena lacks, such as the tower's
    /// mortal hit.
    /// </summary>
    public SignalBus Bus { get; }

    public GameRandom Random { get; }

    /// <summary>
    /// One store serves the upgrades, the stats, the user settings, the currency and the director.
    /// </summary>
    public ProtectedSettingsStore Prefs { get; }

    public UpgradesManager Upgrades { get; }

    /// <summary>
    /// Initialised only when the fixture was built with sounds.
    /// </summary>
    public SoundManager Sound { get; }

    /// <summary>What the enemies played, when built with sounds.</summary>
    public RecordingAudioBackend Audio { get; } = new();

    public CurrencySettings CurrencySettings { get; }

    /// <summary>The damage numbers and pay-outs.</summary>
    public ToolTip.Pool ToolTips { get; }

    /// <summary>The shipped common settings (the range divider among them).</summary>
    public CommonSettings CommonSettings { get; }

    /// <summary>
    /// Tests set reactive values on it to force an upgrade or card effect, such as a critical coins
    /// chance of 100.
    /// </summary>
    public EntitiesTracker Tracker { get; }

    /// <summary>
    /// Stays uninitialised until StartBattle; Dispose checks for that.
    /// </summary>
    public GameStatsManager Stats { get; }

    public CurrencyManager Currency { get; }

    public UserSettings UserSettings { get; }

    /// <summary>
    /// The shipped settings, or those given to the constructor.
    /// </summary>
    public EnemySettings EnemySettings { get; }

    public TutorialSettings TutorialSettings { get; }

    public CameraController Camera { get; }

    public EnemyPools Pools { get; }

    /// <summary>
    /// Has to be initialised before the waves run, either through StartBattle or by the test
    /// itself.
    /// </summary>
    public EnemyManager Manager { get; }

    public WaveClock Clock { get; }

    public UltimatesTracker UltimatesTracker { get; } = ProgressionStubs.Tracker();

    /// <summary>The ultimates the weapons' restores look at.</summary>
    public UltimatesManager UltimatesManager { get; } = ProgressionStubs.Ultimates();

    /// <summary>The weapon tuning the weapons were built with.</summary>
    public WeaponSettings WeaponSettings { get; }

    /// <summary>The real weapons manager; the enemies' death hooks call it.</summary>
    public WeaponsManager Weapons { get; }

    /// <summary>The shipped enemy settings with a wave of <paramref name="waveDuration"/> seconds.</summary>
    public static EnemySettings ShippedSettings(int waveDuration)
    {
        // The members are copied one by one, so a setting added to EnemySettings has to be added
        // here too or it falls back to its default.
        var shipped = SettingsFile.Load<EnemySettings>(SettingsFile.DefaultContentFolder, "enemySettings");
        return new EnemySettings
        {
            ShowShadowsInTopMode = shipped.ShowShadowsInTopMode,
            EnemiesSpawnRadius = shipped.EnemiesSpawnRadius,
            WaveDuration = waveDuration,
            DefaultMovementSpeed = shipped.DefaultMovementSpeed,
            DefaultAttackRate = shipped.DefaultAttackRate,
            Descriptors = shipped.Descriptors,
            Kinds = shipped.Kinds,
        };
    }

    /// <summary>The battle-start order of the director (with its wave clock), then at the landing the battle state (wave 1).</summary>
    public void StartBattle()
    {
        // Tests that need just the director call this Init alone and set the wave number
        // themselves; cash, kill counts and attack priority need the other two as well.
        Manager.Init();
        Currency.Init();
        Stats.Init();
    }

    /// <summary>Spawns one enemy of <paramref name="kind"/> for <paramref name="wave"/> at (x, 0, z).</summary>
    public EnemyBase Spawn(EnemyType kind, int wave = 1, float x = 0f, float z = 10f) =>
        Manager.Spawn(kind, new System.Numerics.Vector3(x, 0f, z), wave) ?? throw new InvalidOperationException($"No {kind} spawned.");

    /// <summary>
    /// Counts the enemies spawned at this moment; those killed or removed have left the list and
    /// are not included.
    /// </summary>
    public int CountSpawned(EnemyType kind)
    {
        var n = 0;
        foreach (var enemy in Manager.SpawnedEnemies)
        {
            if (enemy.Type == kind)
            {
                n++;
            }
        }

        return n;
    }

    public void Dispose()
    {
        // Static, so cards activated by one test would otherwise still be active in the next.
        BattleSessionStoreManager.ActivatedCards.Clear();
        Clock.Dispose();
        Manager.Dispose();
        // Tests that never call StartBattle leave the stats uninitialised, and there is then
        // nothing to dispose.
        if (Stats.IsInitialized)
        {
            Stats.Dispose();
        }

        // True only for a fixture built with sounds.
        if (Sound.IsInitialized)
        {
            Sound.Dispose();
        }

        Curses.Dispose();
        // The statics go back to wave 0 and difficulty 1 last, when the clock, the director and
        // the stats are already disposed and no longer take part in the change.
        GameStatsManager.CurrentWaveNumber.Value = 0;
        GameStatsManager.DifficultyLevelCurrent.Value = 1;
    }
}
