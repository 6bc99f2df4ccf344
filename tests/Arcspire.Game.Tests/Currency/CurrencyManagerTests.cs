/*
 * Checks the player's wallets: starting amounts, saving, battle earnings, and the icons that fly
 * when currency is added. The constructor sets up a host, a scene, an icon pool and an
 * encrypted-or-plain pair of stores in a temporary folder. Create then makes a manager on the
 * current store, and Reopen swaps in new stores over the same folder, so a manager made afterwards
 * sees only what reached the disk. The animation tests use their own settings and step the host by
 * hand to watch icons appear.
 */
using System.Numerics;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.Currency;

public sealed class CurrencyManagerTests : IDisposable
{
    /// <summary>
    /// Reopen must use the same key as the constructor, or the stored amounts could not be read
    /// back.
    /// </summary>
    private static readonly byte[] Key = "wallet-tests"u8.ToArray();
    private readonly GameHost _host = new(0.02f);
    /// <summary>
    /// The random name gives each test its own folder, so tests can't see each other's saved
    /// amounts.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arcspire-wallet-" + Guid.NewGuid().ToString("N"));
    private readonly CurrencyAddVisual.Pool _visuals;
    private readonly CameraController _camera;
    private readonly HomeCurrencyBar _homeBar;
    private readonly SoundManager _sound;
    private readonly Canvas _canvas;
    /// <summary>
    /// Icons already reported by Spawned, so that a later call counts only new ones.
    /// </summary>
    private readonly List<CurrencyAddVisual> _before = [];
    private JsonFileSettingsStore _file;
    private ProtectedSettingsStore _prefs;

    public CurrencyManagerTests()
    {
        var world = _host.World;
        world.AddSystem(new TweenSystem(world, new Random(1)));
        world.AddSystem(new AudioSystem(world));
        var scene = world.Scenes.CreateScene("Main");
        _canvas = Canvas.Create(scene, "Canvas");
        _visuals = new CurrencyAddVisual.Pool(scene, CurrencyAddVisual.CreatePrefab(), 2, _canvas);
        _camera = new CameraController(CameraRig.Create(scene));
        _homeBar = CurrencyBarPrefabs.CreateHomeBar(scene, 0);
        _homeBar.CoinsValueRect.SetParent(_canvas.RectTransform);
        _homeBar.GemsValueRect.SetParent(_canvas.RectTransform);
        _homeBar.CoinsValueRect.Place(Vector2.Zero, new Vector2(100f, 50f), new Vector2(80f, 40f));
        _homeBar.GemsValueRect.Place(Vector2.Zero, new Vector2(300f, 50f), new Vector2(80f, 40f));
        var bus = new SignalBus();
        // The signal is declared before the settings and sound objects receive the bus.
        bus.DeclareSignal<SettingsUpdatedSignal>();
        _file = new JsonFileSettingsStore(_folder);
        _prefs = new ProtectedSettingsStore(_file, Key);
        var userSettings = new UserSettings(bus, new CommonSettings(), new CameraSettings(), _prefs);
        _sound = new SoundManager(new SoundSettings(), world, userSettings, bus, new GameRandom(1));
    }

