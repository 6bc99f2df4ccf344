namespace Arcspire.Game.Analytics;

/// <summary>
/// The one way to reach the analytics. Until a main-scene container creates the factory with its provider,
/// <see cref="Instance"/> is a provider that only writes the log, so an early problem report is never lost.
/// </summary>
public sealed class AnalyticsFactory
{
    public AnalyticsFactory(IAnalyticsProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        Instance = provider;
    }

    public static IAnalyticsProvider Instance { get; private set; } =
        new DebugAnalyticsProvider(new TelemetryHelper(), new CrashReportingHelper(), () => 0, null);
}
