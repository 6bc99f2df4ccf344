/*
 * Replaces the base class's log-only payment methods with real events. Each takes an untyped
 * object, checks its type and reports a mismatch through ProblemDetected instead of throwing. A
 * valid purchase first sends its payment event and then its revenue, while a rollback sends an
 * event only.
 */
using Arcspire.Game.Shop;

namespace Arcspire.Game.Analytics;

/// <summary>The bound analytics provider: the base events plus the store payment reports.</summary>
public sealed class GameAnalyticsProvider : BaseAnalyticsProvider
{
    public GameAnalyticsProvider(
        TelemetryHelper telemetryHelper,
        CrashReportingHelper crashReportingHelper,
        Func<int> totalWavesCount,
        AnalyticsLogFile? logFile)
        : base(telemetryHelper, crashReportingHelper, totalWavesCount, logFile)
    {
    }

    public override void PaymentSucceed(object product)
    {
        if (product is not StoreProduct storeProduct)
        {
            ProblemDetected($"{nameof(GameAnalyticsProvider)} can not resolve product of type {TypeName(product)}");
            return;
        }

        // Without a receipt there is no payload or signature for RevenueIAP, so neither the
        // payment event nor the revenue is sent, only the problem.
        if (storeProduct.Receipt is not { } receipt)
        {
            ProblemDetected("Analytics product receipt is NULL.");
            return;
        }

        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamInAppId, storeProduct.StoreSpecificId);
        map.Add(IAnalyticsProvider.ParamCurrency, storeProduct.IsoCurrencyCode);
        // AnalyticsJson writes a float as a number, whereas a boxed decimal would come out as a
        // string.
        map.Add(IAnalyticsProvider.ParamPrice, (float)storeProduct.LocalizedPrice);
        Event(IAnalyticsProvider.EventPaymentSucceed, map, false);
        // The payment event has already gone out, so a failure here loses only the revenue report;
        // it is passed to Error and does not reach the caller.
        try
        {
            RevenueIAP(storeProduct, receipt.Payload, receipt.Signature);
        }
        catch (Exception e)
        {
            Error(e);
        }
    }

    public override void PaymentRollback(object purchase)
    {
        if (purchase is not Purchase p)
        {
            ProblemDetected($"{nameof(GameAnalyticsProvider)} can not resolve purchase of type {TypeName(purchase)}");
            return;
        }

        var map = NewParameters();
        // A missing product id becomes an empty string, so the parameter is present in every
        // rollback event.
        map.Add(IAnalyticsProvider.ParamInAppId, p.ProductId ?? string.Empty);
        Event(IAnalyticsProvider.EventPaymentRollback, map, false);
    }
}
