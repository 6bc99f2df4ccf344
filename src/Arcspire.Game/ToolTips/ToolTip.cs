using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.ToolTips;

/// <summary>
/// A small floating text (damage numbers, gains, pickups) that appears over a point of the 3D scene, rises and fades
/// out on real time, then returns itself to its pool. Many can be on screen at once.
/// </summary>
public sealed class ToolTip : Component
{
    private Pool? _pool;
    private Tween _tween;
    private float _verticalGap;
    private Vector2 _start;
    private float _progress;

    // Made with the object (a pool's growth), so a tooltip's first show allocates nothing either.
    private readonly Func<float> _getProgress;
    private readonly Action<float> _setProgress;
    private readonly Action _despawn;

    public ToolTip()
    {
        _getProgress = () => _progress;
        _setProgress = SetProgress;
        _despawn = () => _pool?.SafeDespawn(this);
    }

    /// <summary>The main camera, set by the pool on every object it creates.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The canvas the tooltip shows on, set by the pool.</summary>
    public Canvas? Canvas { get; set; }

    public RectTransform Root { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public Label ToolTipText { get; private set; } = null!;

    /// <summary>Canvas units risen over the animation.</summary>
    public float AnimationHeight { get; init; } = 90f;

    /// <summary>Seconds from appearing to gone.</summary>
    public float AnimationDuration { get; init; } = 0.9f;

    public Ease AnimationFadeEase { get; init; } = Ease.InCubic;

    /// <summary>The tooltip's look: an optional icon left of a bold line of text.</summary>
    public static Template CreatePrefab() => new(nameof(ToolTip), root =>
    {
        var rect = root.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(320f, 64f) });
        var icon = rect.CreateChild("Icon");
        icon.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(52f, 52f));
        var iconImage = icon.SceneObject.AddComponent(new Image { RaycastTarget = false });
        var text = rect.CreateChild("Text");
        text.Stretch(left: 64f);
        var label = text.SceneObject.AddComponent(new Label { FontSize = 44f, FontStyle = FontStyle.Bold, Alignment = Alignment.MiddleLeft, RaycastTarget = false });
        var toolTip = root.AddComponent(new ToolTip());
        toolTip.Root = rect;
        toolTip.Icon = iconImage;
        toolTip.ToolTipText = label;
    });

    /// <summary>Counts the tooltip's showings: a holder that remembers it knows whether the tooltip is still its own.</summary>
    public int Showing { get; private set; }

    /// <summary>Whether the tooltip is gone or past the half of its animation (then a new one reads better than an update).</summary>
    public bool IsAlmostHidden => !SceneObject.ActiveInHierarchy || !_tween.IsActive || _tween.Elapsed > AnimationDuration * 0.5f;

    /// <summary>Shows <paramref name="text"/> over <paramref name="worldPosition"/>, tinted <paramref name="color"/>, with an icon when a sprite is given.</summary>
    public void Init(Vector3 worldPosition, string text, Color color, string? sprite)
    {
        if (Canvas is not null)
        {
            Root.SetParent(Canvas.RectTransform);
            var screen = Camera is null ? Vector2.Zero : ToVector2(Camera.WorldToScreenPoint(worldPosition));
            Root.AnchoredPosition = (screen / Canvas.ScaleFactor) - new Vector2(0f, _verticalGap);
        }

        Showing++;
        Icon.Enabled = sprite is not null;
        Icon.Sprite = sprite;
        Icon.Color = color;
        Icon.Alpha = 1f;
        ToolTipText.Color = color;
        ToolTipText.Alpha = 1f;
        ToolTipText.Text = text;
        _tween.Kill();
        _start = Root.AnchoredPosition;
        _progress = 0f;

        // One tween of the progress drives the rise (linear) and both fades (eased) together.
        _tween = World.Tweens().To(_getProgress, _setProgress, 1f, AnimationDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(_despawn);
    }

    /// <summary>Replaces the text of a tooltip on screen; it keeps rising from where it is.</summary>
    public void UpdateTooltip(string text) => ToolTipText.Text = text;

    /// <inheritdoc/>
    protected override void Awake() => _verticalGap = 2f * Root.SizeDelta.Y;

    /// <inheritdoc/>
    protected override void OnDisable() => _tween.Kill();

    private void SetProgress(float t)
    {
        _progress = t;
        Root.AnchoredPosition = _start - new Vector2(0f, AnimationHeight * t);
        var alpha = 1f - Easing.Evaluate(AnimationFadeEase, t);
        ToolTipText.Alpha = alpha;
        Icon.Alpha = alpha;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>The pool of tooltips, under "ToolTip_Pool"; a spawn shows (world position, text, colour, sprite or none).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Camera camera, Canvas canvas)
        : MemoryPool<Vector3, string, Color, string?, ToolTip>(scene, template, initialSize, nameof(ToolTip))
    {
        protected override void OnCreated(ToolTip item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Camera = camera;
            item.Canvas = canvas;
            item._pool = this;
        }

        protected override void Reinitialize(Vector3 position, string text, Color color, string? sprite, ToolTip item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position, text, color, sprite);
        }
    }
}
