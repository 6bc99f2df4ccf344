using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// One lobby preview: a drone held under a turning pivot far from the battlefield, seen by its own camera whose
/// viewport follows a rectangle of the interface (clipped to the scroll area), so the drone turns inside a card.
/// </summary>
public sealed class ProbePreviewSlot : Component
{
    private RectTransform? _target;
    private RectTransform? _clip;
    private float _rotationSpeed;

    public required Camera Camera { get; init; }

    /// <summary>Where the drone sits; turns about its up axis while shown.</summary>
    public required Transform Pivot { get; init; }

    public bool IsInUse => _target is not null;

    /// <summary>Shows the slot's drone inside <paramref name="target"/>, clipped to <paramref name="clip"/>.</summary>
    public void Show(RectTransform target, RectTransform? clip, float rotationSpeed)
    {
        _target = target;
        _clip = clip;
        _rotationSpeed = rotationSpeed;
        Pivot.LocalRotation = Quaternion.Identity;
        UpdateViewport();
    }

    /// <summary>Frees the slot; its camera stops drawing.</summary>
    public void Hide()
    {
        _target = null;
        _clip = null;
        Camera.Enabled = false;
        Pivot.LocalRotation = Quaternion.Identity;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_target is null)
        {
            return;
        }

        Pivot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, _rotationSpeed * World.Time.UnscaledDeltaTime * MathF.PI / 180f);
        UpdateViewport();
    }

    private void UpdateViewport()
    {
        if (_target is null)
        {
            return;
        }

        var screen = Screen.Of(World);
        var rect = _target.ScreenRect;
        if (_clip is not null)
        {
            rect = rect.Intersect(_clip.ScreenRect);
        }

        var visible = _target.SceneObject.ActiveInHierarchy && rect.Width > 1f && rect.Height > 1f && screen.Width > 0 && screen.Height > 0;
        Camera.Enabled = visible;
        if (visible)
        {
            Camera.Viewport = new Viewport(rect.X / screen.Width, rect.Y / screen.Height, rect.Width / screen.Width, rect.Height / screen.Height);
        }
    }
}
