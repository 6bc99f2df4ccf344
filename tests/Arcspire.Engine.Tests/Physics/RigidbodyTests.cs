/*
 * Tests how a Rigidbody turns forces, torques, gravity, constraints and direct writes into motion
 * over fixed steps of 1/50 s. Forces are added first and take effect in the next Step, so each
 * test sets up its body, steps, and then reads velocity or position. The bodies have no colliders,
 * so no contact can disturb the numbers, even where two share a spot.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// Steers its body from FixedUpdate by adding the difference between the wanted and the current
    /// velocity, so the speed neither builds up nor keeps an old direction.
    /// </summary>
    private sealed class Walker : Component
    {
        public Rigidbody Body { get; set; } = null!;

        public Vector3 Target { get; set; }

        public float Speed { get; set; }

        protected internal override void FixedUpdate()
        {
            // Target must differ from the body's position, because normalising a zero vector gives
            // NaN. Here the target is 100 away and the body travels only 2.
            var d = Vector3.Normalize(Target - Body.Position);
            Body.AddForce((d * Speed) - Body.Velocity, ForceMode.VelocityChange);
        }
    }

    private static Rigidbody Body(PhysicsScene s, Vector3 position, float mass = 1f)
    {
        var obj = s.Object("body", position);
        return obj.AddComponent(new Rigidbody { Mass = mass });
    }

    [Fact]
    public void A_velocity_change_each_step_moves_the_body_at_exactly_that_speed()
    {
        var s = new PhysicsScene();
        var body = Body(s, Vector3.Zero, mass: 5f);
        body.Velocity = new Vector3(0f, 0f, -3f);
        body.SceneObject.AddComponent(new Walker { Body = body, Target = new Vector3(100f, 0f, 0f), Speed = 2f });

        s.Step(50);

        Assert.Equal(new Vector3(2f, 0f, 0f), body.Velocity);
        Assert.Equal(2f, body.Position.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 2f, 0.01f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    public void Force_modes_change_the_velocity_as_their_names_say(ForceMode mode, float amount, float expectedSpeed)
    {
        // With mass 4 and an amount of 2, Impulse gives 2 / 4 = 0.5 and VelocityChange gives 2.
        // The other two also act over one step: Force gives 2 / 4 / 50 = 0.01 and Acceleration 2 /
        // 50 = 0.04.
        var s = new PhysicsScene();
        var body = Body(s, Vector3.Zero, mass: 4f);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        s.Step();

        Assert.Equal(expectedSpeed, body.Velocity.X, 5);
    }

    [Fact]
    public void A_torque_impulse_spins_the_body()
    {
        var s = new PhysicsScene();
        var body = Body(s, Vector3.Zero, mass: 2f);

        // An impulse of pi on a mass of 2 is expected to give pi / 2 radians per second, a quarter
        // turn in the 50 steps.
        body.AddTorque(new Vector3(0f, MathF.PI, 0f), ForceMode.Impulse);
        s.Step(50);

        Assert.Equal(MathF.PI / 2f, body.AngularVelocity.Y, 5);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = new Vector3(0f, -10f, 0f);
        var falling = Body(s, Vector3.Zero);
        var floating = Body(s, Vector3.Zero);
        floating.UseGravity = false;

        s.Step(50);

        Assert.Equal(-10f, falling.Velocity.Y, 3);
        Assert.Equal(Vector3.Zero, floating.Position);
    }

    [Fact]
    public void Frozen_axes_keep_their_position_and_rotation()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = new Vector3(0f, -10f, 0f);
        var body = Body(s, Vector3.Zero);
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        // The push and the torque cover all axes, so the result shows that only X and Z get
        // through.
        body.AddForce(new Vector3(1f, 1f, 1f), ForceMode.VelocityChange);
        body.AddTorque(Vector3.One, ForceMode.VelocityChange);
        s.Step(50);

        Assert.Equal(new Vector3(1f, 0f, 1f), body.Velocity);
        Assert.Equal(0f, body.Position.Y);
        Assert.Equal(Quaternion.Identity, body.Rotation);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_moves_where_it_is_told()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = new Vector3(0f, -10f, 0f);
        var body = Body(s, Vector3.Zero);
        body.IsKinematic = true;

        body.AddForce(Vector3.One, ForceMode.VelocityChange);
        body.MovePosition(new Vector3(3f, 0f, 0f));
        body.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        s.Step();
        // In a second step, a force or gravity that had been kept back would show as a drift away
        // from x = 3.
        s.Step();

        Assert.Equal(new Vector3(3f, 0f, 0f), body.Position);
        Assert.Equal(1f, body.Transform.EulerAngles.Y * MathUtil.Deg2Rad, 4);
    }

    [Fact]
    public void Writing_the_transform_moves_the_body_from_the_next_step()
    {
        var s = new PhysicsScene();
        var body = Body(s, Vector3.Zero);
        body.Velocity = new Vector3(1f, 0f, 0f);
        s.Step();

        body.Transform.Position = new Vector3(10f, 0f, 0f);
        s.Step();

        // The step starts from the written position and keeps the velocity: 10 + 1 / 50 = 10.02.
        Assert.Equal(10.02f, body.Position.X, 4);
    }

    [Fact]
    public void Forces_added_before_a_deactivation_are_dropped()
    {
        var s = new PhysicsScene();
        var body = Body(s, Vector3.Zero);

        // The force is still waiting for a step when the object is switched off; had it been kept,
        // the velocity would end at (1, 0, 0).
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        body.SceneObject.SetActive(false);
        body.SceneObject.SetActive(true);
        s.Step();

        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
