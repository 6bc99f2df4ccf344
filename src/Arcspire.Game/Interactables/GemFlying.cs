using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;

namespace Arcspire.Game.Interactables;

/// <summary>
/// The gem a battle gift sends circling above the field: a tap pays two or three gems, it shrinks away (in real time,
/// paused or not) and asks its spawner to return it (<see cref="DespawnRequest"/>). It has no lifetime of its own.
/// </summary>
public sealed class GemFlying : TappablePickup
{
    private SoundManager _soundManager = null!;
    private ToolTip.Pool _toolTipPool = null!;
    private CurrencyManager _currencyManager = null!;
    private GameRandom _random = null!;
    private Vector3 _defaultMeshScale;
    private Vector3 _rotationAxis = Vector3.UnitY;
    private Vector3 _rotationPivot;
    private float _currentRotationSpeed;
    private Action _onShrunk = null!;

    /// <summary>Collected and shrunk away; its spawner returns it.</summary>
    public event Action<GemFlying>? DespawnRequest;

    public bool IsCollected { get; private set; }

    /// <summary>Seconds it takes to shrink away (template).</summary>
    public float DisappearTime { get; set; } = 0.3f;

    /// <summary>Height of the circle it flies (template).</summary>
    public float RotationHeight { get; set; } = 4f;

    /// <summary>Radius of the circle it flies (template).</summary>
    public float RotationRadius { get; set; } = 3f;

    /// <summary>Degrees per second round its circle (template).</summary>
    public float RotationSpeed { get; set; } = 60f;

    /// <summary>Degrees per second of the model's own spin (template).</summary>
    public float LocalRotationSpeed { get; set; } = 180f;

    internal Transform Mesh { get; set; } = null!;

    internal ParticleEmitter? Particles { get; set; }

    public void Inject(SoundManager soundManager, ToolTip.Pool toolTipPool, CurrencyManager currencyManager, GameRandom random)
    {
        _soundManager = soundManager;
        _toolTipPool = toolTipPool;
        _currencyManager = currencyManager;
        _random = random;
    }

    /// <summary>Collects it: two or three gems, once.</summary>
    public void Collect()
    {
        if (IsCollected)
        {
            return;
        }

        _currentRotationSpeed = 0f;
        IsCollected = true;
        Transform.TweenScale(Vector3.Zero, DisappearTime).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Unscaled).OnComplete(_onShrunk);
        var gems = (float)_random.Range(2, 4);
        _currencyManager.PerGameEarnedGems.Value += gems;
        var descriptor = _currencyManager.GetDescriptor(CurrencyType.Gems);
        _toolTipPool.Spawn(Transform.Position, gems.KiloFormat(false, 1f, 0), descriptor.IconColor, descriptor.IconSprite);
        _soundManager.Play(SoundType.GemPicked);
    }

    /// <inheritdoc/>
    protected override void OnTapped() => Collect();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _defaultMeshScale = Mesh.LocalScale;
        _onShrunk = () => DespawnRequest?.Invoke(this);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var deltaTime = World.Time.DeltaTime;
        Transform.RotateAround(_rotationPivot, Vector3.UnitY, _currentRotationSpeed * deltaTime);
        Mesh.LocalRotation = Quaternion.CreateFromAxisAngle(_rotationAxis, LocalRotationSpeed * deltaTime * MathF.PI / 180f) * Mesh.LocalRotation;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.KillTweens();
        Mesh.LocalScale = _defaultMeshScale;
        IsCollected = false;
    }

    private void Fly(Vector3 position)
    {
        _rotationPivot = new Vector3(position.X, RotationHeight, position.Z);
        Init(_random.RandomPointOnCircle(_rotationPivot, RotationRadius));
        Particles?.Play();
        var axis = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), _random.Range(-1f, 1f));
        _rotationAxis = axis.LengthSquared() > 0.0001f ? Vector3.Normalize(axis) : Vector3.UnitY;
        _currentRotationSpeed = RotationSpeed;
        _soundManager.Play(SoundType.GemDropped);
    }

    /// <summary>The pool of GemFlying objects, under the group object "GemFlying_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, GemFlying>(scene, template, initialSize, nameof(GemFlying))
    {
        protected override void Reinitialize(Vector3 position, GemFlying item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Fly(position);
        }

        protected override void OnDespawned(GemFlying item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
