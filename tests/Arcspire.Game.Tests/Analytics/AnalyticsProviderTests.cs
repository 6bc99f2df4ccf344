/*
 * Checks what the analytics provider emits for game events, both as log lines and as JSON lines in
 * a file. The constructor wires a provider to a temporary file and subscribes to the shared log;
 * tests call event methods and search the captured lines. Expected strings spell out the whole
 * JSON, so key order and number format are part of the contract. Dispose unsubscribes and deletes
 * the file.
 */
using System.Text.Json;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Shop;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Analytics;

public sealed class AnalyticsProviderTests : IDisposable
{
    private readonly string _logPath = Path.Combine(Path.GetTempPath(), $"analytics-{Guid.NewGuid():N}.log");
    private readonly GameAnalyticsProvider _provider;
    private readonly List<(LogLevel Level, string Line)> _lines = [];
    /// <summary>
    /// Unique per test instance, so a line carrying it can be told from lines written to the shared
    /// log by tests running at the same time.
    /// </summary>
    private readonly string _tag = Guid.NewGuid().ToString("N");

    public AnalyticsProviderTests()
    {
        _provider = new GameAnalyticsProvider(new TelemetryHelper(), new CrashReportingHelper(), () => 42, new AnalyticsLogFile(_logPath, TimeProvider.System));
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        // The event would otherwise keep this instance alive and go on filling its list after the
        // test.
        Log.Written -= OnLog;
        File.Delete(_logPath);
    }

    [Fact]
    public void Every_event_leads_with_the_store_type_and_keeps_its_keys_in_order()
    {
        _provider.UpgradePurchase(true, UpgradeCategory.Defense, UpgradeType.Health);
        _provider.CardDrop(CardType.DemonMode);
        _provider.Tutorial(_tag);

        // The store type comes first and the rest follow in the order shown; enum values are sent
        // by name and booleans as bare JSON values.
        Assert.Contains((LogLevel.Info, "[Analytics] upgrade_purchase: {\"app_store_type\":\"GooglePlay\",\"is_soft_upgrade\":true,\"upgrade_category\":\"Defense\",\"upgrade_type\":\"Health\"}"), Lines);
        Assert.Contains((LogLevel.Info, "[Analytics] card_drop: {\"app_store_type\":\"GooglePlay\",\"card_type\":\"DemonMode\"}"), Lines);
        Assert.Contains((LogLevel.Info, "[Analytics] tutorial: {\"app_store_type\":\"GooglePlay\",\"step_name\":\"" + _tag + "\"}"), Lines);
    }

    [Fact]
    public void A_problem_report_is_logged_at_error_level()
    {
        _provider.ProblemDetected("Unable to find enemy descriptor of type " + _tag);

        Assert.Contains((LogLevel.Error, "[Analytics] problem_detected: {\"app_store_type\":\"GooglePlay\",\"description_short\":\"Unable to find enemy descriptor of type " + _tag + "\"}"), Lines);
    }

    [Fact]
    public void A_rollback_of_something_else_only_reports_the_problem()
    {
        _provider.PaymentRollback(_tag);

        // An argument that is not a purchase produces a problem report naming its runtime type,
        // here String, and no rollback event.
        Assert.Contains(Lines, l => l.Line.Contains("GameAnalyticsProvider can not resolve purchase of type String", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines, l => l.Line.StartsWith("[Analytics] payment_rollback", StringComparison.Ordinal));

        // A real purchase is reported by its id, even when its product type is Unknown.
        _provider.PaymentRollback(new Purchase(Arcspire.Game.Shop.ProductType.Unknown, _tag));
        Assert.Contains((LogLevel.Info, "[Analytics] payment_rollback: {\"app_store_type\":\"GooglePlay\",\"inapp_id\":\"" + _tag + "\"}"), Lines);
    }

    [Fact]
    public void Events_are_appended_to_the_analytics_file_as_json_lines_with_invariant_numbers()
    {
        _provider.CurrencyBarClaim(62.5f);
        _provider.DailyGiftClaim(3, true);

        var lines = File.ReadAllLines(_logPath);
        // One line per event, so two calls give exactly two lines, each parseable on its own.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("currency_bar_claim", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(62.5, first.RootElement.GetProperty("params").GetProperty("progress").GetDouble());
        // Checked on the raw text as well, since the decimal point must not follow the device
        // culture.
        Assert.Contains("\"progress\":62.5", lines[0], StringComparison.Ordinal);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(3, second.RootElement.GetProperty("params").GetProperty("day").GetInt32());
    }

    [Fact]
    public void A_kind_value_without_a_name_is_sent_as_its_number()
    {
        // 17 has no name in CardType, so its text form is the number, sent as the string "17".
        _provider.CardEquip((CardType)17);

        Assert.Contains(Lines, l => l.Line == "[Analytics] card_equip: {\"app_store_type\":\"GooglePlay\",\"card_type\":\"17\"}");
    }

    private List<(LogLevel Level, string Line)> Lines
    {
        get
        {
            // Log lines can arrive from another thread, so readers get a copy taken under the same
            // lock that OnLog holds while adding.
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }
}
