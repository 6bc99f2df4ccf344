/*
 * Checks that peeking at a transform's world position and rotation returns what a normal read
 * would, without refreshing anything. Two identical hierarchies are moved in step; the twin is
 * read normally for reference values, while the first is peeked at and its staleness and recompute
 * count are compared before and after. A second pass in each frame then reads the first hierarchy,
 * which brings it up to date, and peeks again. That order matters, because a read before the first
 * pass would leave nothing stale to test.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Scenes;

public sealed class TransformPeekTests
{
    [Fact]
    public void A_peek_gives_what_a_read_gives_and_leaves_every_transform_as_stale_as_it_was()
    {
        var listed = Crowd(out var roots);
        var twins = Crowd(out var twinRoots);
        for (var frame = 0; frame < 4; frame++)
        {
            Move(roots, frame);
            Move(twinRoots, frame);
            var stale = 0;
            for (var i = 0; i < listed.Length; i++)
            {
                if (listed[i] is not { } transform)
                {
                    continue;
                }

                // Both values are taken before the peek, so the asserts below can show that it
                // changed neither.
                var upToDate = transform.IsUpToDate;
                var recomputes = transform.RecomputeCount;
                // A repeated entry counts again, since the peek at its first occurrence must have
                // left it stale.
                stale += upToDate ? 0 : 1;
                transform.PeekWorld(out var position, out var rotation);

                // Reading the twin refreshes only the twin's own scene, so the transforms under
                // test keep their staleness.
                Assert.Equal(twins[i]!.Position, position);
                Assert.Equal(twins[i]!.Rotation, rotation);
                Assert.Equal(upToDate, transform.IsUpToDate);
                Assert.Equal(recomputes, transform.RecomputeCount);
            }

            // Guards against an empty proof: if the moves had left everything up to date, the
            // peeks would never have had to work out a stale value.
            Assert.True(stale > 0, $"Nothing was stale in frame {frame}.");

            // Reading brings the values up to date as before: a peek then gives the same.
            for (var i = 0; i < listed.Length; i++)
            {
                if (listed[i] is { } transform)
                {
                    // This read also resets the tree for the next frame, whose staleness then
                    // comes from that frame's moves.
                    Assert.Equal(twins[i]!.Position, transform.Position);
                    transform.PeekWorld(out var position, out _);
                    Assert.Equal(transform.Position, position);
                }
            }
        }
    }

    // Two turned roots, each with children and grandchildren, listed with gaps and repeats: the roots' moves leave
    // children stale below stale ancestors; only some grandchildren move on their own.
    private static Transform?[] Crowd(out Transform[] roots)
    {
        var scene = new GameHost().World.Scenes.CreateScene("poses");
        roots = new Transform[2];
        var listed = new List<Transform?>();
        for (var r = 0; r < roots.Length; r++)
        {
            var root = scene.CreateObject($"Root{r}");
            root.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            roots[r] = root.Transform;
            for (var c = 0; c < 40; c++)
            {
                var child = root.CreateChild($"Child{c}");
                child.Transform.LocalPosition = new Vector3(c * 0.7f, 0.1f * r, -c * 0.3f);
                child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(c * 0.1f, 0f, 0.05f * c);
                var grandchild = child.CreateChild("Header");
                grandchild.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.2f);
                listed.Add(grandchild.Transform);
                // Two of three children are replaced by a null gap, so many children are reached
                // only as the parent of a listed grandchild.
                listed.Add(c % 3 == 0 ? child.Transform : null);
                listed.Add(c % 4 == 0 ? listed[0] : grandchild.Transform);
            }

            listed.Add(root.Transform);
        }

        return [.. listed];
    }

    private static void Move(Transform[] roots, int frame)
    {
        for (var r = 0; r < roots.Length; r++)
        {
            var root = roots[r];
            // Root 0 moves in frames 0 and 2 and root 1 in frames 1 and 3, so each frame has stale
            // transforms below a moved root as well as a tree whose root stayed put.
            if (frame % 2 == r)
            {
                root.LocalPosition += new Vector3(0.37f, 0f, -0.11f * r);
                root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f * frame, 0.1f, 0f);
            }

            for (var c = frame; c < root.ChildCount; c += 5)
            {
                // Moving a grandchild alone makes it stale under a parent that may still be up to
                // date, the case that a root move does not produce.
                root.GetChild(c).GetChild(0).LocalPosition += new Vector3(0f, 0.01f, 0f);
            }
        }
    }
}
