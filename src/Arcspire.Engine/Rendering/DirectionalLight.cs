using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// A sun-like light shining along its object's forward (+Z) axis. The renderer lights the scene with the first
/// enabled one; with none, meshes get only the ambient light of <see cref="RenderSettings"/>.
/// </summary>
public sealed class DirectionalLight : Component, IRenderListItem
{
    /// <summary>Light colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <inheritdoc/>
    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
