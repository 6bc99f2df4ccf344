using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Makes its object move in the physics world: the colliders on the object and below it move with it. A dynamic
/// body integrates its velocity (with gravity when <see cref="UseGravity"/>) each fixed step and is pushed out of
/// solid colliders it meets; a kinematic body moves only by <see cref="MovePosition"/>, <see cref="MoveRotation"/>
/// or by writing its transform, and pushes dynamic bodies aside. Writing the transform directly (a tween) moves the
/// body too: each fixed step starts from the transform as it is. Forces are collected and applied at the next fixed
/// step, so <see cref="Velocity"/> reads the last step's value. Rotation treats the body as a unit sphere of its
/// mass: a torque impulse of t changes the angular velocity by t / mass.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private Vector3 _velocityChange;
    private Vector3 _acceleration;
    private Vector3 _angularVelocityChange;
    private Vector3 _angularAcceleration;
    private Vector3 _movePosition;
    private Quaternion _moveRotation;
    private bool _hasMovePosition;
    private bool _hasMoveRotation;

    // The object's transform, kept at enable: each step reads and writes it for every body.
    private Transform _transform = null!;

    /// <summary>Moved only by the game (moves, transform writes), never by forces, gravity or pushes.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether the world's gravity accelerates the body (dynamic bodies only; default true).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Mass (default 1); divides forces and impulses and shares pushes between two dynamic bodies.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive finite number.");
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>World axes the simulation may not move the body along or turn it about.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>World position (the transform's).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>World rotation (the transform's).</summary>
    public Quaternion Rotation => Transform.Rotation;

    internal int Slot { get; set; } = -1;

    /// <summary>The object's transform, as kept at enable.</summary>
    internal Transform OwnTransform => _transform;

    internal bool IsDynamic => !IsKinematic;

    /// <summary>Adds a force for the next fixed step, read as <paramref name="mode"/> says. Ignored by kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _acceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                _acceleration += force;
                break;
            case ForceMode.Impulse:
                _velocityChange += force / _mass;
                break;
            default:
                _velocityChange += force;
                break;
        }
    }

    /// <summary>Adds a torque about world axes for the next fixed step. Ignored by kinematic bodies.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _angularAcceleration += torque / _mass;
                break;
            case ForceMode.Acceleration:
                _angularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                _angularVelocityChange += torque / _mass;
                break;
            default:
                _angularVelocityChange += torque;
                break;
        }
    }

    /// <summary>Puts the body at <paramref name="position"/> in the next fixed step (constraints do not apply).</summary>
    public void MovePosition(Vector3 position)
    {
        _movePosition = position;
        _hasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next fixed step (constraints do not apply).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _moveRotation = Quaternion.Normalize(rotation);
        _hasMoveRotation = true;
    }

    /// <summary>
    /// Takes the velocity the step's pairs left and moves the body by the push-apart they collected, in one
    /// transform write.
    /// </summary>
    internal void EndPush(in BodyState state)
    {
        Velocity = state.Velocity;
        if (state.Push != Vector3.Zero)
        {
            _transform.Position += state.Push;
        }
    }

    /// <summary>Zeroes the velocity components along frozen position axes.</summary>
    internal Vector3 FreezeLinear(Vector3 v) => FreezeLinear(Constraints, v);

    /// <summary>Zeroes the components of <paramref name="v"/> along the position axes <paramref name="c"/> freezes.</summary>
    internal static Vector3 FreezeLinear(RigidbodyConstraints c, Vector3 v)
    {
        if ((c & RigidbodyConstraints.FreezePosition) == 0)
        {
            return v;
        }

        return new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        var transform = _transform;
        if (IsKinematic)
        {
            if (_hasMovePosition)
            {
                transform.Position = _movePosition;
            }

            if (_hasMoveRotation)
            {
                transform.Rotation = _moveRotation;
            }

            ClearPending();
            return;
        }

        var acceleration = UseGravity ? _acceleration + gravity : _acceleration;
        var velocity = FreezeLinear(Velocity + _velocityChange + (acceleration * dt));
        var angular = FreezeAngular(AngularVelocity + _angularVelocityChange + (_angularAcceleration * dt));
        Velocity = velocity;
        AngularVelocity = angular;
        if (_hasMovePosition)
        {
            transform.Position = _movePosition;
        }
        else if (velocity != Vector3.Zero)
        {
            transform.Position += velocity * dt;
        }

        if (_hasMoveRotation)
        {
            transform.Rotation = _moveRotation;
        }
        else
        {
            var speed = angular.Length();
            if (speed > 1e-9f)
            {
                var turn = Quaternion.CreateFromAxisAngle(angular / speed, speed * dt);
                transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
            }
        }

        ClearPending();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        _transform = Transform;
        PhysicsWorld.For(World).Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        ClearPending();
        World.GetSystem<PhysicsWorld>()?.Unregister(this);
    }

    private Vector3 FreezeAngular(Vector3 w)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezeRotation) == 0)
        {
            return w;
        }

        return new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);
    }

    private void ClearPending()
    {
        _velocityChange = Vector3.Zero;
        _acceleration = Vector3.Zero;
        _angularVelocityChange = Vector3.Zero;
        _angularAcceleration = Vector3.Zero;
        _hasMovePosition = false;
        _hasMoveRotation = false;
    }
}