    public void Dispose()
    {
        _visuals.Dispose();
        _sound.Dispose();
        // The folder holds the settings file, and a non-empty folder can be deleted only
        // recursively.
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_start_shows_the_starting_amounts_and_writes_nothing()
    {
        var wallet = Create();

        Assert.Equal(150f, wallet.Coins.Value);
        Assert.Equal(20f, wallet.Gems.Value);
        Assert.Equal(5f, wallet.Fuel.Value);
        Assert.Equal(0f, wallet.Cash.Value);
        // The amounts shown come from the settings file; a missing key shows that reading them did
        // not store them.
        Assert.False(_prefs.HasKey(Constants.KeyCurrencyCoins));
        Assert.False(_prefs.HasKey(Constants.KeyCurrencyGems));
    }

    [Fact]
    public void Every_change_is_saved_at_once_and_survives_a_store_reload()
    {
        var wallet = Create();
        wallet.Add(1234.5f, CurrencyType.Coins);
        wallet.Subtract(7f, CurrencyType.Gems, true);
        wallet.Add(3f, CurrencyType.Fuel);
        wallet.Add(500f, CurrencyType.Cash);

        // The first wallet is neither disposed nor told to save, so the amounts below were written
        // by the changes themselves: 150 + 1234.5 = 1384.5, 20 - 7 = 13 and 5 + 3 = 8. Cash is not
        // kept, so its 500 is gone.
        Reopen();
        var reloaded = Create();

        Assert.Equal(1384.5f, reloaded.Coins.Value);
        Assert.Equal(13f, reloaded.Gems.Value);
        Assert.Equal(8f, reloaded.Fuel.Value);
        Assert.Equal(0f, reloaded.Cash.Value);
    }

    [Fact]
    public void An_exact_balance_is_enough_and_overspending_leaves_a_saved_negative_wallet()
    {
        var wallet = Create();
        wallet.Subtract(50f, CurrencyType.Coins, true);

        // The balance is 150 - 50 = 100, and a price equal to the balance counts as affordable.
        Assert.True(wallet.IsEnough(100f, CurrencyType.Coins));
        Assert.False(wallet.IsEnough(100.5f, CurrencyType.Coins));

        wallet.Subtract(130f, CurrencyType.Coins, true);
        Reopen();
        // Subtract does not check the balance or stop at zero: 100 - 130 is stored as -30, so
        // callers should ask IsEnough first.
        Assert.Equal(-30f, Create().Coins.Value);
    }

    [Fact]
    public void The_ads_currency_is_never_held()
    {
        using var problems = new ProblemLog();
        var wallet = Create();

        wallet.Add(5f, CurrencyType.Ads);
        wallet.Subtract(5f, CurrencyType.Ads, false);

        Assert.False(wallet.IsEnough(1f, CurrencyType.Ads));
        // The lookup falls back to the Cash property for a type it has no wallet for, so the zero
        // checked next also proves that the Ads calls did not change Cash.
        Assert.Same(wallet.Cash, wallet.GetCurrencyProperty(CurrencyType.Ads));
        Assert.Equal(0f, wallet.Cash.Value);
        Assert.True(problems.Contains("Unable to add currency type Ads."));
        Assert.True(problems.Contains("Unable to subtract currency type Ads."));
        Assert.True(problems.Contains("Unable to check if it is enough currency type Ads."));
        Assert.True(problems.Contains("Error finding currency property for currency type Ads."));
    }

    [Fact]
    public void Boss_drops_never_picked_up_are_credited_at_the_battle_end()
    {
        var wallet = Create();
        wallet.PerGameEarnedCoins.Value = 40f;
        // Two drops of 2 gems appear and one is picked up, which moves 2 from the uncollected
        // count to the earned one.
        wallet.PerGameNotCollectedGems.Value += 2f;
        wallet.PerGameNotCollectedGems.Value += 2f;
        wallet.PerGameNotCollectedGems.Value -= 2f;
        wallet.PerGameEarnedGems.Value += 2f;
        wallet.PerGameNotCollectedFuel.Value = 1f;

        wallet.SavePerGameEarned();

        Assert.Equal(190f, wallet.Coins.Value);
        // Both halves are credited: 20 + 2 earned + 2 uncollected = 24. Coins give 150 + 40 = 190
        // and fuel 5 + 1 = 6.
        Assert.Equal(24f, wallet.Gems.Value);
        Assert.Equal(6f, wallet.Fuel.Value);
        Assert.Equal(0f, wallet.PerGameNotCollectedGems.Value);
        Assert.Equal(0f, wallet.PerGameNotCollectedFuel.Value);
        // Only the uncollected counters are cleared; the earned coins stay readable after the
        // credit.
        Assert.Equal(40f, wallet.PerGameEarnedCoins.Value);
        Reopen();
        Assert.Equal(24f, Create().Gems.Value);
    }

    [Fact]
    public void An_unreadable_stored_amount_is_reported_and_the_starting_amount_used()
    {
        using var problems = new ProblemLog();
        _prefs.SetString(Constants.KeyCurrencyGems, "lots");

        Assert.Equal(20f, Create().Gems.Value);
        Assert.True(problems.Contains("Unable to read currency Gems from \"gs\"."));
    }

    [Fact]
    public void Dispose_empties_the_wallets_in_memory_and_init_reads_them_back()
    {
        var wallet = Create();
        wallet.Add(10f, CurrencyType.Coins);
        wallet.Add(99f, CurrencyType.Cash);

        // Dispose zeroes the values in memory but not in the store, or Init would read 0 and not
        // 150 + 10 = 160.
        wallet.Dispose();
        Assert.Equal(0f, wallet.Coins.Value);
        wallet.Init();

        Assert.Equal(160f, wallet.Coins.Value);
        Assert.Equal(0f, wallet.Cash.Value);
    }

    [Fact]
    public void Icons_fly_one_per_interval_first_in_the_given_order_then_at_random()
    {
        var wallet = Create(Animated());
        var origin = Origin();

        wallet.PlayCurrencyAddAnimation(origin, CurrencyType.Coins, CurrencyType.Gems);
        var spawned = new List<CurrencyAddVisual>();
        var spawnFrames = new List<int>();
        for (var frame = 1; frame <= 40; frame++)
        {
            // Icons are looked for after every single frame, which gives the exact frame each one
            // first appears.
            _host.Step();
            foreach (var visual in ActiveVisuals())
            {
                if (!spawned.Contains(visual))
                {
                    spawned.Add(visual);
                    spawnFrames.Add(frame);
                }
            }
        }

        Assert.Equal(5, spawned.Count);
        Assert.Equal(CurrencyType.Coins, spawned[0].Type);
        Assert.Equal(CurrencyType.Gems, spawned[1].Type);
        Assert.All(spawned, v => Assert.Contains(v.Type, new[] { CurrencyType.Coins, CurrencyType.Gems }));
        // The first icon waits a full interval too: 100 ms at 0.02 s per frame is 5 frames, with
        // one frame allowed for rounding.
        Assert.InRange(spawnFrames[0], 5, 6);
        // Pairing each frame with the next turns five spawn frames into four gaps.
        Assert.Equal([5, 5, 5, 5], spawnFrames.Zip(spawnFrames.Skip(1), (a, b) => b - a));
        _host.RunSeconds(1f);
        Assert.Equal(0, _visuals.NumActive);
    }

    [Fact]
    public void A_second_animation_stops_the_first_ones_remaining_icons()
    {
        var wallet = Create(Animated());
        var origin = Origin();

        wallet.PlayCurrencyAddAnimation(origin, CurrencyType.Coins);
        // At one icon per 5 frames, 11 frames are enough for two icons and too few for a third.
        var first = Spawned(11);
        wallet.PlayCurrencyAddAnimation(origin, CurrencyType.Gems);
        var second = Spawned(30);

        Assert.Equal(2, first.Count);
        // The five new icons fit within 30 frames. Had the first animation gone on, its coins
        // would show up among them and break both this count and the type check.
        Assert.Equal(5, second.Count);
        Assert.All(second, v => Assert.Equal(CurrencyType.Gems, v.Type));
    }

    [Fact]
    public void A_missing_origin_is_reported_and_no_type_only_warns()
    {
        using var problems = new ProblemLog();
        var wallet = Create(Animated());

        wallet.PlayCurrencyAddAnimation(null, CurrencyType.Coins);
        wallet.PlayCurrencyAddAnimation(Origin());

        // Forty frames would be enough for a whole animation of five icons, so an empty list means
        // that neither call started one.
        Assert.Empty(Spawned(40));
        Assert.True(problems.Contains("Unable to play currency add animation. Rect in NULL."));
    }

    // Flights outlast the spawning, so no icon is reused within these windows.
    private List<CurrencyAddVisual> Spawned(int frames)
    {
        var seen = new List<CurrencyAddVisual>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            foreach (var visual in ActiveVisuals())
            {
                // Icons from an earlier call may still be flying, so they are left out here and
                // only new ones are counted.
                if (!seen.Contains(visual) && !_before.Contains(visual))
                {
                    seen.Add(visual);
                }
            }
        }

        _before.AddRange(seen);
        return seen;
    }

