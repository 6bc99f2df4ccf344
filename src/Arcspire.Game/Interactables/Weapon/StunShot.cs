using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The BindingNet card's shot at a boss: homes on it and, on its first contact, asks its owner to stun the boss.
/// A boss that dies first ends the shot without a stun.
/// </summary>
public sealed class StunShot : PoolableBase, ITriggerEnterHandler, IPooledKind<Vector3, EnemyBase>
{
    /// <summary>The shot is done; the flag says whether its boss is to be stunned.</summary>
    public event Action<StunShot, bool>? DespawnRequest;

    /// <summary>World units per second (template).</summary>
    public float Speed { get; set; } = 14f;

    /// <summary>The boss it flies at.</summary>
    public EnemyBase? Enemy { get; private set; }

    internal Rigidbody Body { get; set; } = null!;

    /// <summary>Fires from <paramref name="position"/> at <paramref name="enemy"/>.</summary>
    public void Init(Vector3 position, EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        Init(position);
        Enemy = enemy;
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other) => DespawnRequest?.Invoke(this, true);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Enemy is { IsAlive: false })
        {
            DespawnRequest?.Invoke(this, false);
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Enemy is not null)
        {
            Body.Velocity = ProjectileMath.Direction(Transform.Position, Enemy.Transform.Position) * Speed;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The pool of StunShot objects, under the group object "StunShot_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, EnemyBase, StunShot>(scene, template, initialSize);
}
