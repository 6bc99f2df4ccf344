/*
 * Builds a GameHost with a PhysicsWorld and one scene, in which tests place objects, run steps and
 * read back positions and contacts. Gravity starts at zero, so a body moves by its velocity,
 * forces and contacts alone until a test sets it.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Physics;

/// <summary>A headless world with physics and helpers to place bodies and colliders.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        // At 1/50 s a frame, 50 steps make one second, and the tests' expected speeds and
        // distances rest on that.
        Host = new GameHost(1f / 50f);
        Physics = Host.World.AddSystem(new PhysicsWorld(Host.World));
        Physics.Gravity = Vector3.Zero;
        Scene = Host.World.Scenes.CreateScene("physics");
    }

    public GameHost Host { get; }

    public PhysicsWorld Physics { get; }

    public Scene Scene { get; }

    /// <summary>Runs one frame, which is exactly one fixed step.</summary>
    public void Step(int steps = 1) => Host.RunFrames(steps);

    public SceneObject Object(string name, Vector3 position, int layer = Layers.Default)
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        return obj;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, int layer = Layers.Default, bool trigger = false, bool body = false, bool kinematic = false)
    {
        var obj = Object(name, position, layer);
        var collider = obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        // Kinematic is a property of the Rigidbody, so that flag adds one even when body is false.
        if (body || kinematic)
        {
            obj.AddComponent(new Rigidbody { IsKinematic = kinematic });
        }

        return collider;
    }

    public static ContactRecorder Record(Collider collider) => collider.SceneObject.AddComponent<ContactRecorder>();
}
