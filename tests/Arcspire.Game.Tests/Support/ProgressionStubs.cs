using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Support;

/// <summary>A laboratory and ultimates with no content on a store in memory, for fixtures that only need them to exist.</summary>
internal static class ProgressionStubs
{
    public static LabManager Lab(World? world = null) =>
        new(new SignalBus(), new LabSettings(), Notifications(), Prefs(), world ?? new World(), TestLocalization.Create());

    public static UltimatesManager Ultimates(World? world = null) =>
        new(new UltimateSettings(), Prefs(), new GameRandom(1), world ?? new World());

    public static UltimatesTracker Tracker(World? world = null)
    {
        world ??= new World();
        return new UltimatesTracker(Ultimates(world), world);
    }

    public static PushNotificationsManager Notifications() => new(new PlatformPushNotificationProvider());

    private static ProtectedSettingsStore Prefs() => new(new MemorySettingsStore(), "progression-stubs"u8);
}
