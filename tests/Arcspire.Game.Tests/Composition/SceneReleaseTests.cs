/*
 * Checks that reloading the main scene leaves nothing holding the old one. The test plays to the
 * main scene or into a battle, takes weak references to the old objects, reloads twice, forces
 * garbage collection and expects every reference to be dead. Any lasting reference to a tracked
 * object, such as a static field or a forgotten subscription, makes it fail.
 */
using System.Runtime.CompilerServices;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Composition;

[Collection(GameScenarioCollection.Name)]
public sealed class SceneReleaseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reload_releases_the_old_scene_and_its_container(bool fromBattle)
    {
        // The flag doubles as firstRun: true leaves the attempts count unset, so the game enters a
        // battle by itself.
        using var game = new GameHarness((plain, prefs) => Seed(plain, prefs, fromBattle));
        game.RunUntil(() => game.InMainScene);
        if (fromBattle)
        {
            game.RunUntil(() => ApplicationManager.IsInBattle.Value);
        }

        game.Host.RunFrames(240);
        var old = Track(game);

        Reload(game);
        Reload(game);
        Collect();

        Assert.All(old, o => Assert.False(o.IsAlive, $"{o.Target?.GetType().Name} outlived the reload"));
    }

    // A first run goes straight into a battle; a player with battles behind them starts at home.
    private static void Seed(ISettingsStore plain, ProtectedSettingsStore prefs, bool firstRun)
    {
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);
        if (!firstRun)
        {
            prefs.SetInt(Constants.KeyAttemptsCount, 2);
        }
    }

    // Kept out of the test's own frame so that no local holds the old scene past the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] Track(GameHarness game) =>
        [new(game.Scene<ApplicationManager>()), new(game.Game.MainSceneContainer), new(game.Host.World.Scenes.ActiveScene!.Find(nameof(ApplicationManager)))];

    private static void Reload(GameHarness game)
    {
        game.Project<SignalBus>().Fire(new SceneReloadSignal());
        // Waiting for the loading scene first matters: the old main scene may still be active just
        // after the signal, and the next wait would then end at once.
        game.RunUntil(() => game.LoadingScene is not null);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(900);
    }

    private static void Collect()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            // Finalizers can let go of further objects, so each later pass may reclaim what the
            // one before could not.
            GC.WaitForPendingFinalizers();
        }
    }
}
