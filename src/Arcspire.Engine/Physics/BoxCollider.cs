using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>A box turned with its object; each edge scales with the matching axis of the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths before scaling (default 1, 1, 1). May change at run time.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            NonNegative(value.X, nameof(Size));
            NonNegative(value.Y, nameof(Size));
            NonNegative(value.Z, nameof(Size));
            _size = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(ref WorldShape shape, Transform transform)
    {
        var rotation = transform.Rotation;
        shape.Kind = ShapeKind.Box;
        shape.Center = transform.TransformPoint(Center);
        shape.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        shape.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        shape.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        shape.HalfExtents = _size * 0.5f * Vector3.Abs(transform.LossyScale);
    }
}
