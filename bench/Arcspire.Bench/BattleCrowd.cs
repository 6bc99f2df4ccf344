using System.Diagnostics;
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Private;
using Arcspire.Game.Tutorial;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// A battle held at wave 80 with a fixed crowd of the late kinds: the tower upgraded as a late-wave tower is (40 shots
/// a second that kill what they hit, or with <see cref="HeavyMultishot"/> 64 targets a shot that only scratch) and
/// its health raised so the crowd at its foot cannot end the battle; with <see cref="Arsenal"/> every area and timed
/// weapon is out as well. Every kill is replaced on the spawn circle, as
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

    private const int MinWarmUpFrames = 24_000;
    private const int MaxWarmUpFrames = 40_000;
    private const int WarmUpBlock = 300;
    private const double SteadyBytesPerFrame = 2;
    private const int SteadyBlocks = 2;
    private static readonly TimeSpan MaxWarmUpTime = TimeSpan.FromSeconds(150);

    // With the arsenal out, a hive is killed every so many frames so that buds keep flying.
    private const int HiveKillInterval = 20;

    private readonly Random _random = new(80);

    // Live enemies per kind: each kill is replaced by its own kind, so the kinds that live longer (patrollers) do
    // not crowd out the rest over time and pools and lists reach their sizes during the warm-up.
    private readonly int[] _targetByKind = new int[(int)EnemyType.ShooterHive + 1];
    private readonly int[] _liveByKind = new int[(int)EnemyType.ShooterHive + 1];
    private readonly World _world;
    private EnemyManager? _enemies;
    private Beam? _beam;
    private int _spawned;
    private int _frame;

    public BattleCrowd(World world, int liveEnemies, bool heavyMultishot, bool withProbes = false, bool arsenal = false)
    {
        _world = world;
        LiveEnemies = liveEnemies;
        HeavyMultishot = heavyMultishot;
        WithProbes = withProbes;
        Arsenal = arsenal;
    }

    public int LiveEnemies { get; }

    public bool HeavyMultishot { get; }

    /// <summary>Whether one drone of each probe kind fights beside the tower.</summary>
    public bool WithProbes { get; }

    /// <summary>
    /// Every area and timed weapon out at once (orbs, shock waves, mines, swamps, salvos, the death ray and a beam)
    /// under shots that only scratch, so that shooters patrol, supporters link and hives burst.
    /// </summary>
    public bool Arsenal { get; }

    /// <summary>True once the crowd stands on the field.</summary>
    public bool IsReady => _enemies is not null;

    /// <summary>A data folder whose first launch is done, whose terms are accepted and whose tutorial is through, so the first battle starts at once and runs unpaused.</summary>
    public static string CreateDataFolder(string? path = null)
    {
        var folder = path ?? Path.Combine(Path.GetTempPath(), "arcspire-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var plain = new JsonFileSettingsStore(folder);
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);

        // A player through the tutorial: its hints would pause the first battle.
        var key = StoreKey.Load(Path.Combine(SettingsFile.DefaultContentFolder, GameBootstrap.SecretsFileName), _ => null);
        TutorialController.SaveCompletedSteps(new ProtectedSettingsStore(plain, key), [.. Enum.GetValues<TutorialStep>().Select(s => (int)s)]);
        plain.Save();
        return folder;
    }

    /// <summary>Removes a data folder made by <see cref="CreateDataFolder"/>, leaving it if a file in it is still held.</summary>
    public static void DeleteDataFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Starts the game on <paramref name="dataFolder"/> with the benchmarks' seed, waits for its first battle and lays
    /// the crowd on its field (not yet warmed up); the started game is <paramref name="game"/>.
    /// </summary>
    public static BattleCrowd StartBattle(GameHost host, string dataFolder, int liveEnemies, bool heavyMultishot, out GameBootstrap game, bool withProbes = false, bool arsenal = false)
    {
        game = GameBootstrap.Start(host.World, new GameFolders(SettingsFile.DefaultContentFolder, dataFolder), _ => null, seed: 1234);
        if (!host.RunUntil(() => BattleStarted, 60 * 60))
        {
            throw new InvalidOperationException("The first battle did not start.");
        }

        var crowd = new BattleCrowd(host.World, liveEnemies, heavyMultishot, withProbes, arsenal);
        crowd.Setup(game);
        return crowd;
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
        var weapons = scene.GetRequiredService<WeaponsManager>();
        if (Arsenal)
        {
            tracker.UpgradeDamage.ReactiveValue.Value = 1f;
            tracker.UpgradeOrbCount.ReactiveValue.Value = 6f;
            tracker.UpgradeShockwaveFrequency.ReactiveValue.Value = 2f;
            tracker.UpgradeLandMineChance.ReactiveValue.Value = 100f;
            tracker.UpgradeLandMineDamage.ReactiveValue.Value = 10f;
            tracker.UpgradeLandMineRadius.ReactiveValue.Value = 2f;
            // A kill leaves a swamp or else rolls a mine: half the kills leave each.
            weapons.OverridePoisonSwamps(50f, 10f, 3f);
            weapons.OverrideSpawnSmartMissiles(1f, 8, 10f);
            weapons.OverrideDeathRay(2f, 1f);
            var origin = weapons.TowerBulletOrigin ?? throw new InvalidOperationException("No tower shot origin.");
            _beam = scene.GetRequiredService<Beam.Pool>().Spawn(origin, 1f, 0.2f, 1f);
        }
        else if (HeavyMultishot)
        {
            tracker.UpgradeDamage.ReactiveValue.Value = 1f;
            weapons.OverrideMultishot(100f, 64f);
        }
        else
        {
            tracker.UpgradeDamage.ReactiveValue.Value = 1e6f;
        }

        scene.GetRequiredService<GameStatsManager>().HealthCurrent.Value = 1e12f;

        // A shot that meets a gift box opens its window, which pauses the battle: no gifts on this field.
        scene.GetRequiredService<GiftsManager>().Dispose();
        AddArenaFloor();
        enemies.ToggleEnemiesSpawning(false);
        GameStatsManager.CurrentWaveNumber.Value = Wave;
        _enemies = enemies;
        for (var i = 0; i < LiveEnemies; i++)
        {
            _targetByKind[(int)Kinds[_spawned % Kinds.Length]]++;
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

    /// <summary>
    /// Runs frames until the field is steady: the crowd at the tower, and pools, lists and text caches at their sizes
    /// (two blocks of frames in a row allocate almost nothing) after at least 400 s of battle, or until the frame or
    /// time limit. Quiet blocks come early while rare peaks of the crowd (a burst of buds, a run of swamps) still grow
    /// the pools of bursts and tooltips and the field's enemy list up to some 20,000 frames, hence the long minimum;
    /// it also takes in the challenges' first five-minute save (about 24 KB, on unscaled time from the game's start), so
    /// the measured frames after it meet the next save only at ten minutes. Returns the frames run.
    /// </summary>
    public int WarmUp(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var started = Stopwatch.GetTimestamp();
        var frames = 0;
        var steadyBlocks = 0;
        while (frames < MaxWarmUpFrames && Stopwatch.GetElapsedTime(started) < MaxWarmUpTime)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < WarmUpBlock; i++)
            {
                TopUp();
                host.Step();
            }

            frames += WarmUpBlock;
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)WarmUpBlock;
            steadyBlocks = perFrame < SteadyBytesPerFrame ? steadyBlocks + 1 : 0;
            if (frames >= MinWarmUpFrames && steadyBlocks >= SteadyBlocks)
            {
                break;
            }
        }

        return frames;
    }

    /// <summary>Runs exactly <paramref name="frames"/> frames, topped up; returns them.</summary>
    public int WarmUpFor(GameHost host, int frames)
    {
        ArgumentNullException.ThrowIfNull(host);
        for (var i = 0; i < frames; i++)
        {
            TopUp();
            host.Step();
        }

        return frames;
    }

    /// <summary>Replaces the kills of the last frame.</summary>
    public void TopUp()
    {
        if (_enemies is null)
        {
            return;
        }

        if (Arsenal)
        {
            KeepTheArsenalBusy();
        }

        var enemies = _enemies.SpawnedEnemies;
        if (enemies.Count >= LiveEnemies)
        {
            return;
        }

        Array.Clear(_liveByKind);
        for (var i = 0; i < enemies.Count; i++)
        {
            var kind = (int)enemies[i].Type;
            if (kind < _liveByKind.Length)
            {
                _liveByKind[kind]++;
            }
        }

        for (var tries = 0; enemies.Count < LiveEnemies && tries < Kinds.Length * 2; tries++)
        {
            var kind = Kinds[_spawned % Kinds.Length];
            if (_liveByKind[(int)kind] < _targetByKind[(int)kind])
            {
                _liveByKind[(int)kind]++;
                Spawn(SpawnRadius);
            }
            else
            {
                _spawned++;
            }
        }

        // Buds and other kinds may stand in for the missing ones; the field keeps its size all the same.
        while (enemies.Count < LiveEnemies)
        {
            Spawn(SpawnRadius);
        }
    }

    // The beam sweeps round the tower; a hive bursts now and then, and as many walkers die as its buds bring.
    private void KeepTheArsenalBusy()
    {
        _frame++;
        var angle = _frame * 0.02f;
        _beam?.UpdateHit(new Vector3(MathF.Sin(angle) * 8f, 0.5f, MathF.Cos(angle) * 8f), 1f, 1f);
        if (_frame % HiveKillInterval != 0)
        {
            return;
        }

        var enemies = _enemies!.SpawnedEnemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is BasicHive or FastHive or ShooterHive && !enemies[i].IsFlying)
            {
                enemies[i].Kill(1f);
                break;
            }
        }

        for (var i = 0; i < enemies.Count && enemies.Count > LiveEnemies; i++)
        {
            if (enemies[i] is Basic or Fast or Shooter && !enemies[i].IsFlying)
            {
                enemies[i].Kill(1f);
                i--;
            }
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
