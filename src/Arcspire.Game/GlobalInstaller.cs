using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game;

/// <summary>The project container's installer: the signals, then the two analytics services' start-up.</summary>
public static class GlobalInstaller
{
    /// <summary>Installs the signals and starts analytics; <paramref name="plainPrefs"/> tells whether this is the first launch.</summary>
    public static void InstallBindings(IServiceCollection services, ISettingsStore plainPrefs)
    {
        SignalsInstaller.InstallBindings(services);
        TelemetryHelper.Init(InitializationScene.IsFirstLaunch(plainPrefs));
        CrashReportingHelper.Init();
    }
}
