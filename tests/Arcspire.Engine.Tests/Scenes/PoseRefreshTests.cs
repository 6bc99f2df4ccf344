/*
 * Checks that a bulk refresh of listed transforms, run on a worker pool or without one, leaves
 * each of them up to date with the same values as ordinary reads. Two identical hierarchies get
 * the same moves each frame; one goes through the refresh, while its twin is only read through its
 * properties and serves as the reference. The list holds nulls and repeated entries on purpose, so
 * the refresh must cope with both.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Tests.Scenes;

public sealed class PoseRefreshTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_listed_transform_comes_up_to_date_with_the_values_a_plain_read_gives(bool onPool)
    {
        using var pool = new WorkerPool(3);
        var listed = Crowd(out var roots);
        var twins = Crowd(out var twinRoots);
        var refresh = new PoseRefresh();
        for (var frame = 0; frame < 3; frame++)
        {
            Move(roots, frame);
            Move(twinRoots, frame);
            var source = new Listed(listed);
            // A null pool selects the run without workers; both cases must give the same result.
            refresh.Run(source, listed.Length, onPool ? pool : null);

            for (var i = 0; i < listed.Length; i++)
            {
                if (listed[i] is not { } transform)
                {
                    continue;
                }

                // This has to come before the property reads below, since reading Position brings
                // a stale transform up to date and would hide one that the refresh missed.
                Assert.True(transform.IsUpToDate, $"Transform {i} is stale after frame {frame}.");
                // The comparison has no tolerance, so the refresh must arrive at the same
                // floating-point values as a read, not merely close ones.
                Assert.Equal(twins[i]!.Position, transform.Position);
                Assert.Equal(twins[i]!.Rotation, transform.Rotation);
                Assert.Equal(twins[i]!.LossyScale, transform.LossyScale);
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
                listed.Add(c % 3 == 0 ? child.Transform : null);
                // Every fourth child repeats the very first grandchild, even under the second
                // root, and the others repeat their own grandchild, so duplicates occur both far
                // apart and close together.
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
            // The roots take turns: root 0 moves in frames 0 and 2, root 1 in frame 1, so one tree
            // keeps an unmoved root in each frame.
            if (frame % 2 == r)
            {
                root.LocalPosition += new Vector3(0.37f, 0f, -0.11f * r);
                root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f * frame, 0.1f, 0f);
            }

            // The start shifts with the frame, so different grandchildren move each time: frame 1
            // moves those under children 1, 6, 11 and so on up to 36.
            for (var c = frame; c < root.ChildCount; c += 5)
            {
                root.GetChild(c).GetChild(0).LocalPosition += new Vector3(0f, 0.01f, 0f);
            }
        }
    }

    private sealed class Listed(Transform?[] transforms) : IPoseSource
    {
        public Transform? TransformAt(int index) => transforms[index];
    }
}
