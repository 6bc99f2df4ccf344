using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// Keeps a world-space canvas (health bars, labels over units) at <see cref="Target"/> + <see cref="Offset"/> and
/// turned like <see cref="FaceCamera"/> (so it faces the view squarely), after every late update of the frame's
/// components that ran before it. Leave <see cref="FaceCamera"/> null to keep the canvas's own rotation.
/// </summary>
public sealed class CanvasFollower : Component
{
    /// <summary>The transform followed, or null to stay put.</summary>
    public Transform? Target { get; set; }

    /// <summary>World offset from the target.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The camera's transform to face, or null.</summary>
    public Transform? FaceCamera { get; set; }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        if (Target is { } target && !target.SceneObject.IsDestroyed)
        {
            Transform.Position = target.Position + Offset;
        }

        if (FaceCamera is { } camera && !camera.SceneObject.IsDestroyed)
        {
            Transform.Rotation = camera.Rotation;
        }
    }
}
