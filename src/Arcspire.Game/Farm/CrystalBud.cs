/*
 * Draws one bud by switching its root object on or off, choosing which of two meshes is visible
 * and writing the same colour to both. Scale tweens run on the root and are stopped by the next
 * Show or Hide, while the colour fade is held in its own field and replaced by the next SetColor.
 * Inject must come before any animated Show or Hide, as these read the grow duration and ease from
 * the settings.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;

namespace Arcspire.Game.Farm;

/// <summary>One level's bud of a crystal: a full and a low-poly mesh under a root that grows in and shrinks out.</summary>
public sealed class CrystalBud : Component
{
    private FarmSettings _settings = null!;
    private Vector3 _defaultScale = Vector3.One;
    private Color _defaultColor = Color.White;
    private Tween _colorTween;

    public MeshRenderer MeshRenderer { get; init; } = null!;

    public MeshRenderer MeshRendererLowPoly { get; init; } = null!;

    public Transform RootTransform { get; init; } = null!;

    /// <summary>
    /// Reads the root's own switch, so a bud that is shrinking out still counts as active until its
    /// tween completes.
    /// </summary>
    public bool IsActive => RootTransform.SceneObject.ActiveSelf;

    /// <summary>The colour its material gave it when it was last shown.</summary>
    public Color DefaultColor => _defaultColor;

    public void Inject(FarmSettings settings) => _settings = settings;

    public void Show(Color material, bool useAnimation, bool useLowPoly)
    {
        // Kept undimmed as the base for tinting: Crystal scales this colour, not the current one,
        // so two updates at efficiency 0.5 both give half brightness, not a quarter.
        _defaultColor = material;
        MeshRenderer.Visible = !useLowPoly;
        MeshRendererLowPoly.Visible = useLowPoly;
        SetColorNow(material);
        // A shrink still running would go on writing the scale set below.
        RootTransform.KillTweens();
        RootTransform.SceneObject.SetActive(true);
        if (!useAnimation)
        {
            RootTransform.LocalScale = _defaultScale;
            return;
        }

        RootTransform.LocalScale = Vector3.Zero;
        RootTransform.TweenScale(_defaultScale, _settings.GrowAnimationDurationSeconds)
            .SetEase(_settings.GrowAnimationEase)
            .SetUpdate(TweenUpdate.Unscaled);
    }

    public void Hide(bool useAnimation)
    {
        RootTransform.KillTweens();
        if (!useAnimation)
        {
            RootTransform.SceneObject.SetActive(false);
            return;
        }

        RootTransform.TweenScale(Vector3.Zero, _settings.GrowAnimationDurationSeconds)
            .SetEase(_settings.GrowAnimationEase)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => RootTransform.SceneObject.SetActive(false));
    }

    /// <summary>The bud's colour, faded over <paramref name="duration"/> real seconds when it is above zero.</summary>
    public void SetColor(Color color, float duration)
    {
        _colorTween.Kill();
        if (duration <= 0f)
        {
            SetColorNow(color);
            return;
        }

        // Both meshes carry the same colour, so either can supply the start; a fade that
        // interrupts another begins at the blend reached so far.
        var from = MeshRenderer.Color;
        var progress = 0f;
        _colorTween = World.Tweens().To(() => progress, p =>
            {
                progress = p;
                SetColorNow(Color.Lerp(from, color, p));
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .SetTarget(MeshRenderer)
            .SetUpdate(TweenUpdate.Unscaled);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Taken before Show can set the scale to zero, as this is the size each grow ends at.
        _defaultScale = RootTransform.LocalScale;
        _defaultColor = MeshRenderer.Color;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => _colorTween.Kill();

    private void SetColorNow(Color color)
    {
        MeshRenderer.Color = color;
        MeshRendererLowPoly.Color = color;
    }
}
