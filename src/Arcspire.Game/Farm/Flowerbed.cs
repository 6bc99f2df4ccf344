using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Farm;

/// <summary>
/// One cell of the farm grid: it holds at most one crystal on its grow point, reports taps, and plays colour fades
/// and jitter turns. Spawned with (parent, farm coordinates, position).
/// </summary>
public sealed class Flowerbed : PoolableBase, IPooledKind<Transform, FarmCoordinates, Vector3>
{
    private FarmSettings _settings = null!;
    private Vector3 _defaultCylinderScale = Vector3.One;
    private Sequence _jitterSequence;
    private Tween _colorTween;

    /// <summary>Raised when the bed is tapped.</summary>
    public event Action<Flowerbed>? Selected;

    public MeshRenderer MeshRenderer { get; init; } = null!;

    /// <summary>The tile that turns when the bed jitters.</summary>
    public Transform MeshTransform { get; init; } = null!;

    public Transform Cylinder { get; init; } = null!;

    /// <summary>Where the crystal stands.</summary>
    public Transform GrowPoint { get; init; } = null!;

    public Crystal? AttachedCrystal { get; private set; }

    /// <summary>Column from −side to +side, row from 0.</summary>
    public FarmCoordinates FarmCoordinates { get; private set; }

    /// <summary>Column from 0, row from 0: the cell of the lightning paths.</summary>
    public FarmCoordinates ArrayCoordinates { get; private set; }

    public bool IsJitter { get; private set; }

    public void Inject(FarmSettings settings) => _settings = settings;

    /// <summary>Places the bed at <paramref name="position"/> under <paramref name="parent"/>, facing the parent at its own height.</summary>
    public void Init(Transform parent, FarmCoordinates coordinates, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Transform.Position = position;
        Cylinder.LocalScale = _defaultCylinderScale;
        Transform.SetParent(parent, true);
        var target = parent.Position with { Y = position.Y };
        Transform.Rotation = (target - position).LengthSquared() > 1e-6f ? MathUtil.LookRotation(target - position, Vector3.UnitY) : Quaternion.Identity;
        FarmCoordinates = coordinates;
        var side = _settings.GridSize.Count > 0 ? _settings.GridSize[0] / 2 : 0;
        ArrayCoordinates = new FarmCoordinates(coordinates.X + side, coordinates.Y);
    }

    /// <summary>The top row's shorter stem.</summary>
    public void ShortenPivot()
    {
        var s = _defaultCylinderScale.X;
        Cylinder.LocalScale = new Vector3(s, s * 0.5f, s);
    }

    public void Attach(Crystal crystal) => AttachedCrystal = crystal;

    public void Detach() => AttachedCrystal = null;

    /// <summary>The tap routed here by the farm's pointer.</summary>
    public void Click() => Selected?.Invoke(this);

    public void SetColor(Color color)
    {
        _colorTween.Kill();
        MeshRenderer.Color = color;
    }

    public void PlayColorAnimation(Color color, float duration)
    {
        _colorTween.Kill();
        var from = MeshRenderer.Color;
        var progress = 0f;
        _colorTween = World.Tweens().To(() => progress, p =>
            {
                progress = p;
                MeshRenderer.Color = Color.Lerp(from, color, p);
            }, 1f, duration)
            .SetTarget(MeshRenderer)
            .SetUpdate(TweenUpdate.Unscaled);
    }

    /// <summary>Turns the tile to <paramref name="angle"/> degrees, to its opposite, and back, over <paramref name="duration"/> real seconds.</summary>
    public void PlayRotationAnimation(float angle, float duration, float split)
    {
        IsJitter = true;
        _jitterSequence.Kill();
        var r = Math.Clamp(split, 0.1f, 0.6f);
        var sequence = World.Tweens().Sequence();
        sequence.Append(MeshTransform.TweenLocalRotation(new Vector3(0f, angle, 0f), r * duration).SetEase(Ease.Linear));
        sequence.Append(MeshTransform.TweenLocalRotation(new Vector3(0f, -angle, 0f), (0.8f - r) * duration).SetEase(Ease.Linear));
        sequence.Append(MeshTransform.TweenLocalRotation(Vector3.Zero, 0.2f * duration).SetEase(Ease.Linear));
        sequence.SetUpdate(TweenUpdate.Unscaled).OnComplete(EndJitter).OnKill(EndJitter);
        _jitterSequence = sequence;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _defaultCylinderScale = Cylinder.LocalScale;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _jitterSequence.Kill();
        _colorTween.Kill();
        MeshTransform.LocalRotation = Quaternion.Identity;
        AttachedCrystal = null;
        IsJitter = false;
    }

    private void EndJitter() => IsJitter = false;

    /// <summary>The pool of flowerbeds, under the group object "Flowerbed_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, FarmCoordinates, Vector3, Flowerbed>(scene, template, initialSize);
}
