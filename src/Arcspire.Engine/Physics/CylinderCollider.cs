using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>
/// An upright cylinder (its axis is always world up, whatever the object's rotation), for rings and discs on the
/// arena floor. Its radius scales with the larger of the object's X and Z scale, its height with Y.
/// </summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 1f;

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

    /// <summary>Height before scaling (default 1), centred on <see cref="Collider.Center"/>.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = NonNegative(value, nameof(Height));
            ShapeChanged();
        }
    }

    private protected override void BuildShape(ref WorldShape shape, Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        shape.Kind = ShapeKind.Cylinder;
        shape.Center = transform.TransformPoint(Center);
        shape.Radius = _radius * MathF.Max(scale.X, scale.Z);
        shape.HalfHeight = _height * scale.Y * 0.5f;
    }
}
