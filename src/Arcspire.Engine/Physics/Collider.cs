using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>
/// A shape on a scene object that takes part in the physics of its world (<see cref="PhysicsWorld"/>, added to the
/// world on first use). It follows its object's transform, position, rotation and scale; it belongs to the nearest
/// enabled <see cref="Rigidbody"/> on its object or an ancestor, and is static without one. A trigger reports
/// overlaps instead of pushing. Disabling the collider or deactivating its object drops its contacts silently.
/// After moving a collider under a different rigid body, disable and enable it so that it finds its new body.
/// </summary>
public abstract class Collider : Component
{
    private WorldShape _shape;
    private Vector3 _center;
    private int _parameterVersion;
    private int _builtParameterVersion = -1;
    private int _builtTransformVersion = -1;
    private Transform? _transform;

    /// <summary>Reports overlaps (trigger enter/exit) instead of touching and pushing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// A trigger whose owner finds its pairs itself (say, by a distance query over a few known bodies): the step's
    /// pair search leaves it out, and the owner reports its enters and exits from <see cref="PhysicsWorld.BodiesMoved"/>
    /// with <see cref="PhysicsWorld.ReportTriggerEnter"/> and <see cref="PhysicsWorld.ReportTriggerExit"/> (or from a
    /// handler during the dispatch, for a place still to come). It keeps its place in the order of events, so the
    /// reports reach the handlers exactly where found pairs' would.
    /// </summary>
    public bool FindsOwnPairs { get; set; }

    /// <summary>Offset of the shape's centre in the object's local space (scaled with it).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider. Set while enabled.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The object's physics layer.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>World axis-aligned bounds of the shape as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var shape = ref Shape;
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>
    /// <see cref="Bounds"/> without building anything: true when the shape is built for the transform as it stands
    /// (in a crowded step, a moved collider's is from <see cref="PhysicsWorld.BodiesMoved"/> on). It reads only this
    /// collider, its transform and their ancestors, so threads that only read may call it side by side; false when
    /// reading <see cref="Bounds"/> would build the shape first.
    /// </summary>
    public bool TryGetBuiltBounds(out Bounds bounds)
    {
        if (!HasBuiltShape)
        {
            bounds = default;
            return false;
        }

        bounds = Bounds.FromMinMax(_shape.Min, _shape.Max);
        return true;
    }

    /// <summary>
    /// Whether this shape and <paramref name="other"/>'s overlap as they are now, by the test a trigger pair uses
    /// (layers, bodies and enabled states aside): one pair checked without a step or a query over every collider.
    /// </summary>
    public bool Overlaps(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Narrowphase.Overlaps(Shape, other.Shape, 0f);
    }

    /// <summary>
    /// Stable id within its physics world (0 until first enabled); orders contacts and events: a trigger's events of
    /// one kind in a step are delivered in ascending id of the other side.
    /// </summary>
    public int Id { get; internal set; }

    /// <summary>Changes on every enable and disable; events and contacts remember it to spot a stale pair.</summary>
    internal int Generation { get; set; }

    internal int Slot { get; set; } = -1;

    /// <summary>Where the world's trigger pairs list this collider among their owners, or -1 while it keeps none.</summary>
    internal int TriggerOwnerIndex { get; set; } = -1;

    /// <summary>Where this collider's pairs of the last step start in the world's trigger pairs, and how many there are.</summary>
    internal int PreviousPairStart { get; set; }

    internal int PreviousPairCount { get; set; }

    /// <summary>Which comparison of trigger pairs last marked this collider as a partner, and at which place.</summary>
    internal long PartnerMark { get; set; }

    internal int PartnerIndex { get; set; }

    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>The world shape, rebuilt when the transform or a parameter changed since the last read.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var transform = _transform ??= Transform;
            if (_builtParameterVersion != _parameterVersion || _builtTransformVersion != transform.Version)
            {
                BuildShape(ref _shape, transform);
                _shape.UpdateBounds();
                _builtParameterVersion = _parameterVersion;
                _builtTransformVersion = transform.Version;
            }

            return ref _shape;
        }
    }

    /// <summary>
    /// Whether <see cref="Shape"/> would be read as it stands, without rebuilding it or refreshing a transform: then
    /// <see cref="BuiltShape"/> is the same, and safe to read beside other threads that only read.
    /// </summary>
    internal bool HasBuiltShape => _transform is { } transform
        && _builtParameterVersion == _parameterVersion
        && transform.IsUpToDate
        && _builtTransformVersion == transform.RecomputeCount;

    /// <summary>The world shape as last built (see <see cref="HasBuiltShape"/>).</summary>
    internal ref readonly WorldShape BuiltShape => ref _shape;

    /// <summary>The object's transform, kept by the collider.</summary>
    internal Transform OwnTransform => _transform ??= Transform;

    /// <summary>
    /// Rebuilds the world shape if a parameter or the transform changed since it was built, for a transform already
    /// up to date (<see cref="Transform.IsUpToDate"/>): then nothing but this collider is written.
    /// </summary>
    internal void BuildShapeIfStale()
    {
        var transform = OwnTransform;
        if (_builtParameterVersion != _parameterVersion || _builtTransformVersion != transform.RecomputeCount)
        {
            _ = Shape;
        }
    }

    /// <summary>Fills the world shape from the transform (position, rotation, lossy scale) and the collider's parameters.</summary>
    private protected abstract void BuildShape(ref WorldShape shape, Transform transform);

    /// <summary>Call after changing a parameter of the shape.</summary>
    private protected void ShapeChanged() => _parameterVersion++;

    private protected static float NonNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "A collider dimension must be a finite non-negative number.");

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Physics = PhysicsWorld.For(World);
        Physics.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Physics?.Unregister(this);
}
