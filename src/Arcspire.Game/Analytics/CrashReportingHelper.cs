using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Shop;

namespace Arcspire.Game.Analytics;

/// <summary>
/// Adapter of the analytics and crash-reporting service. The desktop has no such service, so its dependency check
/// fails once and every call is dropped for the rest of the run.
/// </summary>
public sealed class CrashReportingHelper
{
    /// <summary>False until the service has started; never true on the desktop.</summary>
    public static bool IsAvailable { get; private set; }

    /// <summary>Starts the service; called once per run by the project installer, after the telemetry.</summary>
    public static void Init()
    {
        IsAvailable = false;
        Log.Info("[CrashReporting] Not all dependencies could be resolved: no crash-reporting service on this platform.");
    }

    public void Event(string eventName, IReadOnlyDictionary<string, object>? parameters, bool forceSend)
    {
    }

    public void Error(string message, Exception error)
    {
    }

    public void RevenueAd(string adPlatform, string adType, string networkName, double revenue, string adUnitName, string currency)
    {
    }

    public void RevenueIAP(StoreProduct product)
    {
    }
}
