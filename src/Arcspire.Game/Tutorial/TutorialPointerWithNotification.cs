using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tutorial;

/// <summary>
/// The tutorial's pointer: a hand above or below its target with an optional text bubble. It stands on the tutorial's
/// own top canvas and follows the target's place on screen every frame, so scroll masks and later canvases never
/// hide it. Any press anywhere returns it to its pool and runs its dispose action; a pointer that must not be
/// dismissed while the game is paused ignores presses then. A target that is hidden or gone takes the hint with it.
/// </summary>
public sealed class TutorialPointerWithNotification : PoolableBase,
    IPooledKind<HandPosition, TooltipAlign, RectTransform, string?, Action>,
    ISelfReturningKind<TutorialPointerWithNotification>
{
    public const float HandSize = 150f;

    // How far the fingertip reaches into the target, how far the hand bobs towards it and back (canvas units), and
    // the time of one way: in a column of buttons the tip must sit on the target, not on its neighbour.
    private const float TipOverlap = 40f;
    private const float BobDistance = 18f;
    private const float BobDuration = 0.45f;
    private const float ScreenMargin = 12f;

    private Action? _onDispose;
    private TimeManager? _timeManager;
    private MemoryPoolBase<TutorialPointerWithNotification>? _pool;
    private bool _despawnWhenPaused = true;
    private RectTransform? _target;
    private RectTransform? _tip;
    private Vector2 _tipUpPosition;
    private Vector2 _tipDownPosition;
    private Tween _bob;

    /// <summary>The rectangle laid over the target.</summary>
    public required RectTransform Root { get; init; }

    public required RectTransform TipDown { get; init; }

    public required Label TipDownText { get; init; }

    public required RectTransform TipUp { get; init; }

    public required Label TipUpText { get; init; }

    public required RectTransform TipHidden { get; init; }

    public required Label TipHiddenText { get; init; }

    public required SceneObject Down { get; init; }

    public required SceneObject HandDownLeft { get; init; }

    public required SceneObject HandDownRight { get; init; }

    public required SceneObject Up { get; init; }

    public required SceneObject HandUpLeft { get; init; }

    public required SceneObject HandUpRight { get; init; }

    public required SceneObject Hidden { get; init; }

    /// <summary>Whether a press while the game is paused dismisses the pointer.</summary>
    public bool DespawnWhenPaused
    {
        get => _despawnWhenPaused;
        set => _despawnWhenPaused = value;
    }

    public void Inject(TimeManager timeManager)
    {
        ArgumentNullException.ThrowIfNull(timeManager);
        _timeManager = timeManager;
    }

    /// <summary>The canvas the pointer stands on, set by the pool on every object it creates.</summary>
    public Canvas? Overlay { get; set; }

    /// <summary>The rectangle pointed at, while shown.</summary>
    public RectTransform? Target => _onDispose is null ? null : _target;

    public void SetOwnPool(MemoryPoolBase<TutorialPointerWithNotification> pool) => _pool = pool;

    public void Init(HandPosition hand, TooltipAlign align, RectTransform parent, string? text, Action onDispose)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _onDispose = onDispose;
        _target = parent;
        _tip = null;
        TipUp.AnchoredPosition = _tipUpPosition;
        TipDown.AnchoredPosition = _tipDownPosition;
        TipHidden.AnchoredPosition = Vector2.Zero;
        Place(hand, align);
        if (Overlay is not null)
        {
            Root.SetParent(Overlay.RectTransform);
            Root.AnchorMin = Vector2.Zero;
            Root.AnchorMax = Vector2.Zero;
            Root.Pivot = Vector2.Zero;
        }

        Root.Transform.SetAsLastSibling();
        Follow();
        Bob(hand);
        if (string.IsNullOrEmpty(text))
        {
            TipDown.Transform.LocalScale = Vector3.Zero;
            TipUp.Transform.LocalScale = Vector3.Zero;
            TipHidden.Transform.LocalScale = Vector3.Zero;
            return;
        }

        var (tip, label) = hand switch
        {
            HandPosition.Up => (TipUp, TipUpText),
            HandPosition.Down => (TipDown, TipDownText),
            _ => (TipHidden, TipHiddenText),
        };
        label.Text = text;
        tip.Transform.LocalScale = Vector3.One;
        FitBubble(tip, label);
        if (hand != HandPosition.Hidden)
        {
            AlignBubble(tip, align);
        }

        _tip = tip;
        KeepBubbleOnScreen();
    }

    /// <summary>Returns the pointer to its pool, then runs its dispose action.</summary>
    public void Dismiss()
    {
        var onDispose = _onDispose;
        _onDispose = null;
        if (_pool is not null && !_pool.IsInPool(this))
        {
            _pool.Despawn(this);
        }

        onDispose?.Invoke();
    }

    /// <summary>The bubble's x for <paramref name="align"/> and its width: left of the hand, right of it, or over it.</summary>
    public static float BubbleX(TooltipAlign align, float width) => align switch
    {
        TooltipAlign.Left => -HandSize - width,
        TooltipAlign.Center => -(width / 2.5f),
        _ => HandSize,
    };

    protected override void LateUpdate()
    {
        if (_onDispose is null)
        {
            return;
        }

        // The target was hidden or returned to its pool while the hand stood on it: the hint is gone with it.
        if (!IsShown(_target))
        {
            _onDispose = null;
            _pool?.Despawn(this);
            return;
        }

        Follow();

        if (!_despawnWhenPaused && _timeManager?.IsPaused.Value == true)
        {
            return;
        }

        if (InputSystem.Of(World).GetMouseButtonDown(MouseButton.Left))
        {
            Dismiss();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _tipUpPosition = TipUp.AnchoredPosition;
        _tipDownPosition = TipDown.AnchoredPosition;
    }

    protected override void OnDisable()
    {
        _bob.Kill();
        Root.AnchoredPosition = Vector2.Zero;
    }

    private static bool IsShown(RectTransform? target) =>
        target is not null && target.SceneObject.ActiveInHierarchy && target.Canvas is { Enabled: true };

    // Lays the root over the target's box on screen, in the overlay's units.
    private void Follow()
    {
        if (_target is null || Overlay is null)
        {
            return;
        }

        var box = _target.ScreenRect;
        var scale = Overlay.ScaleFactor;
        Root.AnchoredPosition = box.Min / scale;
        Root.SizeDelta = box.Size / scale;
        KeepBubbleOnScreen();
    }

    // A bubble that would leave the screen slides back in from the side, and moves to the target's other side when
    // it would leave at the top or the bottom (a toggle at the bottom edge gets its text above it).
    private void KeepBubbleOnScreen()
    {
        if (_tip is not { } tip || Overlay is null)
        {
            return;
        }

        var bounds = Overlay.RectTransform.CanvasRect;
        var bubble = tip.CanvasRect;
        var target = Root.CanvasRect;
        var shift = Vector2.Zero;
        if (bubble.X < bounds.X + ScreenMargin)
        {
            shift.X = bounds.X + ScreenMargin - bubble.X;
        }
        else if (bubble.Max.X > bounds.Max.X - ScreenMargin)
        {
            shift.X = bounds.Max.X - ScreenMargin - bubble.Max.X;
        }

        if (bubble.Max.Y > bounds.Max.Y - ScreenMargin)
        {
            shift.Y = target.Y - HandSize - bubble.Height - bubble.Y;
        }
        else if (bubble.Y < bounds.Y + ScreenMargin)
        {
            shift.Y = target.Max.Y + HandSize - bubble.Y;
        }

        if (shift != Vector2.Zero)
        {
            tip.AnchoredPosition += shift;
        }
    }

    private void Bob(HandPosition hand)
    {
        _bob.Kill();
        var group = hand switch
        {
            HandPosition.Up => Up.GetComponent<RectTransform>(),
            HandPosition.Down => Down.GetComponent<RectTransform>(),
            _ => null,
        };
        if (group is null)
        {
            return;
        }

        var towards = hand == HandPosition.Up ? 1f : -1f;
        var start = group.AnchoredPosition with { Y = towards * TipOverlap };
        var end = start with { Y = towards * (TipOverlap + BobDistance) };
        group.AnchoredPosition = start;
        _bob = World.Tweens().To(() => group.AnchoredPosition, p => group.AnchoredPosition = p, end, BobDuration)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(TweenUpdate.Unscaled);
    }

    private void Place(HandPosition hand, TooltipAlign align)
    {
        if (hand == HandPosition.Hidden)
        {
            Down.SetActive(false);
            Up.SetActive(false);
            Hidden.SetActive(true);
            return;
        }

        Hidden.SetActive(false);
        var left = align == TooltipAlign.Left;
        Down.SetActive(hand == HandPosition.Down);
        HandDownLeft.SetActive(left);
        HandDownRight.SetActive(!left);
        Up.SetActive(hand == HandPosition.Up);
        HandUpLeft.SetActive(left);
        HandUpRight.SetActive(!left);
    }

    private static void FitBubble(RectTransform tip, Label label)
    {
        var width = Math.Clamp(label.PreferredWidth + TutorialPointerPrefab.BubblePadding, TutorialPointerPrefab.BubbleMinWidth, TutorialPointerPrefab.BubbleMaxWidth);
        var height = label.GetPreferredHeight(width - TutorialPointerPrefab.BubblePadding) + TutorialPointerPrefab.BubblePadding;
        tip.SizeDelta = new Vector2(width, height);
        LayoutRebuilder.ForceRebuild(tip);
    }

    private static void AlignBubble(RectTransform tip, TooltipAlign align) =>
        tip.AnchoredPosition = tip.AnchoredPosition with { X = BubbleX(align, tip.SizeDelta.X) };

    /// <summary>The pool of pointers, under "TutorialPointerWithNotification_Pool"; it grows on demand; its pointers stand on <paramref name="overlay"/>.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Canvas overlay)
        : KindPool<HandPosition, TooltipAlign, RectTransform, string?, Action, TutorialPointerWithNotification>(scene, template, initialSize)
    {
        protected override void OnCreated(TutorialPointerWithNotification item)
        {
            base.OnCreated(item);
            item.Overlay = overlay;
        }
    }
}
