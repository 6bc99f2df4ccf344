using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop.Demo;

/// <summary>Moves its object round a circle about the Y axis, bobbing up and down.</summary>
internal sealed class DemoOrbit : Component
{
    public float Radius { get; set; } = 5f;

    public float Height { get; set; } = 1f;

    public float DegreesPerSecond { get; set; } = 30f;

    public float Phase { get; set; }

    protected override void Update()
    {
        var angle = (Phase + (DegreesPerSecond * (float)World.Time.Time)) * MathUtil.Deg2Rad;
        var bob = 0.4f * MathF.Sin((angle * 3f) + Phase);
        Transform.LocalPosition = new Vector3(MathF.Cos(angle) * Radius, Height + bob, MathF.Sin(angle) * Radius);
    }
}
