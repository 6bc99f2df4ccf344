/*
 * Covers triggers that find their own partners and tell the physics about them, instead of having
 * the step pair them up. Reports are handed over from BodiesMoved, during the step, or from a
 * handler while events are being dispatched. They are then delivered among the events the step
 * found itself, sorted by the ids of each pair. The tests log deliveries across several colliders
 * to check that order, and also cover reports that are refused or dropped.
 */
using System.Numerics;
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class OwnPairTriggerTests
{
    [Fact]
    public void A_trigger_that_finds_its_own_pairs_gets_none_from_the_step_and_its_reports_come_in_the_step_order()
    {
        var s = new PhysicsScene();
        var early = s.Sphere("early", Vector3.Zero, body: true);
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 3f, trigger: true);
        // The sensor overlaps both bodies, yet the step must not pair it with them, so its events
        // can come only from the reports below.
        sensor.FindsOwnPairs = true;
        var range = s.Sphere("range", Vector3.Zero, radius: 3f, trigger: true);
        var late = s.Sphere("late", Vector3.One, body: true);
        var order = new List<string>();
        var sensorLog = PhysicsScene.Record(sensor);
        var rangeLog = PhysicsScene.Record(range);
        sensorLog.OnEnter = other => order.Add($"sensor:{other.SceneObject.Name}");
        rangeLog.OnEnter = other => order.Add($"range:{other.SceneObject.Name}");
        // The handler stays subscribed for all three steps; this flag limits the reports to the
        // first.
        var report = true;
        s.Physics.BodiesMoved += () =>
        {
            if (report)
            {
                // Reported in the reverse of the expected order, so that only sorting can put
                // early first.
                s.Physics.ReportTriggerEnter(sensor, late);
                s.Physics.ReportTriggerEnter(sensor, early);
            }
        };

        s.Step();
        report = false;
        // Two steps without reports bring neither a repeated enter nor an exit: silence does not
        // end an overlap that was reported.
        s.Step(2);

        // By the pairs' ids: (early, sensor), (early, range), (sensor, late), (range, late).
        Assert.Equal(["sensor:early", "range:early", "sensor:late", "range:late"], order);
        Assert.Equal(["enter:early", "enter:late"], sensorLog.Events);
    }

    [Fact]
    public void A_reported_exit_reaches_both_sides_and_a_report_outside_the_step_is_refused()
    {
        var s = new PhysicsScene();
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 3f, trigger: true);
        sensor.FindsOwnPairs = true;
        var enemy = s.Sphere("enemy", Vector3.One, body: true);
        var sensorLog = PhysicsScene.Record(sensor);
        var enemyLog = PhysicsScene.Record(enemy);
        // No enter was reported before, and the exit is still delivered, to the sensor as well as
        // to the enemy.
        s.Physics.BodiesMoved += () => s.Physics.ReportTriggerExit(sensor, enemy);

        s.Step();

        Assert.Equal(["exit:enemy"], sensorLog.Events);
        Assert.Equal(["exit:sensor"], enemyLog.Events);
        // The step is over by now, so there is no dispatch left that could take the report.
        Assert.Throws<InvalidOperationException>(() => s.Physics.ReportTriggerEnter(sensor, enemy));
    }

    [Fact]
    public async Task Reports_made_ready_on_another_thread_come_in_the_step_order_and_are_taken_from_BodiesMoved_only()
    {
        var s = new PhysicsScene();
        var early = s.Sphere("early", Vector3.Zero, body: true);
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 3f, trigger: true);
        sensor.FindsOwnPairs = true;
        var range = s.Sphere("range", Vector3.Zero, radius: 3f, trigger: true);
        var late = s.Sphere("late", Vector3.One, body: true);
        var gone = s.Sphere("gone", Vector3.One, body: true);
        gone.Enabled = false;
        var order = new List<string>();
        var sensorLog = PhysicsScene.Record(sensor);
        sensorLog.OnEnter = other => order.Add($"sensor:{other.SceneObject.Name}");
        PhysicsScene.Record(range).OnEnter = other => order.Add($"range:{other.SceneObject.Name}");
        // Making the reports needs no running step; only handing them over does.
        var reports = await Task.Run(() => new[] { TriggerReport.Enter(sensor, late), TriggerReport.Enter(sensor, early) });
        // The lambda captures the variable and not the array, so the second step hands over the
        // exit assigned to it below.
        s.Physics.BodiesMoved += () => s.Physics.Report(reports);

        s.Step();
        reports = [TriggerReport.Exit(sensor, early)];
        s.Step();

        // By the pairs' ids, as reported one by one: (early, sensor), (early, range), (sensor, late), (range, late).
        Assert.Equal(["sensor:early", "range:early", "sensor:late", "range:late"], order);
        Assert.Equal(["enter:early", "enter:late", "exit:early"], sensorLog.Events);
        Assert.Throws<InvalidOperationException>(() => s.Physics.Report(reports));
        // Reports are checked as they are made: a disabled partner is refused here, and below it a
        // trigger that does not find its own pairs.
        Assert.Throws<InvalidOperationException>(() => TriggerReport.Enter(sensor, gone));
        Assert.Throws<InvalidOperationException>(() => TriggerReport.Enter(range, late));
    }

    [Fact]
    public void A_report_for_a_partner_disabled_by_an_earlier_event_is_dropped()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 3f, trigger: true);
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 3f, trigger: true);
        sensor.FindsOwnPairs = true;
        var enemy = s.Sphere("enemy", Vector3.One, body: true);
        var sensorLog = PhysicsScene.Record(sensor);
        // The range was created before the sensor, so its pair with the enemy is delivered first.
        // The handler then disables the enemy while the sensor's report is still waiting.
        PhysicsScene.Record(range).OnEnter = other => other.Enabled = false;
        s.Physics.BodiesMoved += () => s.Physics.ReportTriggerEnter(sensor, enemy);

        s.Step();

        Assert.Empty(sensorLog.Events);
    }

    /// <summary>
    /// Pairs sort by lower id, then by higher. The report for a is (1, 3), which precedes (1, 5),
    /// the event being delivered, so it comes too late. The report for b is (3, 4) and falls
    /// between (2, 4) and (4, 5). The one for c is (3, 6), so it follows b although it was reported
    /// first.
    /// </summary>
    [Theory]
    [InlineData("a", false, new[] { "first:a", "second:a", "first:b", "second:b" })]
    [InlineData("b", true, new[] { "first:a", "second:a", "first:b", "sensor:b", "second:b" })]
    [InlineData("c b", true, new[] { "first:a", "second:a", "first:b", "sensor:b", "sensor:c", "second:b" })]
    public void An_enter_reported_during_dispatch_lands_at_its_sorted_place_unless_that_place_has_passed(string reports, bool queued, string[] expected)
    {
        // Ids by creation: a 1, first 2, sensor 3, b 4, second 5, c 6. Found enters in order: (a, first),
        // (a, second), (first, b), (b, second); the reports are made while (a, second) is delivered.
        var s = new PhysicsScene();
        var a = s.Sphere("a", Vector3.Zero, body: true);
        var first = s.Sphere("first", Vector3.Zero, radius: 3f, trigger: true);
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 3f, trigger: true);
        sensor.FindsOwnPairs = true;
        var b = s.Sphere("b", Vector3.One, body: true);
        var second = s.Sphere("second", Vector3.Zero, radius: 3f, trigger: true);
        // Far outside the radius of 3, so c meets none of the triggers and appears only through
        // its report.
        var c = s.Sphere("c", new Vector3(20f, 0f, 0f), body: true);
        var partners = new Dictionary<string, Collider> { ["a"] = a, ["b"] = b, ["c"] = c };
        var names = reports.Split(' ');
        var order = new List<string>();
        var queuedReports = new List<bool>();
        PhysicsScene.Record(first).OnEnter = other => order.Add($"first:{other.SceneObject.Name}");
        PhysicsScene.Record(sensor).OnEnter = other => order.Add($"sensor:{other.SceneObject.Name}");
        var partnerLog = PhysicsScene.Record(partners[names[0]]);
        PhysicsScene.Record(second).OnEnter = other =>
        {
            order.Add($"second:{other.SceneObject.Name}");
            if (other == a)
            {
                Assert.True(s.Physics.IsDispatching);
                // Select is lazy, but AddRange runs through it at once, so the reports are made
                // here, in mid-dispatch.
                queuedReports.AddRange(names.Select(name => s.Physics.ReportTriggerEnter(sensor, partners[name])));
            }
        };

        s.Step();

        // The returned bool tells the caller whether the report was still queued or its place had
        // passed.
        Assert.All(queuedReports, result => Assert.Equal(queued, result));
        Assert.Equal(expected, order);
        // A late report is dropped for the partner's side too, not only for the sensor's.
        Assert.Equal(queued, partnerLog.Events.Contains("enter:sensor"));
        Assert.False(s.Physics.IsDispatching);
    }
}
