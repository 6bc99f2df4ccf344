using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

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

    private protected override void BuildShape(ref WorldShape shape, Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        shape.Kind = ShapeKind.Sphere;
        shape.Center = transform.TransformPoint(Center);
        shape.Radius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }
}
