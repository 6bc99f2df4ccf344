/*
 * Pins down when trigger events are raised, who hears them and what cancels them. Each test builds
 * a PhysicsScene, attaches ContactRecorder components to the objects of interest, steps the
 * simulation and compares the recorded strings, such as "enter:enemy", in order. Changes made
 * between steps cover disabling, moving and deactivating, while OnEnter callbacks change the scene
 * in the middle of dispatch. Recorders must be attached before the step whose events they are to
 * log, except where a late listener is the subject.
 */
using System.Numerics;
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class TriggerEventTests
{
    /// <summary>
    /// The enemy starts 5 units from the centre of a trigger of radius 2 and crosses it along x.
    /// Both sides keep a log, because each must hear the pair once, under the other's name.
    /// </summary>
    [Fact]
    public void A_body_moving_through_a_trigger_enters_once_and_exits_once()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, trigger: true);
        var enemy = s.Sphere("enemy", new Vector3(-5f, 0f, 0f), body: true);
        enemy.AttachedRigidbody!.Velocity = new Vector3(10f, 0f, 0f);
        var rangeLog = PhysicsScene.Record(range);
        var enemyLog = PhysicsScene.Record(enemy);

        s.Step(100);

        Assert.Equal(["enter:enemy", "exit:enemy"], rangeLog.Events);
        Assert.Equal(["enter:range", "exit:range"], enemyLog.Events);
    }

    /// <summary>
    /// The enemy appears right at the trigger's centre, yet the log stays empty until Step runs, so
    /// code that spawns objects is not interrupted by handlers.
    /// </summary>
    [Fact]
    public void Enter_is_raised_inside_the_fixed_step_never_on_spawn()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, trigger: true);
        var log = PhysicsScene.Record(range);

        s.Sphere("enemy", Vector3.Zero, body: true);
        Assert.Empty(log.Events);

        s.Step();
        Assert.Equal(["enter:enemy"], log.Events);
    }

    /// <summary>
    /// Neither sphere has a rigid body, and a pair needs at least one, so full overlap over three
    /// steps yields nothing.
    /// </summary>
    [Fact]
    public void Two_static_colliders_never_raise_trigger_events()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, trigger: true);
        var log = PhysicsScene.Record(range);
        s.Sphere("rock", Vector3.Zero);

        s.Step(3);

        Assert.Empty(log.Events);
    }

    /// <summary>
    /// The counterpart to the static pair: giving one side a kinematic body is enough, and the rock
    /// stays static.
    /// </summary>
    [Fact]
    public void A_kinematic_body_is_enough_for_a_trigger_pair()
    {
        var s = new PhysicsScene();
        var orb = s.Sphere("orb", Vector3.Zero, trigger: true, kinematic: true);
        var log = PhysicsScene.Record(orb);
        s.Sphere("rock", Vector3.Zero);

        s.Step();

        Assert.Equal(["enter:rock"], log.Events);
    }

    /// <summary>
    /// Losing contacts by disabling is silent, unlike moving apart. The two steps while disabled
    /// would bring out a late exit, and the second enter shows that the old contact was really
    /// forgotten.
    /// </summary>
    [Fact]
    public void Disabling_a_collider_drops_its_contacts_without_exit_and_re_enabling_enters_again()
    {
        var s = new PhysicsScene();
        var tracker = s.Sphere("tracker", Vector3.Zero, radius: 3f, trigger: true);
        var log = PhysicsScene.Record(tracker);
        s.Sphere("enemy", Vector3.One, body: true);
        s.Step();

        tracker.Enabled = false;
        s.Step(2);
        Assert.Equal(["enter:enemy"], log.Events);

        tracker.Enabled = true;
        s.Step();
        Assert.Equal(["enter:enemy", "enter:enemy"], log.Events);
    }

    [Fact]
    public void Switching_a_trigger_off_and_on_between_two_steps_reports_enter_again()
    {
        var s = new PhysicsScene();
        var tracker = s.Sphere("tracker", Vector3.Zero, radius: 3f, trigger: true);
        var log = PhysicsScene.Record(tracker);
        s.Sphere("enemy", Vector3.One, body: true);
        s.Step();

        // No step runs between these two writes, so a step comparing only the flag with its last
        // value would see no change. The switch itself has to drop the contact for the second
        // enter to come.
        tracker.Enabled = false;
        tracker.Enabled = true;
        s.Step();

        Assert.Equal(["enter:enemy", "enter:enemy"], log.Events);
    }

    /// <summary>
    /// Changing the kind of a live contact ends it as a trigger before it starts as a collision,
    /// both within one step. Gravity is off for the enemy, so it does not fall away while the pad
    /// is solid.
    /// </summary>
    [Fact]
    public void A_trigger_turned_solid_while_overlapping_exits_and_collides_and_turned_back_enters()
    {
        var s = new PhysicsScene();
        var pad = s.Sphere("pad", Vector3.Zero, radius: 1f, trigger: true);
        var log = PhysicsScene.Record(pad);
        s.Sphere("enemy", new Vector3(0.8f, 0f, 0f), body: true).AttachedRigidbody!.UseGravity = false;
        s.Step();

        // This step must log the exit ahead of the collision; the next one, after the pad is a
        // trigger again, logs only a new enter.
        pad.IsTrigger = false;
        s.Step();
        pad.IsTrigger = true;
        s.Step();

        Assert.Equal(["enter:enemy", "exit:enemy", "collide:enemy", "enter:enemy"], log.Events);
    }

    /// <summary>
    /// Many pairs begin and end in overlapping spans of steps, which tests that contacts are
    /// neither lost nor doubled when several sensors share the same walkers.
    /// </summary>
    [Fact]
    public void A_crowd_walking_past_many_sensors_enters_and_exits_each_once()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var logs = new List<ContactRecorder>();
        for (var i = 0; i < 6; i++)
        {
            // The sensors stand 1.5 apart with radius 2, so neighbours overlap and one walker can
            // be inside several at once.
            logs.Add(PhysicsScene.Record(s.Sphere($"sensor{i}", new Vector3(i * 1.5f, 0f, 0f), radius: 2f, trigger: true)));
        }

        for (var i = 0; i < 20; i++)
        {
            // Walkers form four rows of five, 0.6 apart with radius 0.2, so they do not touch each
            // other. Walker 7 gets x = 1.2 and z = -6.6, because i / 5 is an integer division.
            var walker = s.Sphere($"walker{i}", new Vector3((i % 5) * 0.6f, 0f, -6f - (i / 5 * 0.6f)), radius: 0.2f, body: true);
            walker.AttachedRigidbody!.Velocity = new Vector3(0f, 0f, 4f);
        }

        s.Step(400);

        Assert.All(logs, log =>
        {
            // Equal counts alone would allow a walker to enter twice and exit twice; the distinct
            // check below rules that out, since each string names its walker. Sensors that nobody
            // reaches pass with zero events.
            Assert.Equal(log.Events.Count(e => e.StartsWith("enter:", StringComparison.Ordinal)), log.Events.Count(e => e.StartsWith("exit:", StringComparison.Ordinal)));
            Assert.Equal(log.Events.Count, log.Events.Distinct().Count());
        });
        Assert.Equal(0, s.Physics.ContactCount);
        // The sensor at x = 1.5 is within 1.5 of every column, less than the 2.2 at which spheres
        // touch, so all 20 walkers give it an enter and an exit. Without this check, empty logs
        // would pass.
        Assert.Contains(logs, log => log.Events.Count == 40);
    }

    /// <summary>
    /// Pairs end for one sensor after another while the rest stay in contact, so removing a
    /// sensor's last pair must not disturb the pairs of its neighbours.
    /// </summary>
    [Fact]
    public void A_sensor_left_without_pairs_lets_the_others_keep_theirs_and_enters_again_later()
    {
        var s = new PhysicsScene();
        var logs = new List<ContactRecorder>();
        var guests = new List<SphereCollider>();
        for (var i = 0; i < 3; i++)
        {
            // Each guest starts inside its own sensor, and the sensors are 10 apart with radius 1,
            // so no guest reaches a second one.
            logs.Add(PhysicsScene.Record(s.Sphere($"sensor{i}", new Vector3(i * 10f, 0f, 0f), radius: 1f, trigger: true)));
            guests.Add(s.Sphere($"guest{i}", new Vector3(i * 10f, 0f, 0f), radius: 0.2f, kinematic: true));
        }

        s.Step();
        guests[0].Transform.Position = new Vector3(0f, 0f, 50f);
        // The extra step gives a repeated exit, or a wrong event for the other two sensors, a
        // chance to show.
        s.Step(2);
        guests[1].Transform.Position = new Vector3(10f, 0f, 50f);
        s.Step();
        guests[0].Transform.Position = Vector3.Zero;
        s.Step(2);

        Assert.Equal(["enter:guest0", "exit:guest0", "enter:guest0"], logs[0].Events);
        Assert.Equal(["enter:guest1", "exit:guest1"], logs[1].Events);
        Assert.Equal(["enter:guest2"], logs[2].Events);
        // Guests 0 and 2 are inside their sensors at the end; guest 1 is still away at z = 50.
        Assert.Equal(2, s.Physics.ContactCount);
    }

    /// <summary>
    /// Deactivating the whole object behaves like disabling its collider: neither side hears an
    /// exit, and both hear a second enter once it is active again.
    /// </summary>
    [Fact]
    public void A_deactivated_object_leaves_silently_and_reports_enter_when_activated_inside()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 3f, trigger: true);
        var rangeLog = PhysicsScene.Record(range);
        var enemy = s.Sphere("enemy", Vector3.One, body: true);
        var enemyLog = PhysicsScene.Record(enemy);
        s.Step();

        enemy.SceneObject.SetActive(false);
        s.Step(2);
        enemy.SceneObject.SetActive(true);
        s.Step();

        Assert.Equal(["enter:enemy", "enter:enemy"], rangeLog.Events);
        Assert.Equal(["enter:range", "enter:range"], enemyLog.Events);
    }

    /// <summary>
    /// Three objects overlap, so one step has two pairs to report. Deactivating the bullet in the
    /// first callback must cancel the bullet's side of that pair as well as both sides of the pair
    /// with the target.
    /// </summary>
    [Fact]
    public void A_handler_that_despawns_the_other_object_cancels_its_pending_events()
    {
        var s = new PhysicsScene();
        var border = s.Sphere("border", Vector3.Zero, radius: 3f, trigger: true);
        var target = s.Sphere("target", Vector3.Zero, radius: 3f, trigger: true);
        var bullet = s.Sphere("bullet", Vector3.Zero, body: true);
        var borderLog = PhysicsScene.Record(border);
        var targetLog = PhysicsScene.Record(target);
        var bulletLog = PhysicsScene.Record(bullet);
        borderLog.OnEnter = other => other.SceneObject.SetActive(false);

        s.Step();

        // The border has the lowest id, so its pair is dispatched first; the bullet hears nothing after it is gone.
        Assert.Equal(["enter:bullet"], borderLog.Events);
        Assert.Empty(bulletLog.Events);
        Assert.Empty(targetLog.Events);
    }

    /// <summary>
    /// Two recorders sit on one object. The first deactivates that object, and the check between
    /// handlers must then keep the second from being called.
    /// </summary>
    [Fact]
    public void A_handler_that_despawns_its_own_object_stops_its_other_handlers()
    {
        var s = new PhysicsScene();
        s.Sphere("enemy", Vector3.Zero, body: true);
        var shot = s.Sphere("shot", Vector3.Zero, trigger: true, body: true);
        var first = PhysicsScene.Record(shot);
        var second = PhysicsScene.Record(shot);
        first.OnEnter = _ => shot.SceneObject.SetActive(false);

        s.Step();

        Assert.Equal(["enter:enemy"], first.Events);
        Assert.Empty(second.Events);
    }

    /// <summary>
    /// The range hears its enter before the shot's own handler destroys it. The steps afterwards
    /// must not turn the vanished shot into an exit.
    /// </summary>
    [Fact]
    public void A_shot_destroyed_during_dispatch_never_exits_and_a_fresh_one_enters()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 3f, trigger: true);
        var log = PhysicsScene.Record(range);
        var shot = s.Sphere("shot", Vector3.Zero, body: true);
        PhysicsScene.Record(shot).OnEnter = _ => shot.SceneObject.Destroy();

        s.Step(3);
        // The new shot has the same name but no recorder, so nothing destroys it; its enter shows
        // that the old contact does not hide it.
        s.Sphere("shot", Vector3.Zero, body: true);
        s.Step(3);

        Assert.Equal(["enter:shot", "enter:shot"], log.Events);
    }

    /// <summary>
    /// The collider is on the child and the rigid body on the parent, so the event goes to both
    /// objects. Moving the parent before the first step carries the child's collider onto the rock.
    /// </summary>
    [Fact]
    public void Events_reach_the_rigid_body_object_of_a_child_collider()
    {
        var s = new PhysicsScene();
        var enemy = s.Object("enemy", new Vector3(10f, 0f, 0f));
        enemy.AddComponent(new Rigidbody { IsKinematic = true });
        var enemyLog = enemy.AddComponent<ContactRecorder>();
        var sensor = enemy.CreateChild("sensor");
        var sensorLog = sensor.AddComponent<ContactRecorder>();
        sensor.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        s.Sphere("rock", Vector3.Zero);

        enemy.Transform.Position = Vector3.Zero;
        s.Step();

        Assert.Equal(["enter:rock"], sensorLog.Events);
        Assert.Equal(["enter:rock"], enemyLog.Events);
    }

    /// <summary>
    /// Who listens to a collider may change after its first event, so a listener list remembered
    /// from then would be out of date. Each case makes one such change, then moves the holder out
    /// and back to produce an exit and an enter.
    /// </summary>
    [Theory]
    [InlineData("handler on the object")]
    [InlineData("body above")]
    [InlineData("handler on the body's object during the event")]
    public void Listeners_and_bodies_that_come_after_a_collider_was_heard_from_hear_its_next_events(string change)
    {
        // A rock under a holder object touches a sensor: the sensor hears the enter, the rock's side has nobody.
        var s = new PhysicsScene();
        // The sensor is kinematic so that the pair still exists in the case where the holder's
        // body is disabled and the rock counts as static.
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 2f, trigger: true, kinematic: true);
        var sensorLog = PhysicsScene.Record(sensor);
        var holder = s.Object("holder", new Vector3(0.5f, 0f, 0f));
        holder.AddComponent(new Rigidbody { IsKinematic = true });
        var rock = holder.CreateChild("rock");
        rock.AddComponent(new SphereCollider { Radius = 0.5f });
        if (change == "body above")
        {
            // With the body disabled, the rock does not belong to the holder yet, so the holder's
            // recorder must hear nothing in the first step.
            holder.GetComponent<Rigidbody>()!.Enabled = false;
            holder.AddComponent<ContactRecorder>();
        }

        s.Step();
        switch (change)
        {
            case "handler on the object":
                rock.AddComponent<ContactRecorder>();
                break;
            case "body above":
                Assert.Empty(holder.GetComponent<ContactRecorder>()!.Events);
                holder.GetComponent<Rigidbody>()!.Enabled = true;
                break;
            case "handler on the body's object during the event":
                // The rock's own handler gives its body's object one while the rock's side of the enter is delivered.
                rock.AddComponent<ContactRecorder>().OnEnter = _ => holder.AddComponent<ContactRecorder>();
                break;
        }

        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        s.Step();
        holder.Transform.Position = new Vector3(0.5f, 0f, 0f);
        s.Step();

        var listener = change == "handler on the object" ? rock : holder;
        // In the during-the-event case the holder's recorder is added only when the rock hears its
        // second enter, so it misses the exit but must still receive that same enter. The other
        // listeners are in place before the exit.
        var expected = change == "handler on the body's object during the event" ? new[] { "enter:sensor" } : ["exit:sensor", "enter:sensor"];
        Assert.Equal(expected, listener.GetComponent<ContactRecorder>()!.Events);
        Assert.Equal(["enter:rock", "exit:rock", "enter:rock"], sensorLog.Events);
    }

    /// <summary>
    /// The recorder is switched off but the collider is not, so the pair still forms and only the
    /// delivery is skipped.
    /// </summary>
    [Fact]
    public void Disabled_handler_components_hear_nothing()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, trigger: true);
        var log = PhysicsScene.Record(range);
        log.Enabled = false;
        s.Sphere("enemy", Vector3.Zero, body: true);

        s.Step();

        Assert.Empty(log.Events);
    }

    /// <summary>
    /// The spheres are created from right to left, x = 10 down to -10, with z alternating between 0
    /// and 7. Sorting by position or by cell would therefore give another order than the creation
    /// order expected here.
    /// </summary>
    [Fact]
    public void Events_of_a_step_come_in_collider_id_order_whatever_the_positions()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 20f, trigger: true);
        var log = PhysicsScene.Record(range);
        for (var i = 0; i < 6; i++)
        {
            s.Sphere($"e{i}", new Vector3(10f - (i * 4f), 0f, (i % 2) * 7f), body: true);
        }

        s.Step();

        Assert.Equal(["enter:e0", "enter:e1", "enter:e2", "enter:e3", "enter:e4", "enter:e5"], log.Events);
    }

    /// <summary>
    /// With StrictCallbacks off, an exception in the range's handler must not keep the enemy's side
    /// of the same pair from being delivered.
    /// </summary>
    [Fact]
    public void A_handler_exception_is_logged_and_dispatch_goes_on_when_not_strict()
    {
        var s = new PhysicsScene();
        s.Host.World.StrictCallbacks = false;
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, trigger: true);
        PhysicsScene.Record(range).OnEnter = _ => throw new InvalidOperationException("boom");
        var enemy = s.Sphere("enemy", Vector3.Zero, body: true);
        var enemyLog = PhysicsScene.Record(enemy);

        s.Step();

        Assert.Equal(["enter:range"], enemyLog.Events);
    }
}
