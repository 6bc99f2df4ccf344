using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Cameras;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Gifts;

/// <summary>
/// The battle's gift box: it flies from the edge of the arena towards the tower, spinning, bobbing and wobbling, and
/// asks to be removed (<see cref="DespawnRequest"/>) as soon as anything touches it: a shot, the possessed probe's aim
/// or the tower itself.
/// </summary>
public sealed class Gift : PoolableBase, IPooledKind<Vector3>, ITriggerEnterHandler
{
    private Vector3 _destination;

    /// <summary>Raised by every contact; its spawner returns it.</summary>
    public event Action<Gift>? DespawnRequest;

    /// <summary>The point where the confetti bursts.</summary>
    public required Transform ExplosionSpawnPoint { get; init; }

    /// <summary>World units per second towards the tower.</summary>
    public float MovingSpeed { get; init; } = 1.6f;

    /// <summary>Degrees per second about its own up axis.</summary>
    public float RotationSpeed { get; init; } = 45f;

    /// <summary>World height the bob rises to.</summary>
    public float JumpHeight { get; init; } = 2.2f;

    /// <summary>Seconds of one leg of the bob.</summary>
    public float JumpSpeed { get; init; } = 0.6f;

    public Ease JumpEase { get; init; } = Ease.InOutSine;

    public float ScaleMultiplier { get; init; } = 0.15f;

    public int ScaleVibrato { get; init; } = 6;

    public float ScaleRandomness { get; init; } = 45f;

    public Ease ScaleEase { get; init; } = Ease.Linear;

    public Vector3 ExplosionPoint => ExplosionSpawnPoint.Position;

    /// <summary>Where it flies to.</summary>
    public Vector3 Destination => _destination;

    public void Inject(CameraController cameraController)
    {
        ArgumentNullException.ThrowIfNull(cameraController);
        _destination = cameraController.RotationPivot;
    }

    void IPooledKind<Vector3>.Init(Vector3 p1)
    {
        Init(p1);
        Transform.TweenPositionY(JumpHeight, JumpSpeed).SetEase(JumpEase).SetLoops(-1, LoopType.Yoyo);
        Transform.ShakeScale(2f * JumpSpeed, ScaleMultiplier, ScaleVibrato, ScaleRandomness, true).SetEase(ScaleEase).SetLoops(-1, LoopType.Restart);
    }

    public void OnTriggerEnter(Collider other) => DespawnRequest?.Invoke(this);

    protected override void Update()
    {
        var deltaTime = World.Time.DeltaTime;
        var position = Transform.Position;
        var target = new Vector3(_destination.X, position.Y, _destination.Z);
        var offset = target - position;
        var distance = offset.Length();
        var step = MovingSpeed * deltaTime;
        if (distance > 0f)
        {
            Transform.Position = step >= distance ? target : position + (offset * (step / distance));
        }

        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotationSpeed * deltaTime * MathF.PI / 180f) * Transform.Rotation;
    }

    /// <summary>The pool of Gift objects, under the group object "Gift_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Gift>(scene, template, initialSize);
}
