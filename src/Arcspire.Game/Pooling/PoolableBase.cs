using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;

namespace Arcspire.Game.Pooling;

/// <summary>
/// The base of every pooled scene object: a spawn places it where its spawner says, a return (<see cref="Reset"/>)
/// brings it back to the position, rotation and scale it had when it was created, with its transform tweens
/// completed. Subclasses that override <see cref="Awake"/> call the base first.
/// </summary>
public abstract class PoolableBase : Component
{
    private Vector3 _defaultPosition;
    private Quaternion _defaultRotation = Quaternion.Identity;

    /// <summary>Local scale at creation.</summary>
    public Vector3 DefaultScale { get; private set; } = Vector3.One;

    /// <summary>Places the object at <paramref name="position"/> with the identity rotation.</summary>
    public void Init(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Places the object at <paramref name="position"/> with <paramref name="rotation"/>.</summary>
    public void Init(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    /// <summary>Places the object at <paramref name="position"/>, identity rotation, uniform local scale <paramref name="scale"/>.</summary>
    public void Init(Vector3 position, float scale)
    {
        Init(position);
        Transform.LocalScale = Vector3.One * scale;
    }

    /// <summary>Completes every tween of the transform, then restores the creation position, rotation and scale.</summary>
    public void Reset()
    {
        World.GetSystem<TweenSystem>()?.KillTweensOf(Transform, complete: true);
        Transform.Position = _defaultPosition;
        Transform.Rotation = _defaultRotation;
        Transform.LocalScale = DefaultScale;
    }

    // Pools create objects inactive; the first activation comes before any spawn moves them.
    protected override void Awake()
    {
        _defaultPosition = Transform.Position;
        _defaultRotation = Transform.Rotation;
        DefaultScale = Transform.LocalScale;
    }
}
