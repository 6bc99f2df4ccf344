/*
 * Exercises the four curses that can strengthen enemies: when each becomes available, how its
 * chance grows, how rolls hit and how a cursed enemy shows its mark. The first tests build a
 * CursesManager from in-memory settings and a seeded random source, set the static difficulty
 * level and call the roll methods directly. The later ones validate settings files, or spawn
 * enemies in a fixture and watch the indicator over time. The manager takes the level at Init and
 * follows later changes when the host steps, until it is disposed.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Curses;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Curses;

/// <summary>
/// The difficulty level is static, so these tests share an xUnit collection and do not run in
/// parallel with others in it.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class CurseTests
{
    /// <summary>
    /// Hades has its own maximum because its value is a number of bosses, whereas the 50 given to
    /// Hercules is a percentage.
    /// </summary>
    private static CursesSettings Settings(int maxChance = 40, int maxValue = 50, int hadesMax = 3) => new()
    {
        Descriptors =
        [
            new CurseDescriptor { Type = CurseType.Hercules, MaxChance = maxChance, MaxValue = maxValue },
            new CurseDescriptor { Type = CurseType.Ares, MaxChance = maxChance, MaxValue = maxValue },
            new CurseDescriptor { Type = CurseType.Hermes, MaxChance = maxChance, MaxValue = maxValue },
            new CurseDescriptor { Type = CurseType.Hades, MaxChance = maxChance, MaxValue = hadesMax },
        ],
    };

    /// <summary>
    /// The fixed seed makes the rolls repeatable. One random source serves both the manager and the
    /// Hades curse, so draws by either advance the same sequence.
    /// </summary>
    private static CursesManager Manager(CursesSettings settings, World world, int seed = 7)
    {
        var random = new GameRandom(seed);
        return new CursesManager(
            new CurseOfAres(settings), new CurseOfHades(settings, random), new CurseOfHercules(settings), new CurseOfHermes(settings), random, world);
    }

    /// <summary>
    /// Hercules starts at level 2, Ares at 3, Hades at 4 and Hermes at 5. A chance is 5 at the
    /// starting level and gains 5 for each four full levels after it: at level 10 Hercules is 8
    /// levels on and has 15, while Ares is 7 on and has 10. At level 100 the growth would pass 100,
    /// so the cap of 10 decides.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(2, 5, 0, 0, 0)]
    [InlineData(3, 5, 5, 0, 0)]
    [InlineData(4, 5, 5, 0, 5)]
    [InlineData(5, 5, 5, 5, 5)]
    [InlineData(9, 10, 10, 10, 10)]
    [InlineData(10, 15, 10, 10, 10)]
    [InlineData(100, 10, 10, 10, 10)]
    public void Chances_grow_five_percent_every_four_levels_from_each_curses_own_level_up_to_the_cap(
        int level, int hercules, int ares, int hermes, int hades)
    {
        var host = new GameHost();
        var manager = Manager(Settings(maxChance: level == 100 ? 10 : 40), host.World);

        // Reports 0 for a curse that is not available yet, so a zero in the table means locked;
        // the availability checks at the end confirm this directly for Hades and Hermes.
        int Chance(CurseType type)
        {
            var curse = manager.GetCurse(type);
            return curse.IsAvailable(level) ? curse.GetChance(level) : 0;
        }

        Assert.Equal(hercules, Chance(CurseType.Hercules));
        Assert.Equal(ares, Chance(CurseType.Ares));
        Assert.Equal(hermes, Chance(CurseType.Hermes));
        Assert.Equal(hades, Chance(CurseType.Hades));
        Assert.Equal(level >= 4, manager.GetCurse(CurseType.Hades).IsAvailable(level));
        Assert.Equal(level >= 5, manager.GetCurse(CurseType.Hermes).IsAvailable(level));
    }

    [Fact]
    public void Exactly_chance_many_of_a_hundred_new_enemies_get_the_health_curse_with_its_percent()
    {
        var host = new GameHost();
        var manager = Manager(Settings(maxValue: 50), host.World);
        // Level 2 unlocks Hercules alone, at 5 percent. It is set before Init so that the first
        // rolls already use it.
        GameStatsManager.DifficultyLevelCurrent.Value = 2;
        try
        {
            manager.Init();
            var hits = 0;
            for (var i = 0; i < 100; i++)
            {
                var health = 10f;
                if (manager.BoostHealth(ref health))
                {
                    hits++;
                    // A hit adds the 50 percent from the settings: 10 becomes 15. A miss must
                    // leave the referenced value untouched.
                    Assert.Equal(15f, health, 4);
                }
                else
                {
                    Assert.Equal(10f, health);
                }

                var damage = 1f;
                Assert.False(manager.BoostDamage(ref damage));
            }

            // The count is exact, not an average with a tolerance: a chance of 5 must give 5 hits
            // in 100 calls.
            Assert.Equal(5, hits);
            Assert.Equal([CurseType.Hercules], manager.GetAvailableCurses().Select(c => c.GetCurseType()));
        }
        finally
        {
            // Disposing first keeps the manager from reacting when the shared level is put back to
            // 1.
            manager.Dispose();
            GameStatsManager.DifficultyLevelCurrent.Value = 1;
        }
    }

    [Fact]
    public void A_difficulty_increase_retunes_the_rolls_on_the_next_frame_and_the_boss_curse_draws_its_count()
    {
        var host = new GameHost();
        var manager = Manager(Settings(maxChance: 100, hadesMax: 4), host.World);
        GameStatsManager.DifficultyLevelCurrent.Value = 1;
        try
        {
            manager.Init();
            var count = 1;
            Assert.False(manager.IsMultiBoss(ref count));
            var speed = 1f;
            Assert.False(manager.BoostSpeed(ref speed));

            // At level 400 the chances would grow to several hundred percent, so the cap of 100
            // applies and each roll must hit.
            GameStatsManager.DifficultyLevelCurrent.Value = 400;
            // Setting the level is not enough for this check; the manager retunes its rolls when
            // the host runs a frame.
            host.Step();

            var counts = new HashSet<int>();
            for (var i = 0; i < 100; i++)
            {
                // The call overwrites the count through its ref parameter, so it goes back to a
                // single boss before each roll.
                count = 1;
                Assert.True(manager.IsMultiBoss(ref count));
                counts.Add(count);
            }

            // The drawn count runs from 2 up to and including the Hades maximum of 4; a hundred
            // draws are enough to see all three values.
            Assert.Equal([2, 3, 4], counts.Order());
            Assert.True(manager.BoostSpeed(ref speed));

            // After disposal the manager no longer follows the level. At level 1 the speed curse
            // would be locked, yet the old rolls still hit. The finally block disposes again, so a
            // second call has to be harmless.
            manager.Dispose();
            GameStatsManager.DifficultyLevelCurrent.Value = 1;
            host.Step();
            Assert.True(manager.BoostSpeed(ref speed));
        }
        finally
        {
            manager.Dispose();
            GameStatsManager.DifficultyLevelCurrent.Value = 1;
        }
    }

    [Fact]
    public void Settings_without_every_curse_fail_at_load_and_an_empty_list_never_stands_in_for_a_curse()
    {
        var error = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CursesSettings>("""{ "descriptors": [] }""", "settings/cursesSettings.json"));
        Assert.Contains("Hercules", error.Message, StringComparison.Ordinal);
        // All four curse types are present here, so the missing-curse check cannot be what rejects
        // the text; the unknown texture name is.
        var shape = Assert.Throws<InvalidDataException>(() => SettingsFile.Parse<CursesSettings>(
            """{ "descriptors": [ { "type": "Hercules", "texture": "Teapot" }, { "type": "Ares" }, { "type": "Hermes" }, { "type": "Hades", "maxValue": 3 } ] }""",
            "settings/cursesSettings.json"));
        Assert.Contains("texture", shape.Message, StringComparison.Ordinal);

        // Settings built in code skip the checks made at load. With no descriptors the lookup
        // throws; with some, a missing type gets another type's descriptor and a logged problem,
        // as Ares gets the Hades one below.
        Assert.Throws<InvalidOperationException>(() => new CursesSettings().GetCurseDescriptor(CurseType.Ares));
        var partial = new CursesSettings { Descriptors = [new CurseDescriptor { Type = CurseType.Hades, MaxValue = 3 }] };
        using var problems = new ProblemLog();
        Assert.Equal(CurseType.Hades, partial.GetCurseDescriptor(CurseType.Ares).Type);
        Assert.True(problems.Contains("Unable to find curse descriptor of type Ares"));

        var shipped = SettingsFile.Load<CursesSettings>(SettingsFile.DefaultContentFolder, "cursesSettings");
        Assert.Equal(4, shipped.Descriptors.Select(d => d.Type).Distinct().Count());
    }

    [Fact]
    public void A_cursed_enemy_shows_its_mark_after_spawning_and_cycles_its_curses_with_the_first_shown_for_two_intervals()
    {
        // With a cap of 100 and level 100, the three curses rolled for a single enemy are certain
        // to hit. Hades is absent from the list because its roll concerns the number of bosses.
        using var fixture = new EnemyFixture(cursesSettings: Settings(maxChance: 100));
        GameStatsManager.DifficultyLevelCurrent.Value = 100;
        fixture.Curses.Init();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Tank, z: 6f);

        Assert.Equal([CurseType.Hercules, CurseType.Ares, CurseType.Hermes], enemy.HitCurses);
        Assert.Null(enemy.SpawnedCurseIndicator);
        // The mark is not there straight after the spawn, so the test runs the host until it
        // appears.
        Assert.True(fixture.Host.RunUntil(() => enemy.SpawnedCurseIndicator is not null, 120));
        var indicator = enemy.SpawnedCurseIndicator!;
        Assert.Same(enemy.Header, indicator.Transform.Parent);

        var shown = new List<CurseType>();
        var interval = indicator.ChangeInterval;
        // Shifts sampling to the middle of an interval, away from the moment of a switch. The
        // readings fall at 0.5, 1.5, 2.5, 3.5 and 4.5 intervals, so two opening Hercules readings
        // mean that it stayed for two intervals.
        fixture.Host.RunSeconds(interval / 2f);
        for (var i = 0; i < 5; i++)
        {
            shown.Add(indicator.ShownCurse);
            fixture.Host.RunSeconds(interval);
        }

        Assert.Equal([CurseType.Hercules, CurseType.Hercules, CurseType.Ares, CurseType.Hermes, CurseType.Hercules], shown);

        enemy.ReceiveDamage(float.MaxValue, 1f, 0f);
        // Death clears the enemy's reference, so the indicator kept earlier is needed to check
        // that its scene object was switched off.
        Assert.Null(enemy.SpawnedCurseIndicator);
        Assert.False(indicator.SceneObject.ActiveSelf);
    }

    [Fact]
    public void At_difficulty_one_no_enemy_is_cursed()
    {
        // Even a cap of 100 gives nothing here, as the earliest curse unlocks at level 2.
        using var fixture = new EnemyFixture(cursesSettings: Settings(maxChance: 100));
        fixture.Curses.Init();
        fixture.StartBattle();
        var enemies = Enumerable.Range(0, 20).Select(i => fixture.Spawn(EnemyType.Basic, x: i * 0.5f, z: 6f)).ToList();

        // Marks appear some time after spawning, so checking at once could miss one that was still
        // on its way.
        fixture.Host.RunSeconds(1f);

        Assert.All(enemies, e =>
        {
            Assert.Empty(e.HitCurses);
            Assert.Null(e.SpawnedCurseIndicator);
        });
    }
}
