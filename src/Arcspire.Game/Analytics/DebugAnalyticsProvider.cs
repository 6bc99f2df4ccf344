namespace Arcspire.Game.Analytics;

/// <summary>The provider that overrides nothing: payments are only logged. Stands in until a scene sets the real one.</summary>
public sealed class DebugAnalyticsProvider : BaseAnalyticsProvider
{
    public DebugAnalyticsProvider(
        TelemetryHelper telemetryHelper,
        CrashReportingHelper crashReportingHelper,
        Func<int> totalWavesCount,
        AnalyticsLogFile? logFile)
        : base(telemetryHelper, crashReportingHelper, totalWavesCount, logFile)
    {
    }
}
