using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.Interactables.Weapon;

namespace Arcspire.Game.Interactables;

/// <summary>
/// The arena's edge: a ring of trigger walls that returns the tower's stray shots (a bullet whose target died flies
/// on until it gets here). Anything else crossing it is reported, once per kind of object, and left alone.
/// </summary>
public sealed class DeathBorder : Component, ITriggerEnterHandler
{
    private const int WallCount = 24;
    private const float WallHeight = 40f;
    private const float WallThickness = 2f;

    private readonly HashSet<string> _reportedNames = [];

    /// <summary>Builds the ring of walls of radius <paramref name="radius"/> around the arena centre.</summary>
    public static DeathBorder Create(Scene scene, float radius)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(nameof(DeathBorder));
        root.Layer = Layers.Border;
        var border = root.AddComponent(new DeathBorder());
        var wallLength = 2f * radius * MathF.Tan(MathF.PI / WallCount) + WallThickness;
        for (var i = 0; i < WallCount; i++)
        {
            var angle = i * 2f * MathF.PI / WallCount;
            var wall = root.CreateChild("Wall");
            wall.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * radius, WallHeight / 2f - 5f, MathF.Cos(angle) * radius);
            wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            wall.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(wallLength, WallHeight, WallThickness) });
            wall.AddComponent(new DeathBorderWall(border));
        }

        return border;
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var shot = other.SceneObject;
        if (shot.GetComponentInParent<Bullet>() is { } bullet)
        {
            bullet.Despawn();
        }
        else if (shot.GetComponentInParent<Cannonball>() is { } cannonball)
        {
            cannonball.Despawn();
        }
        else if (shot.GetComponentInParent<Missile>() is { } missile)
        {
            missile.Despawn();
        }
        else if (shot.GetComponentInParent<PlasmaShot>() is { } plasmaShot)
        {
            plasmaShot.Despawn();
        }
        else if (_reportedNames.Add(shot.Name))
        {
            AnalyticsFactory.Instance.ProblemDetected("death_border_" + shot.Name);
        }
    }
}
