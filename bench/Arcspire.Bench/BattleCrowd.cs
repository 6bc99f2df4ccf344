using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// A battle held at wave 80 with a fixed crowd of the late kinds: the tower upgraded as a late-wave tower is (40 shots
/// a second that kill what they hit, or with <see cref="HeavyMultishot"/> 64 targets a shot that only scratch) and
/// its health raised so the crowd at its foot cannot end the battle. Every kill is replaced on the spawn circle, as
/// the wave's spawner would, so the field keeps its size. Shared by the headless benchmarks and the window bench.
/// </summary>
public sealed class BattleCrowd
{
    public const int Wave = 80;
    public const float SpawnRadius = 18f;

    private static readonly EnemyType[] Kinds =
    [
        EnemyType.Basic, EnemyType.Basic, EnemyType.Basic, EnemyType.Fast, EnemyType.Tank, EnemyType.Shooter,
        EnemyType.Healer, EnemyType.Amplifier, EnemyType.BasicHive, EnemyType.FastHive, EnemyType.ShooterHive,
    ];

    private readonly Random _random = new(80);
    private readonly World _world;
    private EnemyManager? _enemies;
    private int _spawned;

    public BattleCrowd(World world, int liveEnemies, bool heavyMultishot, bool withProbes = false)
    {
        _world = world;
        LiveEnemies = liveEnemies;
        HeavyMultishot = heavyMultishot;
        WithProbes = withProbes;
    }

    public int LiveEnemies { get; }

    public bool HeavyMultishot { get; }

    /// <summary>Whether one drone of each probe kind fights beside the tower.</summary>
    public bool WithProbes { get; }

    /// <summary>True once the crowd stands on the field.</summary>
    public bool IsReady => _enemies is not null;

    /// <summary>A data folder whose first launch is done and whose terms are accepted, so the first battle starts at once.</summary>
    public static string CreateDataFolder(string? path = null)
    {
        var folder = path ?? Path.Combine(Path.GetTempPath(), "arcspire-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var plain = new JsonFileSettingsStore(folder);
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);
        plain.Save();
        return folder;
    }

    /// <summary>Whether the first battle is running, so <see cref="Setup"/> may be called.</summary>
    public static bool BattleStarted => GameStatsManager.CurrentWaveNumber.Value == Constants.StartWave;

    /// <summary>Raises the tower, stops the wave spawner and lays the crowd on the field.</summary>
    public void Setup(GameBootstrap game)
    {
        var scene = game.MainSceneContainer ?? throw new InvalidOperationException("No main scene.");
        var enemies = scene.GetRequiredService<EnemyManager>();
        if (TowerManager.SpawnedTower is null)
        {
            scene.GetRequiredService<TowerManager>().Spawn(TowerType.Default);
            var tower = TowerManager.SpawnedTower ?? throw new InvalidOperationException("No tower.");
            tower.EnableRadiusVisualizer();
            tower.ActivateSkills();
        }

        var tracker = scene.GetRequiredService<EntitiesTracker>();
        tracker.UpgradeHealth.ReactiveValue.Value = 1e12f;
        tracker.UpgradeAttackSpeed.ReactiveValue.Value = 40f;
        if (HeavyMultishot)
        {
            tracker.UpgradeDamage.ReactiveValue.Value = 1f;
            scene.GetRequiredService<WeaponsManager>().OverrideMultishot(100f, 64f);
        }
        else
        {
            tracker.UpgradeDamage.ReactiveValue.Value = 1e6f;
        }

        scene.GetRequiredService<GameStatsManager>().HealthCurrent.Value = 1e12f;
        AddArenaFloor();
        enemies.ToggleEnemiesSpawning(false);
        GameStatsManager.CurrentWaveNumber.Value = Wave;
        _enemies = enemies;
        for (var i = 0; i < LiveEnemies; i++)
        {
            Spawn(3f + (float)(_random.NextDouble() * (SpawnRadius - 3f)));
        }

        if (WithProbes)
        {
            var probes = scene.GetRequiredService<ProbesManager>();
            foreach (var kind in new[] { ProbeType.Plasma, ProbeType.Cannon, ProbeType.Mortar, ProbeType.Ray })
            {
                probes.Purchase(kind);
            }

            probes.Spawn();
        }
    }

    /// <summary>Replaces the kills of the last frame.</summary>
    public void TopUp()
    {
        if (_enemies is null)
        {
            return;
        }

        while (_enemies.SpawnedEnemies.Count < LiveEnemies)
        {
            Spawn(SpawnRadius);
        }
    }

    // Shots whose target died fly on until they meet the floor; the main scene has no floor collider, so the
    // arena's floor is laid here, just under the enemies' feet so that the walkers do not rub on it.
    private void AddArenaFloor()
    {
        var floor = _world.Scenes.ActiveScene!.CreateObject("ArenaFloor");
        floor.Layer = Layers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.55f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(120f, 1f, 120f) });
    }

    private void Spawn(float radius)
    {
        var angle = (float)(_random.NextDouble() * Math.Tau);
        var position = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
        _enemies!.Spawn(Kinds[_spawned++ % Kinds.Length], position, Wave);
    }
}
