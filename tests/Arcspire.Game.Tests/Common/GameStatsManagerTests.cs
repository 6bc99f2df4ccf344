/*
 * Checks the battle stats manager against an in-memory settings store, a simulated host clock and
 * seeded random numbers. The constructor builds the shared collaborators, then each test sets
 * stats or stored settings, calls Create and usually Init, and drives time through the host. Wave
 * number, difficulty and kill statistics are static, so they outlive a manager and are put back in
 * Dispose. Saved values are read back through the static load methods on the same store the
 * manager was given.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Lab;
using Arcspire.Game.Pooling;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Cards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Common;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because
/// GameStatsManager keeps battle state in static members.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class GameStatsManagerTests : IDisposable
{
    private readonly GameHost _host = new(0.02f);
    private readonly MemorySettingsStore _file = new();
    private readonly ProtectedSettingsStore _prefs;
    private readonly SignalBus _bus = new();
    private readonly EntitiesTracker _stats;
    private readonly RecoveryPackage.Pool _packages;
    private readonly Scene _scene;

    public GameStatsManagerTests()
    {
        _prefs = new ProtectedSettingsStore(_file, "test-key"u8);
        // Both signals are declared before a tracker or manager is built over the bus.
        _bus.DeclareSignal<DifficultyLevelIncreasedSignal>();
        _bus.DeclareSignal<ProductPurchasedSignal>();
        var upgrades = new UpgradesManager(new UpgradesList(), new UpgradeSettings(), _prefs, new GameRandom(1));
        _stats = new EntitiesTracker(_bus, upgrades, CardsFixture.Unloaded(), ProgressionStubs.Lab(), ProgressionStubs.Ultimates(), new NoProducts());
        _scene = _host.World.Scenes.CreateScene("Main");
        _packages = new RecoveryPackage.Pool(_scene, PlaceholderPrefab.Create<RecoveryPackage>(nameof(RecoveryPackage), PrimitiveKind.Cube), 1);
    }

    /// <summary>
    /// xUnit calls this after each test, even when an assertion failed before manager.Dispose() was
    /// reached, so the static values do not carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        GameStatsManager.IsProbePossessed.Value = false;
        GameStatsManager.CurrentWaveNumber.Value = 0;
        GameStatsManager.DifficultyLevelCurrent.Value = 1;
    }

    [Fact]
    public void Health_regenerates_each_second_of_game_time_and_stops_while_paused()
    {
        _stats.UpgradeHealth.ReactiveValue.Value = 10f;
        _stats.UpgradeHealthRegen.ReactiveValue.Value = 1f;
        var manager = Create();
        manager.Init();
        // Set after Init, so that a starting health written by Init cannot replace the 4 this test
        // counts from.
        manager.HealthCurrent.Value = 4f;

        // Three whole seconds at 1 per second take health from 4 to 7. The extra 0.1 keeps the
        // third tick clear of rounding in the summed frame times.
        _host.RunSeconds(3.1f);
        Assert.Equal(7f, manager.HealthCurrent.Value);

        _host.World.Time.TimeScale = 0f;
        _host.RunSeconds(5f);
        Assert.Equal(7f, manager.HealthCurrent.Value);

        _host.World.Time.TimeScale = 2f;
        // Five seconds at double speed are ten seconds of game time, more than the three needed to
        // go from 7 to the maximum of 10, so this also shows that regeneration stops at the
        // maximum.
        _host.RunSeconds(5f);
        Assert.Equal(10f, manager.HealthCurrent.Value);
        manager.Dispose();
    }

    [Fact]
    public void A_negative_regeneration_never_takes_health_below_zero()
    {
        _stats.UpgradeHealth.ReactiveValue.Value = 10f;
        _stats.UpgradeHealthRegen.ReactiveValue.Value = -3f;
        var manager = Create();
        manager.Init();
        manager.HealthCurrent.Value = 2f;

        // Two ticks of -3 from a health of 2 would end at -4 without the floor at zero.
        _host.RunSeconds(2f);

        Assert.Equal(0f, manager.HealthCurrent.Value);
        manager.Dispose();
    }

    [Fact]
    public void The_first_battle_counts_the_first_attempt_and_a_second_init_is_refused()
    {
        using var problems = new ProblemLog();
        var manager = Create();

        manager.Init();
        // The refused call is reported as a problem instead of throwing, and the attempt count
        // stays at 1, so a repeated Init cannot count one battle twice.
        manager.Init();

        Assert.Equal(1, GameStatsManager.GetAttemptsCount(_prefs));
        Assert.Equal(1, manager.GetAttemptsCount());
        Assert.Equal(1, problems.Count("GameStatsManager is already initialized. Dispose it first."));
        Assert.Equal(1, GameStatsManager.CurrentWaveNumber.Value);
        Assert.Equal(1, GameStatsManager.BattleStartWave);
        manager.Dispose();
        Assert.Equal(0, GameStatsManager.CurrentWaveNumber.Value);
        Assert.Equal(0, GameStatsManager.BattleStartWave);
    }

    [Fact]
    public void Only_wave_changes_after_init_can_drop_a_recovery_package_near_the_tower()
    {
        _stats.UpgradePackageChance.ReactiveValue.Value = 100f;
        var manager = Create();
        manager.Init();
        // With the chance at 100 a package would have dropped by now if the wave number set during
        // Init counted as a change.
        _host.RunFrames(3);
        Assert.Equal(0, _packages.NumActive);

        GameStatsManager.CurrentWaveNumber.Value = 2;
        _host.Step();

        Assert.Equal(1, _packages.NumActive);
        // The pool may hold inactive packages in the same scene, and GetComponent gives null for
        // objects without the component, so the search filters on both before taking the first
        // match.
        var package = _scene.RootObjects.SelectMany(Descendants).Select(o => o.GetComponent<RecoveryPackage>()).First(p => p is not null && p.SceneObject.ActiveInHierarchy)!;
        var position = package.Transform.Position;
        Assert.Equal(1f, position.Y, 4);
        // SqrtDistanceXZ returns the squared distance, so the root is taken here to compare
        // against 2.5 units from the tower at the origin.
        Assert.Equal(2.5f, MathF.Sqrt(HelperMethods.SqrtDistanceXZ(position, Vector3.Zero)), 3);
        manager.Dispose();
    }

    [Fact]
    public void The_attack_priority_is_saved_on_every_change()
    {
        _prefs.SetInt(Constants.KeyAttackPriority, 2);
        var manager = Create();
        manager.Init();
        Assert.Equal(2, manager.AttackPriority.Value);

        manager.AttackPriority.Value = 3;
        // One frame passes before the store is read, so the test does not demand that the save
        // happens inside the assignment itself.
        _host.Step();

        Assert.Equal(3, GameStatsManager.LoadAttackPriorityType(_prefs));
        manager.Dispose();
    }

    /// <summary>
    /// 4 is kept, while 5 and -1 both load as 0: a value above the range goes to 0 too and is not
    /// cut down to 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void A_saved_attack_priority_that_names_no_priority_loads_as_the_closest(int saved, int loaded)
    {
        _prefs.SetInt(Constants.KeyAttackPriority, saved);
        var manager = Create();
        manager.Init();

        Assert.Equal(loaded, manager.AttackPriority.Value);
        manager.Dispose();
    }

    [Fact]
    public void Raising_the_difficulty_saves_it_unlocks_the_next_level_and_announces_it()
    {
        var fired = 0;
        _bus.Subscribe<DifficultyLevelIncreasedSignal>(() => fired++);
        var manager = Create();
        manager.Init();

        // One raise has to show up as 2 in five places: the static level, the current wave info,
        // the stored level, the stored maximum and the static maximum.
        manager.IncreaseDifficultyLevel();

        Assert.Equal(2, GameStatsManager.DifficultyLevelCurrent.Value);
        Assert.Equal(2, GameStatsManager.CurrentWaveInfo.Difficulty);
        Assert.Equal(2, GameStatsManager.LoadDifficultyLevel(_prefs));
        Assert.Equal(2, GameStatsManager.LoadDifficultyLevelMax(_prefs));
        Assert.Equal(2, GameStatsManager.DifficultyLevelMax);
        Assert.Equal(1, fired);
        manager.Dispose();
    }

    [Fact]
    public void Reaching_a_higher_level_tops_lower_levels_up_to_a_full_level()
    {
        GameStatsManager.SaveHighestWave(_prefs, new Dictionary<int, int> { [1] = 90 });
        GameStatsManager.SaveDifficultyLevel(_prefs, 3);
        GameStatsManager.SaveDifficultyLevelMax(_prefs, 3);
        var manager = Create();
        manager.Init();

        // The current difficulty is 3, so wave 12 is recorded under key 3. Level 1 already has an
        // entry and is lifted from 90 to 150, whereas level 2 has none, gets none, and therefore
        // still reads as 0.
        GameStatsManager.UpdateHighestWave(_prefs, 12);

        var stored = GameStatsManager.LoadHighestWaveNumber(_prefs);
        Assert.Equal(150, stored[1]);
        Assert.False(stored.ContainsKey(2));
        Assert.Equal(12, stored[3]);
        Assert.Equal(0, GameStatsManager.LoadHighestWaveNumber(_prefs, 2));
        manager.Dispose();
    }

    [Fact]
    public void Unreadable_highest_waves_read_as_the_first_wave()
    {
        using var problems = new ProblemLog();
        _prefs.SetString(Constants.KeyHighestWave, "{broken");

        // Broken text does not throw: the load reports the problem and falls back to a dictionary
        // with wave 1 for level 1.
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, GameStatsManager.LoadHighestWaveNumber(_prefs));
        Assert.True(problems.Contains("Unable to read the highest waves \"hwd\""));
    }

    [Fact]
    public void Kills_are_counted_by_kind_and_an_unknown_kind_is_reported()
    {
        using var problems = new ProblemLog();
        var manager = Create();
        manager.Init();

        GameStatsManager.UpdateKillCount(EnemyType.Basic);
        GameStatsManager.UpdateKillCount(EnemyType.Basic);
        GameStatsManager.UpdateKillCount(EnemyType.BossHive);
        // C# does not check enum casts, so 55 reaches the method as a value without a name and
        // must be reported there; the other counters are left as they were.
        GameStatsManager.UpdateKillCount((EnemyType)55);

        Assert.Equal(2, GameStatsManager.BattleStatistics.BasicKills);
        Assert.Equal(1, GameStatsManager.BattleStatistics.BossHiveKills);
        Assert.True(problems.Contains("Unable to update kill count for enemy type 55."));
        manager.Dispose();
    }

    [Fact]
    public void Stopping_distances_lie_within_the_attack_range_and_repeat_with_the_seed()
    {
        _stats.UpgradeAttackRange.ReactiveValue.Value = 60f;
        var first = Create(seed: 9);
        var second = Create(seed: 9);

        // Neither manager is initialised, as the distance needs only the stats, the settings and
        // the random source. A range of 60 divided by RangeDivider 10 gives the upper limit of 6,
        // and the lower limit is 4.062192 - 0.5 = 3.562192.
        for (var i = 0; i < 50; i++)
        {
            var distance = first.GetRandomDistanceInTowerAttackRange(0.5f);
            Assert.InRange(distance, (40.62192f / 10f) - 0.5f, 6f);
            Assert.Equal(distance, second.GetRandomDistanceInTowerAttackRange(0.5f));
        }
    }

    /// <summary>
    /// Each call gets its own GameRandom, so two managers with equal seeds draw the same numbers
    /// independently, while the store, bus, stats and package pool are shared. Init is left to the
    /// caller, because stored settings must be in place before it runs.
    /// </summary>
    private GameStatsManager Create(int seed = 1) => new(
        _prefs,
        _bus,
        _packages,
        ChallengesFixture.Create(_host.World, _scene, _prefs),
        _stats,
        new CommonSettings { RangeDivider = 10f },
        new CameraController(CameraRig.Create(_scene)),
        _host.World,
        new GameRandom(seed));

    private sealed class NoProducts : IProductValidator
    {
        public void Init()
        {
        }

        public IReadOnlyList<Purchase> GetPurchased() => [];

        public void MarkPurchased(Purchase purchase) => throw new NotSupportedException();

        public void RollbackPurchased(Purchase purchase) => throw new NotSupportedException();

        public bool IsPurchased(ProductType type) => false;

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Walks depth first, yielding a parent before its children, and includes inactive objects, so
    /// callers filter by activity themselves.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var d in Descendants(child.SceneObject))
            {
                yield return d;
            }
        }
    }
}
