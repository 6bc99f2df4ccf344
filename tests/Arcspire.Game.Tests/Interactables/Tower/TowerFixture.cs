using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Pooling;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Interactables.Tower;

/// <summary>
/// The enemy arena of <see cref="EnemyFixture"/> with the real weapons and the seven tower kinds on their shipped
/// templates. Uses the battle statics: tests that build it join <see cref="Support.BattleStaticsCollection"/>.
/// </summary>
public sealed class TowerFixture : IDisposable
{
    public TowerFixture(int seed = 1234)
    {
        Arena = new EnemyFixture(seed);
        Bus.DeclareSignal<ResurrectionPromptedSignal>();
        Bus.DeclareSignal<ResurrectionAcceptedSignal>();
        Notifications = new NotificationsManager(
            new NotificationBar.Pool(Arena.Scene, NotificationBar.CreatePrefab(), 0, Canvas.Create(Arena.Scene, "Notifications")),
            Arena.Sound,
            Arena.World);
        var scene = Arena.Scene;
        TestServices.Of(scene)
            .Add<IAdsProvider>(Ads)
            .Add(Weapons)
            .Add(Arena.Upgrades)
            .Add(new DemonWings.Pool(scene, PlaceholderPrefab.Create<DemonWings>(nameof(DemonWings)), 0))
            .Add(ProgressionStubs.Ultimates())
            .Add(Notifications)
            .Add(TestLocalization.Create());
        Towers = new TowerManager(
            Bus,
            Arena.Manager,
            new DefaultTower.Pool(scene, TowerPrefabs.Default(), 0),
            new RainbowTower.Pool(scene, TowerPrefabs.Rainbow(), 0),
            new FireTower.Pool(scene, TowerPrefabs.Fire(), 0),
            new IceTower.Pool(scene, TowerPrefabs.Ice(), 0),
            new LightningTower.Pool(scene, TowerPrefabs.Lightning(), 0),
            new PortalTower.Pool(scene, TowerPrefabs.Portal(), 0),
            new AngelTower.Pool(scene, TowerPrefabs.Angel(), 0),
            Camera);
    }

    public EnemyFixture Arena { get; }

    public Engine.Scenes.World World => Arena.World;

    public Engine.Signals.SignalBus Bus => Arena.Bus;

    public CameraController Camera => Arena.Camera;

    public WeaponsManager Weapons => Arena.Weapons;

    public EnemyManager Enemies => Arena.Manager;

    /// <summary>Adverts: ready unless a test says otherwise.</summary>
    public FakeAdsProvider Ads { get; } = new();

    public NotificationsManager Notifications { get; }

    public TowerManager Towers { get; }

    public TowerBase Tower => TowerManager.SpawnedTower ?? throw new InvalidOperationException("No tower stands.");

    /// <summary>
    /// A landed tower in a running battle: the director, the battle state and the weapons initialised, the tower
    /// spawned and its skills on, its health full.
    /// </summary>
    public TowerBase StartBattle(TowerType type = TowerType.Default)
    {
        Towers.Init();
        Towers.Despawn();
        Towers.Spawn(type);
        Arena.StartBattle();
        Weapons.Init();
        Tower.EnableRadiusVisualizer();
        Tower.ActivateSkills();
        return Tower;
    }

    /// <summary>Spawns an enemy of <paramref name="kind"/> at (x, 0, z) that stands still.</summary>
    public EnemyBase StandingEnemy(EnemyType kind, float x, float z, int wave = 1)
    {
        var enemy = Arena.Spawn(kind, wave, x, z);
        enemy.SetMovementEnabled(false);
        return enemy;
    }

    public void Run(float seconds) => Arena.Host.RunSeconds(seconds);

    public void Dispose()
    {
        Weapons.Dispose();
        Towers.Dispose();
        Arena.Dispose();
        GameStatsManager.IsResurrecting.Value = false;
    }

    /// <summary>A point on the floor at <paramref name="distance"/> from the tower, <paramref name="degrees"/> around it.</summary>
    public static Vector3 Around(float distance, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * distance, 0f, MathF.Cos(a) * distance);
    }
}
