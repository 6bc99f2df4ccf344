using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.UI;

/// <summary>
/// An enemy's health bar with its value, on a world-space canvas that turns to the camera at the end of every frame
/// (the probe camera while a probe is possessed; see <see cref="HealthBarFacing"/>); in the top view it lies flat,
/// turned towards the bottom of the screen. <see cref="Initialize"/> on every spawn.
/// </summary>
public sealed class HealthBarWithText : Component, ISlotListItem
{
    /// <summary>Seconds a value change takes to reach the bar.</summary>
    public const float UpdateAnimationDuration = 0.2f;

    private CameraController? _cameraController;
    private HealthBarFacing? _facing;
    private Transform _transform = null!;
    private Tween _valueTween;
    private bool _isFacing;
    private float _shownValue = float.NaN;

    // The last rotation written and what it came from: the same floats give the same local rotation, so a bar whose
    // enemy did not turn while the camera stood still (in the top view: while the bar stood still) is left as it is.
    private bool _isFaced;
    private Quaternion _facedRotation;
    private Quaternion _facedParentRotation;

    // Made with the object (a pool's growth): a hit tweens the bar and fades the group without allocating, the
    // first one too.
    private readonly Func<float> _getBarValue;
    private readonly Action<float> _setBarValue;
    private readonly Func<float> _getAlpha;
    private readonly Action<float> _setAlpha;

    public HealthBarWithText()
    {
        _getBarValue = GetBarValue;
        _setBarValue = SetBarValue;
        _getAlpha = GetAlpha;
        _setAlpha = SetAlpha;
    }

    public required Label CurrentHealth { get; init; }

    public required Slider Bar { get; init; }

    /// <summary>Fades the bar in and out.</summary>
    public required CanvasGroup Group { get; init; }

    public void Inject(CameraController cameraController)
    {
        ArgumentNullException.ThrowIfNull(cameraController);
        _cameraController = cameraController;
    }

    public void Initialize(float maxValue)
    {
        _valueTween.Kill();
        Bar.MaxValue = maxValue;
        Bar.SetValueWithoutNotify(maxValue);
        ShowValue(maxValue);
        _isFacing = true;
        _isFaced = false;
        if (IsActiveAndEnabled)
        {
            (_facing ??= HealthBarFacing.For(World)).Add(this);
        }
    }

    public void UpdateHealthBar(float value, bool disableAnimate)
    {
        _valueTween.Kill();
        if (disableAnimate)
        {
            Bar.SetValueWithoutNotify(value);
        }
        else
        {
            _valueTween = World.Tweens().To(_getBarValue, _setBarValue, value, UpdateAnimationDuration).SetTarget(Bar);
        }

        ShowValue(value);
    }

    public void Show(float fadeDuration)
    {
        Fade(1f, fadeDuration);
        CurrentHealth.SceneObject.SetActive(true);
    }

    public void Hide(float fadeDuration)
    {
        Fade(0f, fadeDuration);
        CurrentHealth.SceneObject.SetActive(false);
    }

    /// <summary>The rotation of a bar lying flat at <paramref name="position"/> in the top view.</summary>
    public static Quaternion TopViewRotation(Vector3 position)
    {
        var yaw = MathF.Atan2(position.X, position.Z - 350f);
        return Quaternion.CreateFromYawPitchRoll(yaw, -MathF.PI / 2f, 0f);
    }

    /// <summary>The bar's place in its world's <see cref="HealthBarFacing"/>, -1 while it does not face.</summary>
    int ISlotListItem.ListSlot { get; set; } = -1;

    internal CameraController? Cameras => _cameraController;

    protected override void Awake() => _transform = Transform;

    protected override void OnEnable()
    {
        CurrentHealth.SceneObject.SetActive(false);
        if (_isFacing)
        {
            (_facing ??= HealthBarFacing.For(World)).Add(this);
        }
    }

    protected override void OnDisable()
    {
        _isFacing = false;
        _isFaced = false;
        _facing?.Remove(this);
        _valueTween.Kill();
    }

    /// <summary>The world rotation of the object the bar hangs from, read without writing (safe on a worker).</summary>
    internal Quaternion ParentRotation
    {
        get
        {
            if (_transform.Parent is not { } parent)
            {
                return Quaternion.Identity;
            }

            parent.PeekWorld(out _, out var rotation);
            return rotation;
        }
    }

    /// <summary>The bar's world position now (top view), read without writing (safe on a worker).</summary>
    internal Vector3 Position
    {
        get
        {
            _transform.PeekWorld(out var position, out _);
            return position;
        }
    }

    /// <summary>
    /// Whether the bar must turn to <paramref name="rotation"/> under <paramref name="parentRotation"/>, its parent's
    /// <see cref="ParentRotation"/> now, and then to which local rotation (what setting its world rotation writes).
    /// Writes only the bar itself (safe on a worker); the local rotation is then written to its transform.
    /// </summary>
    internal bool Turns(Quaternion rotation, Quaternion parentRotation, out Quaternion localRotation)
    {
        if (_isFaced && rotation == _facedRotation && parentRotation == _facedParentRotation)
        {
            localRotation = default;
            return false;
        }

        _facedRotation = rotation;
        _facedParentRotation = parentRotation;
        _isFaced = true;
        localRotation = _transform.Parent is null ? rotation : Quaternion.Inverse(parentRotation) * rotation;
        return true;
    }

    private void Fade(float alpha, float duration)
    {
        var tweens = World.Tweens();
        tweens.KillTweensOf(Group);
        tweens.To(_getAlpha, _setAlpha, alpha, duration).SetTarget(Group);
    }

    private float GetBarValue() => Bar.Value;

    private void SetBarValue(float value) => Bar.SetValueWithoutNotify(value);

    private float GetAlpha() => Group.Alpha;

    private void SetAlpha(float alpha) => Group.Alpha = alpha;

    /// <summary>Formats the value only when it changed, into the label's character buffer.</summary>
    private void ShowValue(float value)
    {
        if (value.Equals(_shownValue))
        {
            return;
        }

        _shownValue = value;
        CurrentHealth.SetKiloText(value);
    }
}
