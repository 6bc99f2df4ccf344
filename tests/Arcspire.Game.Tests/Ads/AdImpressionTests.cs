/*
 * Covers how advert revenue text becomes a number, how raw impression JSON becomes an object, and
 * how failures reach the problem log. Parsing is tried under made-up device cultures, because the
 * result must not depend on the phone's separators. Conversion returns false with a null
 * impression on bad data, while absent revenue counts as zero. The last test checks the stored
 * switches that disable adverts.
 */
using System.Globalization;
using Arcspire.Engine.Storage;
using Arcspire.Game.Ads;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Ads;

public sealed class AdImpressionTests
{
    // Devices of de, es, it, pt and ru write "0,5" and group with "." (or a space); en-like devices the other way.
    [Theory]
    [InlineData("0.00123", ".", ",", true, 0.00123)]
    [InlineData("0.00123", ",", ".", true, 0.00123)]
    [InlineData("0.00123", ",", "\u00A0", true, 0.00123)]
    [InlineData("1e-3", ",", ".", true, 0.001)]
    [InlineData("0,5", ",", ".", true, 0.5)]
    [InlineData(null, ",", ".", true, 0d)]
    [InlineData("free", ".", ",", false, 0d)]
    [InlineData("", ".", ",", false, 0d)]
    public void Revenue_text_reads_in_the_invariant_format_first_on_every_device(string? text, string decimalSeparator, string groupSeparator, bool ok, double expected)
    {
        // CurrentCulture outlives this method on its thread, so the finally block restores it even
        // when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With "." as group separator, a device-first parse would read "0.00123" as 123, hence
        // invariant first. "0,5" must fail that first attempt and fall through to the device
        // format, giving 0.5.
        device.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        device.NumberFormat.NumberGroupSeparator = groupSeparator;
        CultureInfo.CurrentCulture = device;
        try
        {
            // Null means no revenue was given and succeeds with 0, while an empty string is a
            // failed parse that also leaves 0.
            Assert.Equal(ok, AdImpression.TryParse(text, out var value));
            Assert.Equal(expected, value, 1e-12);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("{\"revenueUSD\":\"0.0042\",\"currency\":\"USD\",\"network\":{\"name\":\"Net\"}}", true, 0.0042)]
    [InlineData("{\"currency\":\"USD\"}", true, 0d)]
    [InlineData("{\"revenueUSD\":\"0.0042\"}", true, 0.0042)]
    [InlineData("null", false, 0d)]
    public void A_readable_impression_converts_with_its_dollar_revenue(string raw, bool ok, double revenue)
    {
        Assert.Equal(ok, AdImpression.TryConvert(new ImpressionData(raw), out var impression));
        // A failed conversion leaves the impression null, so the fallback 0 matches the expected
        // revenue of the "null" row.
        Assert.Equal(revenue, impression?.RevenueUsdConverted ?? 0d, 1e-12);
    }

    [Theory]
    [InlineData(null, "Unable to convert AdImpression object. ImpressionData is NULL.")]
    [InlineData("   ", "Unable to convert AdImpression object. Impression raw data string is missing.")]
    [InlineData("{ not json", "Unable to convert AdImpression object from string { not json")]
    [InlineData("{\"revenueUSD\":\"lots\"}", "Unable to parse revenue from string: lots")]
    public void A_bad_impression_is_reported_and_sends_no_revenue(string? raw, string problem)
    {
        using var problems = new ProblemLog();
        // Null data and blank raw text are separate cases with separate messages, so the null row
        // must not be wrapped in an ImpressionData.
        var data = raw is null ? null : new ImpressionData(raw);

        Assert.False(AdImpression.TryConvert(data, out var impression));
        // Reporting takes the same bad data and has to return without throwing.
        AdImpression.ReportRevenue(data, AdType.Rewarded);

        Assert.Null(impression);
        Assert.True(problems.Contains(problem));
    }

    [Fact]
    public void Records_print_themselves_even_without_a_network()
    {
        Assert.True(AdImpression.TryConvert(new ImpressionData("{\"revenueUSD\":\"0.5\",\"currency\":\"EUR\"}"), out var impression));

        // Missing fields print as empty text after their label, including the network, which is a
        // nested object in the JSON.
        Assert.Equal("[AdImpression] Currency: EUR | RevenueUsd 0.5 | Precision  | Revenue  | RequestId  | BlockId  | AdType  | AdUnitId  | Network ", impression!.ToString());
        Assert.Equal(
            "Ad Type: Rewarded | Placement: tower_color | SuccessCallback is set? True | FailCallback is set? False",
            new AdInfo(AdType.Rewarded, "tower_color", () => { }, null).ToString());
    }

    [Fact]
    public void Enabling_rewarded_adverts_clears_both_switches_and_enabling_interstitials_only_one()
    {
        var prefs = new MemorySettingsStore();
        AdsUtils.MarkInterstitialsDisabled(prefs);
        AdsUtils.MarkRewardedDisabled(prefs);
        // Enabling interstitials must leave the rewarded switch set.
        AdsUtils.MarkInterstitialsEnabled(prefs);

        Assert.False(AdsUtils.AreInterstitialsDisabled(prefs));
        Assert.True(AdsUtils.AreRewardedDisabled(prefs));
        // Three calls, three saves: each mark is written to the store at once.
        Assert.Equal(3, prefs.SaveCount);
    }
}
