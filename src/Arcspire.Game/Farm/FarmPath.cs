using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Farm;

/// <summary>The curve along which the farm's columns are laid: an arc about the object's position, on the ground.</summary>
public sealed class FarmPath : Component
{
    /// <summary>Distance of the arc from the object's position.</summary>
    public float Radius { get; init; } = 10f;

    /// <summary>Degrees about the up axis of the first point, from the object's forward axis.</summary>
    public float StartAngle { get; init; } = -60f;

    /// <summary>Degrees about the up axis of the last point.</summary>
    public float EndAngle { get; init; } = 60f;

    /// <summary>The world point at <paramref name="t"/>, 0 at the first point and 1 at the last.</summary>
    public Vector3 GetPoint(float t)
    {
        var angle = (StartAngle + ((EndAngle - StartAngle) * Math.Clamp(t, 0f, 1f))) * MathUtil.Deg2Rad;
        var local = new Vector3(MathF.Sin(angle) * Radius, 0f, MathF.Cos(angle) * Radius);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }
}
