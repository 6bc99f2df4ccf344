using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Shop;

namespace Arcspire.Game.Analytics;

/// <summary>
/// Adapter of the app-metrics service. The desktop has no such service: it is never activated and every call is
/// dropped, as the adapter does while its service is not activated. The events still reach the log and the
/// analytics file through the provider.
/// </summary>
public sealed class TelemetryHelper
{
    /// <summary>Whether the first activation of this run counts as an update (any launch but the first).</summary>
    public static bool FirstActivationAsUpdate { get; private set; }

    /// <summary>Starts the service; called once per run by the project installer, before the loading scene.</summary>
    public static void Init(bool isFirstLaunch)
    {
        FirstActivationAsUpdate = !isFirstLaunch;
        Log.Info("[Telemetry] No app-metrics service on this platform; events stay local.");
    }

    public void Event(string eventName, IReadOnlyDictionary<string, object>? parameters, bool forceSend)
    {
    }

    public void Error(string message, Exception error)
    {
    }

    public void RevenueAd(string adPlatform, string adType, string networkName, double revenue, string adUnitName, string precision, string currency)
    {
    }

    public void RevenueIAP(StoreProduct product, string data, string signature)
    {
    }
}
