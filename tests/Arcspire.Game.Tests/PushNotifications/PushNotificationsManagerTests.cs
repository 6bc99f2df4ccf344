/*
 * Drives the notification queue against a recording provider. Requests to schedule or cancel are
 * only queued; a timer on unscaled time sends them to the provider in passes, and Pass moves that
 * time by one interval. An entry leaves the queue once the provider confirms it. The main theory
 * runs small scripts through Run and compares the provider's calls, in order, with an expected
 * string, while the remaining tests look at dates, texts, disposal and a repeated Init.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.PushNotifications;

/// <summary>
/// The test runner makes a new instance for each case, so the queue, settings and recorded calls
/// start fresh every time; the loaded texts alone are shared.
/// </summary>
public sealed class PushNotificationsManagerTests : IDisposable
{
    private static readonly Localization Texts = Localization.Load(Path.Combine(SettingsFile.DefaultContentFolder, GameBootstrap.LocalizationFolder));

    /// <summary>
    /// At 13:00 the noon notice of the day is already behind, while the 20:00 one is still ahead.
    /// </summary>
    private readonly TestClock _clock = new(new DateTimeOffset(2026, 3, 10, 13, 0, 0, TimeSpan.Zero));
    private readonly World _world;
    private readonly SignalBus _bus = new();
    private readonly UserSettings _settings;
    private readonly RecordingNotificationProvider _provider = new();
    private readonly PushNotificationsManager _manager;

    public PushNotificationsManagerTests()
    {
        _world = new World(_clock);
        _bus.DeclareSignal<SettingsUpdatedSignal>();
        _settings = new UserSettings(_bus, new CommonSettings(), new CameraSettings(), new ProtectedSettingsStore(new MemorySettingsStore(), "test-key"u8));
        _manager = new PushNotificationsManager(_bus, _provider, _settings, Texts, _world);
    }

    /// <summary>
    /// This runs after every test, including the one that disposes the manager itself, so a second
    /// Dispose must do no harm.
    /// </summary>
    public void Dispose() => _manager.Dispose();

    /// <summary>
    /// Steps, separated by spaces: "+trophy" / "-trophy" schedule / cancel the trophy notice (12:00), likewise
    /// "challenge" (20:00) and "research" (game speed, completing 15:30); "+fill10" schedules the filling bar for 10:00;
    /// "off" / "on" switch the notifications setting; "deny" makes the platform refuse permission, "grant" grants it;
    /// "hold" stops confirmations, "ack" confirms the held ones; "pass" lets 5 s of real time go by.
    /// </summary>
    [Theory]
    [InlineData("+trophy pass", "Schedule trophy_road 12:00")]
    [InlineData("+fill10 +fill11 pass", "Schedule filling_currency 11:00")]
    [InlineData("-trophy -trophy pass", "Cancel trophy_road")]
    [InlineData("+research -research pass", "Cancel research_1")]
    [InlineData("-trophy +trophy pass", "Cancel trophy_road|Schedule trophy_road 12:00")]
    [InlineData("+challenge -trophy pass", "Cancel trophy_road|Schedule challenge 20:00")]
    [InlineData("+trophy pass pass", "Schedule trophy_road 12:00")]
    [InlineData("+trophy", "")]
    [InlineData("hold +trophy pass pass", "Schedule trophy_road 12:00|Schedule trophy_road 12:00")]
    [InlineData("hold +fill10 pass +fill11 ack pass", "Schedule filling_currency 10:00|Schedule filling_currency 11:00")]
    [InlineData("hold +fill10 pass ack pass", "Schedule filling_currency 10:00")]
    [InlineData("off +trophy +research -challenge pass pass", "CancelAll")]
    [InlineData("off +trophy -challenge +trophy pass on pass", "CancelAll|Cancel challenge|Schedule trophy_road 12:00")]
    [InlineData("deny off on +trophy pass", "Init")]
    [InlineData("deny off on +trophy pass grant pass", "Init|Schedule trophy_road 12:00")]
    [InlineData("+research pass -research pass", "Schedule research_1 15:30|Cancel research_1")]
    public void The_queue_sends_what_the_player_last_asked_for_once_allowed(string steps, string expected)
    {
        // Init reaches the provider once. That call is checked and cleared here, so an "Init" in
        // an expected string is a later one, as when the setting is switched back on without
        // permission.
        _manager.Init();
        Assert.Equal("Init", Assert.Single(_provider.Calls));
        _provider.Calls.Clear();

        // A later request for the same id replaces the earlier one, so +fill10 +fill11 sends 11:00
        // only. A cancel survives a following schedule and goes first; cancels also precede
        // schedules of other ids, as in +challenge -trophy.
        foreach (var step in steps.Split(' '))
        {
            Run(step);
        }

        // With hold, an unconfirmed entry is sent again on the next pass. If +fill11 arrives
        // before the confirmation of 10:00, that confirmation must not remove the newer request,
        // so 11:00 still goes out.
        Assert.Equal(expected, string.Join('|', _provider.Calls));
    }

    [Fact]
    public void The_trophy_notice_asked_for_at_13_00_is_due_at_noon_of_the_same_day()
    {
        _manager.Init();
        _manager.ScheduleTrophyAvailableNotification();
        Pass();

        var (id, title, body, date, icon) = Assert.Single(_provider.Schedules);
        Assert.Equal("trophy_road", id);
        // The due time is noon on the clock's own day, with no move to the next day.
        Assert.Equal(new DateTime(2026, 3, 10, 12, 0, 0), date);
        Assert.Equal("trophy_road_large_icon.png", icon);
        Assert.Equal(Texts.Get("TrophyRoad/WaitingNotificationTitle"), title);
        Assert.Equal(Texts.Get("TrophyRoad/WaitingNotification"), body);
        // Comparing with the key itself makes sure a real text was found, since the two checks
        // above would also pass if both sides were just the key.
        Assert.NotEqual("TrophyRoad/WaitingNotification", body);
    }

    [Fact]
    public void The_daily_gift_notices_fall_at_19_00_on_the_base_day_and_3_7_14_and_30_days_later()
    {
        _manager.Init();
        // The base day is itself the first date, and the other offsets count from it: 11 March
        // plus 3 days is the 14th, and plus 30 days is 10 April.
        _manager.ScheduleD1D30Notifications(new DateTime(2026, 3, 11));
        Pass();

        Assert.Equal(
            [
                ("daily_gift_d1", new DateTime(2026, 3, 11, 19, 0, 0)),
                ("daily_gift_d3", new DateTime(2026, 3, 14, 19, 0, 0)),
                ("daily_gift_d7", new DateTime(2026, 3, 18, 19, 0, 0)),
                ("daily_gift_d14", new DateTime(2026, 3, 25, 19, 0, 0)),
                ("daily_gift_d30", new DateTime(2026, 4, 10, 19, 0, 0)),
            ],
            _provider.Schedules.Select(s => (s.Id, s.Date)));
        Assert.All(_provider.Schedules, s => Assert.Equal("daily_gift_large_icon.png", s.Icon));

        // The cancels are only queued at this point, so clearing the recorded calls afterwards
        // removes the old schedules and none of the cancels.
        _manager.CancelD1D30Notifications();
        _provider.Calls.Clear();
        Pass();
        Assert.Equal(["Cancel daily_gift_d1", "Cancel daily_gift_d3", "Cancel daily_gift_d7", "Cancel daily_gift_d14", "Cancel daily_gift_d30"], _provider.Calls);
    }

    [Fact]
    public void Dispose_drops_the_queue_and_releases_the_provider()
    {
        _manager.Init();
        _manager.ScheduleChallengeAvailableNotification();
        _manager.Dispose();
        // A full interval after Dispose must send nothing, which shows that the timer has stopped
        // and not merely that the queue is empty.
        Pass();

        Assert.Equal(["Init", "Dispose"], _provider.Calls);
        Assert.Empty(_manager.PendingIds);
        Assert.False(_manager.IsInitialized);
    }

    [Fact]
    public void A_second_init_is_reported_and_changes_nothing()
    {
        using var problems = new ProblemLog();
        _manager.Init();
        // The second call must not throw or ask the provider again; it only logs the problem, and
        // the first initialisation stays in force.
        _manager.Init();

        Assert.True(problems.Contains("PushNotificationsManager is already initialized. Dispose it first."));
        Assert.Equal(["Init"], _provider.Calls);
    }

    private void Run(string step)
    {
        switch (step)
        {
            case "+trophy": _manager.ScheduleTrophyAvailableNotification(); break;
            case "-trophy": _manager.CancelTrophyAvailableNotification(); break;
            case "+challenge": _manager.ScheduleChallengeAvailableNotification(); break;
            case "-challenge": _manager.CancelChallengeNotification(); break;
            // Schedule and cancel each get a new Research object, so the queue has to match them
            // by the id made from the kind, "research_1", and not by reference.
            case "+research": _manager.ScheduleResearchCompletionNotification(GameSpeedResearch(), new ResearchDescriptor { Type = ResearchType.GameSpeed, Name = "Lab/Research/GameSpeed" }); break;
            case "-research": _manager.CancelResearchCompletionNotification(GameSpeedResearch()); break;
            case "+fill10": _manager.ScheduleFillingCurrencyBarAvailableNotification(new DateTime(2026, 3, 10, 10, 0, 0)); break;
            case "+fill11": _manager.ScheduleFillingCurrencyBarAvailableNotification(new DateTime(2026, 3, 10, 11, 0, 0)); break;
            case "off": SetNotifications(false); break;
            case "on": SetNotifications(true); break;
            case "deny": _provider.Deny = true; _provider.Revoke(); break;
            case "grant": _provider.Grant(); break;
            case "hold": _provider.Hold = true; break;
            case "ack": _provider.ConfirmHeld(); break;
            case "pass": Pass(); break;
            // An unknown word throws, so a typing mistake in a script cannot pass as a step that
            // did nothing.
            default: throw new ArgumentException("Unknown step " + step, nameof(step));
        }
    }

    /// <summary>
    /// The third argument is the completion time in ticks; it becomes the date of the notice, hence
    /// the 15:30 in the expected strings.
    /// </summary>
    private static Research GameSpeedResearch() => new(ResearchType.GameSpeed, 0, new DateTime(2026, 3, 10, 15, 30, 0).Ticks);

    private void SetNotifications(bool on)
    {
        var s = _settings.Settings;
        // Only the first argument changes and the rest repeats the current settings. They are
        // passed by position and many share a type, so a swapped pair would compile without
        // complaint.
        _settings.UpdateSettings(new UserSettings.SettingsEntity(
            on, s.VibrationsEnabled, s.AutoPerformanceEnabled, s.PostProcessingEnabled, s.DamageNumbersEnabled, s.CameraMode3dEnabled,
            s.CameraTouchRotationEnabled, s.SoundVolume, s.MusicVolume, s.CameraRotationSpeed, s.JoystickSensitivity, s.JoystickMirrorEnabled));
    }

    /// <summary>
    /// Using the manager's own constant keeps one step equal to one pass if the interval changes.
    /// Unscaled time is moved because the queue does not depend on the game speed.
    /// </summary>
    private void Pass() => _world.UnscaledTime.Advance(TimeSpan.FromSeconds(PushNotificationsManager.PassIntervalSeconds));
}
