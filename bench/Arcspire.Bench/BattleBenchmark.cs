using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Storage;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// One frame of the whole game, headless, in a battle held at wave 80: the real container and content, the wave clock
/// and the director running, and 500 live enemies of the late kinds. The tower is upgraded as a late-wave tower is
/// (40 shots a second that kill what they hit) and its health raised so the crowd at its foot cannot end the battle;
/// every kill is replaced on the spawn circle, as the wave's spawner would, so the field stays at 500.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmark
{
    private const int LiveEnemies = 500;
    private const int Wave = 80;
    private const float SpawnRadius = 18f;

    private static readonly EnemyType[] Kinds =
    [
        EnemyType.Basic, EnemyType.Basic, EnemyType.Basic, EnemyType.Fast, EnemyType.Tank, EnemyType.Shooter,
        EnemyType.Healer, EnemyType.Amplifier, EnemyType.BasicHive, EnemyType.FastHive, EnemyType.ShooterHive,
    ];

    private readonly Random _random = new(80);
    private GameHost _host = null!;
    private EnemyManager _enemies = null!;
    private string _dataFolder = null!;
    private int _spawned;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "arcspire-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        var plain = new JsonFileSettingsStore(_dataFolder);
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);
        plain.Save();

        _host = new GameHost();
        var game = GameBootstrap.Start(_host.World, new GameFolders(SettingsFile.DefaultContentFolder, _dataFolder), _ => null, seed: 1234);
        if (!_host.RunUntil(() => GameStatsManager.CurrentWaveNumber.Value == Constants.StartWave, 60 * 60))
        {
            throw new InvalidOperationException("The first battle did not start.");
        }

        var scene = game.MainSceneContainer ?? throw new InvalidOperationException("No main scene.");
        _enemies = scene.GetRequiredService<EnemyManager>();
        if (TowerManager.SpawnedTower is null)
        {
            scene.GetRequiredService<TowerManager>().Spawn(TowerType.Default);
            var tower = TowerManager.SpawnedTower ?? throw new InvalidOperationException("No tower.");
            tower.EnableRadiusVisualizer();
            tower.ActivateSkills();
        }

        var tracker = scene.GetRequiredService<EntitiesTracker>();
        tracker.UpgradeHealth.ReactiveValue.Value = 1e12f;
        tracker.UpgradeDamage.ReactiveValue.Value = 1e6f;
        tracker.UpgradeAttackSpeed.ReactiveValue.Value = 40f;
        scene.GetRequiredService<GameStatsManager>().HealthCurrent.Value = 1e12f;
        AddArenaFloor();
        _enemies.ToggleEnemiesSpawning(false);
        GameStatsManager.CurrentWaveNumber.Value = Wave;
        for (var i = 0; i < LiveEnemies; i++)
        {
            Spawn(3f + (float)(_random.NextDouble() * (SpawnRadius - 3f)));
        }

        // Warm up: the crowd reaches the tower, pools and lists reach their sizes, every first use is done.
        _host.RunFrames(900);
    }

    [Benchmark]
    public void Frame()
    {
        TopUp();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    // Shots whose target died fly on until they meet the floor; the main scene has no floor collider yet, so the
    // arena's floor is laid here, just under the enemies' feet so that the walkers do not rub on it.
    private void AddArenaFloor()
    {
        var floor = _host.World.Scenes.ActiveScene!.CreateObject("ArenaFloor");
        floor.Layer = Layers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.55f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(120f, 1f, 120f) });
    }

    private void TopUp()
    {
        while (_enemies.SpawnedEnemies.Count < LiveEnemies)
        {
            Spawn(SpawnRadius);
        }
    }

    private void Spawn(float radius)
    {
        var angle = (float)(_random.NextDouble() * Math.Tau);
        var position = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
        _enemies.Spawn(Kinds[_spawned++ % Kinds.Length], position, Wave);
    }
}
