using System.Numerics;
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class LoneBodiesTests
{
    /// <summary>
    /// Bodies under a shared parent, each looked at in a part of its own: whether they count as moving alone (and their
    /// parent is then readied) when the last of them also has another body on its object, on its parent, further up,
    /// or had one there that was disabled.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("same object", false)]
    [InlineData("parent", false)]
    [InlineData("grandparent", false)]
    [InlineData("parent, disabled", true)]
    public void Bodies_move_alone_unless_another_body_sits_on_the_object_or_above_it(string other, bool alone)
    {
        var s = new PhysicsScene();
        var group = s.Object("group", Vector3.Zero);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 3; i++)
        {
            var walker = s.Object($"walker{i}", new Vector3(i, 0f, 0f));
            walker.Transform.SetParent(group.Transform);
            bodies.Add(walker.AddComponent(new Rigidbody()));
        }

        var last = bodies[^1].SceneObject;
        var holder = other switch
        {
            "same object" => last,
            "parent" or "parent, disabled" => group,
            "grandparent" => s.Object("root", Vector3.Zero),
            _ => null,
        };

        if (other == "grandparent")
        {
            group.Transform.SetParent(holder!.Transform);
        }

        var extra = holder?.AddComponent(new Rigidbody());
        if (extra is not null && other.EndsWith("disabled", StringComparison.Ordinal))
        {
            extra.Enabled = false;
        }

        // Moved last, so that only readying the parents brings the group up to date for the bodies' moves.
        group.Transform.Position = new Vector3(0f, 0f, 1f);
        var lone = new LoneBodies();
        lone.Plan(bodies.Count);
        for (var i = 0; i < bodies.Count; i++)
        {
            lone.Look(bodies, i, i, i + 1);
        }

        Assert.Equal(alone, lone.Ready());
        Assert.Equal(alone, group.Transform.IsUpToDate);
    }
}
