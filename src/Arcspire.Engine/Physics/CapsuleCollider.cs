using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>
/// A capsule along a local axis: its height scales with that axis of the object's scale, its radius with the
/// larger of the other two. The height includes both rounded ends.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>Radius before scaling (default 0.5). May change at run time.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = NonNegative(value, nameof(Radius));
            ShapeChanged();
        }
    }

    /// <summary>Total length end to end before scaling (default 2); a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = NonNegative(value, nameof(Height));
            ShapeChanged();
        }
    }

    /// <summary>The local axis the capsule runs along (default Y).</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(ref WorldShape shape, Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        var (axis, along, across) = _direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        shape.Kind = ShapeKind.Capsule;
        shape.Center = transform.TransformPoint(Center);
        shape.Axis = Vector3.Normalize(Vector3.Transform(axis, transform.Rotation));
        shape.Radius = _radius * across;
        shape.HalfHeight = MathF.Max((_height * along * 0.5f) - shape.Radius, 0f);
    }
}
