using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Lab;

/// <summary>
/// The shipped laboratory on a store in memory with a wall clock the test sets and moves. A new manager on the same
/// fixture plays the next start of the game.
/// </summary>
public sealed class LabFixture
{
    public static readonly DateTimeOffset Start = new(2026, 3, 28, 12, 0, 0, TimeSpan.Zero);

    public LabFixture(LabSettings? settings = null)
    {
        Settings = settings ?? SettingsFile.Load<LabSettings>(SettingsFile.DefaultContentFolder, "labSettings");
        Prefs = new ProtectedSettingsStore(new MemorySettingsStore(), "lab-tests"u8);
        Clock = new ZonedClock(Start, TimeZoneInfo.Utc);
        Host = new GameHost(wallClock: Clock);
        Notifications = ProgressionStubs.Notifications(Host.World);
        Bus.DeclareSignal<ResearchCompletedSignal>();
        Bus.DeclareSignal<InfoPopupRequestedSignal>();
        Bus.Subscribe<ResearchCompletedSignal>(s => Completed.Add(s.Research.Type));
        Bus.Subscribe<InfoPopupRequestedSignal>(Popups.Add);
    }

    public LabSettings Settings { get; }

    public ProtectedSettingsStore Prefs { get; }

    public ZonedClock Clock { get; }

    public GameHost Host { get; }

    public SignalBus Bus { get; } = new();

    /// <summary>Never initialised: the notifications asked for stay pending.</summary>
    public PushNotificationsManager Notifications { get; }

    public List<ResearchType> Completed { get; } = [];

    public List<InfoPopupRequestedSignal> Popups { get; } = [];

    /// <summary>A fresh manager on this save, as at a new start of the game (the previous one is disposed by the caller).</summary>
    public LabManager CreateInitializedManager()
    {
        var manager = new LabManager(Bus, Settings, Notifications, Prefs, Host.World, TestLocalization.Create());
        manager.Init();
        return manager;
    }

    /// <summary>A wall clock with a time zone of the test's choosing.</summary>
    public sealed class ZonedClock(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public TimeZoneInfo Zone { get; set; } = zone;

        public override TimeZoneInfo LocalTimeZone => Zone;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
