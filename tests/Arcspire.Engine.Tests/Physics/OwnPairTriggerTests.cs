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
        sensor.FindsOwnPairs = true;
        var range = s.Sphere("range", Vector3.Zero, radius: 3f, trigger: true);
        var late = s.Sphere("late", Vector3.One, body: true);
        var order = new List<string>();
        var sensorLog = PhysicsScene.Record(sensor);
        var rangeLog = PhysicsScene.Record(range);
        sensorLog.OnEnter = other => order.Add($"sensor:{other.SceneObject.Name}");
        rangeLog.OnEnter = other => order.Add($"range:{other.SceneObject.Name}");
        var report = true;
        s.Physics.BodiesMoved += () =>
        {
            if (report)
            {
                s.Physics.ReportTriggerEnter(sensor, late);
                s.Physics.ReportTriggerEnter(sensor, early);
            }
        };

        s.Step();
        report = false;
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
        s.Physics.BodiesMoved += () => s.Physics.ReportTriggerExit(sensor, enemy);

        s.Step();

        Assert.Equal(["exit:enemy"], sensorLog.Events);
        Assert.Equal(["exit:sensor"], enemyLog.Events);
        Assert.Throws<InvalidOperationException>(() => s.Physics.ReportTriggerEnter(sensor, enemy));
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
        PhysicsScene.Record(range).OnEnter = other => other.Enabled = false;
        s.Physics.BodiesMoved += () => s.Physics.ReportTriggerEnter(sensor, enemy);

        s.Step();

        Assert.Empty(sensorLog.Events);
    }
}
