using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Cameras;

/// <summary>
/// The sky behind a camera on the same object: while enabled the camera clears to the sky, while disabled to its
/// background colour. <see cref="Material"/> names the sky look the renderer may pick.
/// </summary>
public sealed class CameraSkybox : Component
{
    /// <summary>Name of the sky material.</summary>
    public string Material { get; set; } = string.Empty;

    /// <inheritdoc/>
    protected override void OnEnable() => SetClear(CameraClearMode.Sky);

    /// <inheritdoc/>
    protected override void OnDisable() => SetClear(CameraClearMode.SolidColor);

    private void SetClear(CameraClearMode mode)
    {
        if (SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.ClearMode = mode;
        }
    }
}
