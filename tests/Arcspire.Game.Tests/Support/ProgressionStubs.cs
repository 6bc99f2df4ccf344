using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Settings;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Support;

/// <summary>A laboratory and ultimates with no content on a store in memory, for fixtures that only need them to exist.</summary>
internal static class ProgressionStubs
{
    public static LabManager Lab(World? world = null)
    {
        world ??= new World();
        return new LabManager(new SignalBus(), new LabSettings(), Notifications(world), Prefs(), world, TestLocalization.Create());
    }

    public static UltimatesManager Ultimates(World? world = null) =>
        new(new UltimateSettings(), Prefs(), new GameRandom(1), world ?? new World());

    public static UltimatesTracker Tracker(World? world = null)
    {
        world ??= new World();
        return new UltimatesTracker(Ultimates(world), world);
    }

    /// <summary>A notification queue that is never initialised, so what it was asked stays in <see cref="PushNotificationsManager.PendingIds"/>.</summary>
    public static PushNotificationsManager Notifications(World world)
    {
        var bus = new SignalBus();
        var settings = new UserSettings(bus, new CommonSettings(), new CameraSettings(), Prefs());
        return new PushNotificationsManager(bus, new PlatformPushNotificationProvider(world), settings, TestLocalization.Create(), world);
    }

    private static ProtectedSettingsStore Prefs() => new(new MemorySettingsStore(), "progression-stubs"u8);
}
