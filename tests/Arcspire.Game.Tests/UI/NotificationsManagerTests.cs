/*
 * Tests the queue of notification bars on a bare host, with just the world systems, pool and sound
 * manager it needs. The constructor builds and initialises them, tests queue bars and step the
 * host, and VisibleBar finds the shown bar among the canvas children. xUnit makes a new instance
 * for each test, so no bar or queue carries over. Dispose then releases the manager before the
 * pool.
 */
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
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Notification;

namespace Arcspire.Game.Tests.UI;

public sealed class NotificationsManagerTests : IDisposable
{
    private readonly GameHost _host = new(0.02f);
    private readonly NotificationBar.Pool _pool;
    private readonly NotificationsManager _manager;
    private readonly Canvas _canvas;

    public NotificationsManagerTests()
    {
        var world = _host.World;
        world.AddSystem(new TweenSystem(world, new Random(1)));
        var audio = world.AddSystem(new AudioSystem(world));
        // The clip is registered under the same name that the sound entry below uses as its Clip,
        // and the two must stay equal.
        audio.Clips.Register(new AudioClip("NotificationBarAppear", 0.3f));
        var scene = world.Scenes.CreateScene("Main");
        _canvas = Canvas.Create(scene, "NotificationsCanvas", sortOrder: 10);
        _pool = new NotificationBar.Pool(scene, NotificationBar.CreatePrefab(), 1, _canvas);
        var bus = new SignalBus();
        // The signal is declared before the bus is handed to the settings and the sound manager.
        bus.DeclareSignal<SettingsUpdatedSignal>();
        var userSettings = new UserSettings(bus, new CommonSettings(), new CameraSettings(), new ProtectedSettingsStore(new MemorySettingsStore(), "k"u8));
        var sounds = new SoundSettings
        {
            Sounds = [new Arcspire.Game.Sound.Sound { Type = SoundType.NotificationBarAppear, Clip = "NotificationBarAppear", Mixer = "Effects" }],
        };
        var soundManager = new SoundManager(sounds, world, userSettings, bus, new GameRandom(1));
        soundManager.Init();
        _manager = new NotificationsManager(_pool, soundManager, world);
        _manager.Init();
    }

    public void Dispose()
    {
        // Disposing the manager gives the bar on screen back to the pool, so the pool must still
        // exist at this point. One test has already disposed the manager by now, so a second call
        // has to be harmless.
        _manager.Dispose();
        _pool.Dispose();
    }

    [Fact]
    public void Bars_queued_in_one_frame_show_one_after_another_in_order()
    {
        _manager.Queue("First", "a", null, Color.White);
        _manager.Queue("Second", "b", "star", Color.Green);
        _manager.Queue("Third", "c", null, Color.Orange);
        var shown = new List<string>();
        var bar = VisibleBar();

        // The frame limit stops the test from hanging when a bar never appears; the comparison at
        // the end then fails on the shorter list.
        for (var frame = 0; frame < 1000 && shown.Count < 3; frame++)
        {
            _host.Step();
            Assert.True(_pool.NumActive <= 1);
            var visible = VisibleBar();
            // A title is added when it is the first, differs from the last one added, or belongs
            // to another bar than in the previous frame. A bar shown for 50 frames counts once,
            // but the same title shown again after an empty frame would count twice and fail the
            // test.
            if (visible is not null && (shown.Count == 0 || shown[^1] != visible.TitleText.Text || visible != bar))
            {
                shown.Add(visible.TitleText.Text);
            }

            bar = visible;
        }

        Assert.Equal(["First", "Second", "Third"], shown);
    }

    [Fact]
    public void A_bar_unfolds_holds_and_folds_away_on_real_time()
    {
        _manager.Queue("Title", "Description", null, Color.White);
        _host.Step();
        var bar = VisibleBar()!;
        Assert.Equal(_canvas.Transform, bar.Transform.Parent);
        // After one step the bar has only begun to unfold, so its width scale is at most half.
        Assert.InRange(bar.Transform.LocalScale.X, 0f, 0.5f);

        _host.RunSeconds(bar.AnimationDuration + 0.1f);
        Assert.Equal(1f, bar.Transform.LocalScale.X, 3);

        // The bar is already 0.1 seconds into its hold, so the hold, the fold and another 0.1
        // seconds are enough for it to return to the pool.
        _host.RunSeconds(bar.HideDelay + bar.AnimationDuration + 0.1f);
        Assert.Equal(0, _pool.NumActive);
        Assert.False(_manager.IsNotificationVisible);
    }

    [Fact]
    public void A_bar_queued_while_paused_waits_for_the_game_to_resume()
    {
        _host.World.Time.TimeScale = 0f;
        _manager.Queue("Paused", "", null, Color.White);
        // Two seconds with the time scale at zero must not bring the bar out, and two frames after
        // resuming must be enough.
        _host.RunSeconds(2f);
        Assert.Equal(0, _pool.NumActive);

        _host.World.Time.TimeScale = 1f;
        _host.RunFrames(2);
        Assert.Equal(1, _pool.NumActive);
    }

    [Fact]
    public void Dispose_returns_the_bar_on_screen_and_drops_the_queue()
    {
        _manager.Queue("One", "", null, Color.White);
        _manager.Queue("Two", "", null, Color.White);
        _manager.Queue("Three", "", null, Color.White);
        // One step puts a single bar on screen and leaves the others queued, so Dispose has both a
        // visible bar and a queue to clear.
        _host.Step();
        Assert.Equal(1, _pool.NumActive);

        _manager.Dispose();
        // The long run gives anything left in the queue the time to appear.
        _host.RunSeconds(10f);

        Assert.Equal(0, _pool.NumActive);
        Assert.Equal(0, _manager.QueuedCount);
        Assert.False(_manager.IsNotificationVisible);
    }

    [Fact]
    public void A_second_init_is_reported_with_the_managers_message()
    {
        using var problems = new ProblemLog();
        // The constructor has already called Init, so this single call is the second one.
        _manager.Init();
        Assert.True(problems.Contains("NotificationManager is already initialized. Dispose it first."));
    }

    private NotificationBar? VisibleBar()
    {
        // Inactive bars may also hang under the canvas, so only an active one counts. The result
        // is null while nothing is shown.
        foreach (var child in _canvas.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<NotificationBar>() is { } bar)
            {
                return bar;
            }
        }

        return null;
    }
}
