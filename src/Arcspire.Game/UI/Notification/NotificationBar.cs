using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.UI.Notification;

/// <summary>
/// A banner on the notifications canvas: it unfolds from its centre, stays for <see cref="HideDelay"/> seconds and
/// folds away again, on real time, then asks its owner to return it (<see cref="DespawnRequest"/>).
/// </summary>
public sealed class NotificationBar : PoolableBase
{
    private static readonly Vector3 HiddenScale = new(0f, 1f, 1f);
    private static readonly Color TextColor = new(0.1f, 0.12f, 0.17f);

    private Sequence _tween;

    /// <summary>Raised with the bar when its show has ended.</summary>
    public event Action<NotificationBar>? DespawnRequest;

    /// <summary>The canvas it shows on, set by the pool on every object it creates.</summary>
    public Canvas? Canvas { get; set; }

    public Image Background { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public Label TitleText { get; private set; } = null!;

    public Label DescriptionText { get; private set; } = null!;

    /// <summary>Seconds on screen at full size.</summary>
    public float HideDelay { get; init; } = 2.5f;

    /// <summary>Seconds of each of the open and close moves.</summary>
    public float AnimationDuration { get; init; } = 0.3f;

    public Ease AnimationEase { get; init; } = Ease.OutCubic;

    /// <summary>The banner's look: a rounded strip near the top of the canvas with an icon and two lines of text.</summary>
    public static Template CreatePrefab() => new(nameof(NotificationBar), root =>
    {
        var rect = root.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0f),
            AnchorMax = new Vector2(1f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            AnchoredPosition = new Vector2(0f, 170f),
            SizeDelta = new Vector2(-80f, 170f),
        });
        var background = root.AddComponent(new Image { Shape = ImageShape.Rectangle, CornerRadius = 28f, RaycastTarget = false });
        var icon = rect.CreateChild("Icon");
        icon.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(110f, 110f));
        var iconImage = icon.SceneObject.AddComponent(new Image { RaycastTarget = false, Color = TextColor });
        var title = Text(rect, "Title", 50f, new Vector2(0f, -28f));
        // The message takes the lower half of the bar and wraps, smaller when it must: a long one at 540 pixels
        // wide ran past the bar's edge on one line.
        var description = Text(rect, "Description", 36f, new Vector2(0f, 34f));
        description.RectTransform.OffsetMin = new Vector2(175f, 6f);
        description.RectTransform.OffsetMax = new Vector2(-40f, 80f);
        description.Overflow = TextOverflow.Wrap;
        description.AutoSize = true;
        description.FontSizeMin = 20f;
        description.FontSizeMax = 36f;
        var bar = root.AddComponent(new NotificationBar());
        bar.Background = background;
        bar.Icon = iconImage;
        bar.TitleText = title;
        bar.DescriptionText = description;
    });

    /// <summary>Shows the bar: texts, icon and colour, then the open, hold and close moves.</summary>
    public void Init(string title, string description, string? icon, Color color)
    {
        TitleText.Text = title;
        DescriptionText.Text = description;
        Icon.Sprite = icon;
        Icon.Enabled = !string.IsNullOrEmpty(icon);
        Background.Color = color;
        if (Canvas is not null && SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.SetParent(Canvas.RectTransform);
        }

        Transform.SetAsFirstSibling();
        Transform.LocalScale = HiddenScale;
        _tween.Kill();
        var tweens = World.Tweens();
        _tween = tweens.Sequence()
            .Append(tweens.To(() => Transform.LocalScale.X, SetScaleX, 1f, AnimationDuration).SetEase(AnimationEase))
            .AppendInterval(HideDelay)
            .Append(tweens.To(() => Transform.LocalScale.X, SetScaleX, 0f, AnimationDuration).SetEase(AnimationEase))
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => DespawnRequest?.Invoke(this));
    }

    /// <inheritdoc/>
    protected override void OnDisable() => _tween.Kill();

    private void SetScaleX(float x) => Transform.LocalScale = Transform.LocalScale with { X = x };

    private static Label Text(RectTransform parent, string name, float size, Vector2 offset)
    {
        var rect = parent.CreateChild(name);
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.OffsetMin = new Vector2(175f, offset.Y - (size * 0.7f));
        rect.OffsetMax = new Vector2(-40f, offset.Y + (size * 0.7f));
        return rect.SceneObject.AddComponent(new Label { FontSize = size, Alignment = Alignment.MiddleLeft, Color = TextColor, RaycastTarget = false });
    }

    /// <summary>The pool of notification bars, under "NotificationBar_Pool"; a spawn shows the given notification.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Canvas canvas)
        : MemoryPool<string, string, string?, Color, NotificationBar>(scene, template, initialSize, nameof(NotificationBar))
    {
        protected override void OnCreated(NotificationBar item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Canvas = canvas;
        }

        protected override void Reinitialize(string title, string description, string? icon, Color color, NotificationBar item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(title, description, icon, color);
        }

        protected override void OnDespawned(NotificationBar item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
