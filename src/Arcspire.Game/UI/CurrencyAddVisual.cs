using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.UI;

/// <summary>
/// A flying currency icon: it pops out at its origin, spreads to its point on the circle, then flies to the
/// currency's value on the bar and returns itself to its pool. Positions are canvas units from the canvas's
/// top-left corner.
/// </summary>
public sealed class CurrencyAddVisual : PoolableBase
{
    private Pool? _pool;
    private Sequence _sequence;

    // Built on first use, so a flight allocates nothing.
    private Func<Vector2>? _getPosition;
    private Action<Vector2>? _setPosition;
    private Action? _despawn;

    /// <summary>The canvas it shows on, set by the pool on every object it creates.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The currency of the current flight.</summary>
    public CurrencyType Type { get; private set; }

    public RectTransform Root { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public Ease OriginScaleEase { get; init; } = Ease.OutBack;

    /// <summary>Scale on arrival at the bar.</summary>
    public float DestinationScale { get; init; } = 0.5f;

    /// <summary>Seconds of the pop out to the spread point.</summary>
    public float OriginScaleDuration { get; init; } = 0.3f;

    /// <summary>Seconds of the flight to the bar.</summary>
    public float MoveDuration { get; init; } = 0.5f;

    /// <summary>The icon's look: one square sprite.</summary>
    public static Template CreatePrefab() => new(nameof(CurrencyAddVisual), root =>
    {
        var rect = root.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(72f, 72f) });
        var icon = root.AddComponent(new Image { RaycastTarget = false });
        var visual = root.AddComponent(new CurrencyAddVisual());
        visual.Root = rect;
        visual.Icon = icon;
    });

    /// <summary>
    /// Starts the flight from <paramref name="origin"/> over <paramref name="spreadPoint"/> to <paramref name="destination"/>;
    /// the spawner sets the icon's sprite and tilt.
    /// </summary>
    public void Init(CurrencyType type, float scale, Vector2 origin, Vector2 spreadPoint, Vector2 destination)
    {
        Type = type;
        if (Canvas is not null)
        {
            Root.SetParent(Canvas.RectTransform);
        }

        Transform.LocalScale = Vector3.Zero;
        Root.AnchoredPosition = origin;
        _sequence.Kill();
        var tweens = World.Tweens();
        _getPosition ??= () => Root.AnchoredPosition;
        _setPosition ??= v => Root.AnchoredPosition = v;
        _despawn ??= () => _pool?.SafeDespawn(this);
        _sequence = tweens.Sequence()
            .Append(tweens.To(_getPosition, _setPosition, spreadPoint, OriginScaleDuration).SetEase(OriginScaleEase))
            .Join(Transform.TweenScale(scale, OriginScaleDuration).SetEase(OriginScaleEase))
            .Append(tweens.To(_getPosition, _setPosition, destination, MoveDuration).SetEase(Ease.Linear))
            .Join(Transform.TweenScale(DestinationScale, MoveDuration).SetEase(Ease.Linear))
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(_despawn);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => _sequence.Kill();

    /// <summary>The pool of flying icons, under "CurrencyAddVisual_Pool"; a spawn starts a flight of (type, scale, origin, spread point, destination).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Canvas canvas)
        : MemoryPool<CurrencyType, float, Vector2, Vector2, Vector2, CurrencyAddVisual>(scene, template, initialSize, nameof(CurrencyAddVisual))
    {
        protected override void OnCreated(CurrencyAddVisual item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Canvas = canvas;
            item._pool = this;
        }

        protected override void Reinitialize(CurrencyType type, float scale, Vector2 origin, Vector2 spreadPoint, Vector2 destination, CurrencyAddVisual item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(type, scale, origin, spreadPoint, destination);
        }

        protected override void OnDespawned(CurrencyAddVisual item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