    /// <summary>
    /// Finds the icons through the canvas, which also holds the bar rects and the reward origin;
    /// those lack the component and are skipped, as are icons that are inactive in the pool.
    /// </summary>
    private IEnumerable<CurrencyAddVisual> ActiveVisuals()
    {
        foreach (var child in _canvas.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<CurrencyAddVisual>() is { } visual)
            {
                yield return visual;
            }
        }
    }

    private RectTransform Origin()
    {
        var origin = _canvas.RectTransform.CreateChild("Reward");
        origin.Place(Vector2.Zero, new Vector2(500f, 900f), new Vector2(100f, 100f));
        return origin;
    }

    /// <summary>
    /// A short interval and a small count keep the animation within a few dozen frames.
    /// </summary>
    private static CurrencySettings Animated() =>
        new() { Currency = Descriptors(), CountMin = 5, CountMax = 6, SpawnIntervalMillis = 100f, SpawnRadius = 50f };

    /// <summary>
    /// Uses whatever store _prefs holds at the time of the call, so a call after Reopen reads from
    /// disk. Without an argument it loads the game's own settings file, which is where the 150, 20
    /// and 5 in the tests come from.
    /// </summary>
    private CurrencyManager Create(CurrencySettings? settings = null)
    {
        var wallet = new CurrencyManager(
            _visuals,
            settings ?? SettingsFile.Load<CurrencySettings>(SettingsFile.DefaultContentFolder, "currencySettings"),
            _camera,
            _homeBar,
            CurrencyBarPrefabs.CreateGameBar(_canvas.RectTransform, 0f),
            _prefs,
            _sound,
            _host.World,
            new GameRandom(8));
        // The balances are read from the store in Init, so the wallet is ready for the tests only
        // after it.
        wallet.Init();
        return wallet;
    }

    private void Reopen()
    {
        // Both stores are replaced, because the protected one wraps the file store it was built
        // on.
        _file = new JsonFileSettingsStore(_folder);
        _prefs = new ProtectedSettingsStore(_file, Key);
    }

    private static List<CurrencyDescriptor> Descriptors() =>
    [
        new() { Type = CurrencyType.Coins, InitialAmount = 10f, IconSpriteColored = "bolt" },
        new() { Type = CurrencyType.Gems, InitialAmount = 1f, IconSpriteColored = "gem" },
    ];
}
