/*
 * Sets up a challenge board for tests, with a host, a scene and the settings a manager needs.
 * Attempts are saved before a manager is created, because its start depends on them. The stats and
 * the energy mean are static, so they are cleared on setup and again on disposal to keep one
 * test's counts from reaching the next.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Challenges;

/// <summary>A board on a store in memory and a wall clock the test sets (local time is UTC).</summary>
public sealed class ChallengeBoardFixture : IDisposable
{
    public ChallengeBoardFixture(DateTimeOffset now, int attempts = 1, ChallengesSettings? settings = null)
    {
        Clock = new TestClock(now);
        Host = new GameHost(0.1f, Clock);
        Scene = Host.World.Scenes.CreateScene("Challenges");
        Prefs = new ProtectedSettingsStore(new MemorySettingsStore(), "challenge-tests"u8);
        Settings = settings ?? new ChallengesSettings();
        GameStatsManager.SaveAttemptsCount(Prefs, attempts);
        GameStatsManager.EnergyMetaArithmeticMean = 0f;
        ChallengesManager.Stats.Reset();
    }

    public TestClock Clock { get; }

    public GameHost Host { get; }

    public Scene Scene { get; }

    public ProtectedSettingsStore Prefs { get; }

    public ChallengesSettings Settings { get; }

    /// <summary>
    /// Dispose walks this list, so a manager made outside Create must be added by hand.
    /// </summary>
    public List<ChallengesManager> Managers { get; } = [];

    public ChallengesManager Create(int seed = 3)
    {
        var manager = ChallengesFixture.Create(Host.World, Scene, Prefs, new GameRandom(seed), Settings);
        Managers.Add(manager);
        return manager;
    }

    public ChallengesManager CreateInitialized(int seed = 3)
    {
        var manager = Create(seed);
        manager.Init();
        return manager;
    }

    public void Advance(TimeSpan span) => Clock.Now += span;

    /// <summary>
    /// A manager the test has already disposed is still in the list and gets a second Dispose call,
    /// which it must tolerate.
    /// </summary>
    public void Dispose()
    {
        foreach (var manager in Managers)
        {
            manager.Dispose();
        }

        GameStatsManager.EnergyMetaArithmeticMean = 0f;
        ChallengesManager.Stats.Reset();
    }
}
