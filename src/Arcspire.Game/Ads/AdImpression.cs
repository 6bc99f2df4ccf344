using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Ads;

/// <summary>One advert impression as the network reports it; <see cref="TryConvert"/> reads it and its US-dollar revenue.</summary>
public sealed class AdImpression
{
    /// <summary>The advertising network's name sent with every revenue report.</summary>
    public const string AdPlatform = "AdNetwork";

    [JsonPropertyName("currency")]
    public string? Currency { get; set; }

    [JsonPropertyName("revenueUSD")]
    public string? RevenueUsd { get; set; }

    [JsonPropertyName("precision")]
    public string? Precision { get; set; }

    [JsonPropertyName("revenue")]
    public string? Revenue { get; set; }

    [JsonPropertyName("requestId")]
    public string? RequestId { get; set; }

    [JsonPropertyName("blockId")]
    public string? BlockId { get; set; }

    [JsonPropertyName("adType")]
    public string? AdType { get; set; }

    [JsonPropertyName("ad_unit_id")]
    public string? AdUnitId { get; set; }

    [JsonPropertyName("network")]
    public Network? Net { get; set; }

    /// <summary>The parsed <see cref="RevenueUsd"/>.</summary>
    [JsonIgnore]
    public double RevenueUsdConverted { get; set; }

    /// <summary>
    /// Reads an impression. No data, a blank text, text that is not an impression or a revenue that is not a number
    /// is reported and gives false; a record without "revenueUSD" has revenue 0.
    /// </summary>
    public static bool TryConvert(ImpressionData? data, out AdImpression? impression)
    {
        impression = null;
        if (data is null)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to convert AdImpression object. ImpressionData is NULL.");
            return false;
        }

        if (string.IsNullOrWhiteSpace(data.RawData))
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to convert AdImpression object. Impression raw data string is missing.");
            return false;
        }

        try
        {
            impression = JsonSerializer.Deserialize<AdImpression>(data.RawData);
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to convert AdImpression object from string " + data.RawData);
            AnalyticsFactory.Instance.Error(e);
            return false;
        }

        if (impression is null)
        {
            return false;
        }

        if (!TryParse(impression.RevenueUsd, out var revenue))
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to parse revenue from string: " + impression.RevenueUsd);
            impression = null;
            return false;
        }

        impression.RevenueUsdConverted = revenue;
        return true;
    }

    /// <summary>
    /// A revenue text as a number: the invariant format first (networks write "0.00123"), then the device's; no
    /// text is 0. Anything else is 0 and false.
    /// </summary>
    public static bool TryParse(string? target, out double value)
    {
        value = 0d;
        if (target is null)
        {
            return true;
        }

        const NumberStyles Styles = NumberStyles.Float;
        return double.TryParse(target, Styles, CultureInfo.InvariantCulture, out value)
            || double.TryParse(target, Styles, CultureInfo.CurrentCulture, out value);
    }

    /// <summary>Sends a readable impression's revenue to analytics; a bad one sends nothing beyond its problem report.</summary>
    public static void ReportRevenue(ImpressionData? data, Ads.AdType type)
    {
        if (!TryConvert(data, out var impression) || impression is null)
        {
            return;
        }

        AnalyticsFactory.Instance.AdRevenue(
            AdPlatform,
            type.ToString(),
            impression.Net?.Name ?? string.Empty,
            impression.RevenueUsdConverted,
            impression.AdUnitId ?? string.Empty,
            impression.Precision ?? string.Empty,
            impression.Currency ?? string.Empty);
    }

    public override string ToString() =>
        $"[AdImpression] Currency: {Currency} | RevenueUsd {RevenueUsd} | Precision {Precision} | Revenue {Revenue} | RequestId {RequestId} | BlockId {BlockId} | AdType {AdType} | AdUnitId {AdUnitId} | Network {Net}";

    /// <summary>The network that served the impression.</summary>
    public sealed class Network
    {
        [JsonPropertyName("name")]
        public string? Name { get; set; }

        [JsonPropertyName("adapter")]
        public string? Adapter { get; set; }

        [JsonPropertyName("ad_unit_id")]
        public string? AdUnitId { get; set; }

        public override string ToString() => "Name " + Name + " | Adapter " + Adapter + " | AdUnitId " + AdUnitId;
    }
}
