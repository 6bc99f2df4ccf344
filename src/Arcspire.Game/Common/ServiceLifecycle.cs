using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Common;

/// <summary>
/// The Init/Dispose contract every service shares: a second Init is reported and refused; every lifecycle step
/// writes one "[Lifecycle] Type.Step" log line, so the order in which the composition root drives the services can
/// be read back from the log.
/// </summary>
public static class ServiceLifecycle
{
    /// <summary>Prefix of the lifecycle log lines.</summary>
    public const string Prefix = "[Lifecycle] ";

    /// <summary>
    /// Starts an Init: false (after reporting "&lt;Type&gt; is already initialized. Dispose it first.") when
    /// <paramref name="isInitialized"/> is already set, else sets it and returns true.
    /// </summary>
    public static bool TryInit(ref bool isInitialized, string typeName)
    {
        if (isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected($"{typeName} is already initialized. Dispose it first.");
            return false;
        }

        isInitialized = true;
        Trace(typeName, "Init");
        return true;
    }

    /// <summary>Ends a Dispose: clears <paramref name="isInitialized"/>.</summary>
    public static void Disposed(ref bool isInitialized, string typeName)
    {
        isInitialized = false;
        Trace(typeName, "Dispose");
    }

    /// <summary>Logs one lifecycle step.</summary>
    public static void Trace(string typeName, string step) => Log.Info(Prefix + typeName + "." + step);
}
