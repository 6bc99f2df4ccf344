using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// Draws a unit <see cref="PrimitiveKind"/> shape with the object's transform, lit by the scene's light. Change the
/// fields at any time; the renderer reads them every frame. Headless worlds ignore it.
/// </summary>
public sealed class MeshRenderer : Component, IRenderListItem
{
    /// <summary>The shape drawn.</summary>
    public PrimitiveKind Primitive { get; set; } = PrimitiveKind.Cube;

    /// <summary>Base colour; alpha below 1 draws it blended.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off regardless of lighting (added to the lit colour); black for none.</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Whether the shape casts a shadow on the floor.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Whether the shape is drawn (a hidden renderer still counts as enabled).</summary>
    public bool Visible { get; set; } = true;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <inheritdoc/>
    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
