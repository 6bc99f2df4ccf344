/*
 * Checks how a LineRenderer stores its points and reports them in world space. The points stay as
 * they were set; the space flag decides on reading whether the object's transform is applied.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void Local_points_follow_the_transform_and_world_points_do_not()
    {
        var obj = new GameHost().World.Scenes.CreateScene("test").CreateObject("line");
        obj.Transform.Position = new Vector3(0f, 1f, 0f);
        var line = obj.AddComponent(new LineRenderer { UseWorldSpace = false });
        line.SetPositions([Vector3.Zero, new Vector3(2f, 0f, 0f)]);

        // Local (2, 0, 0) plus the object's offset (0, 1, 0) gives (2, 1, 0); switching the flag
        // drops the offset without setting the points again.
        Assert.Equal(new Vector3(2f, 1f, 0f), line.GetWorldPosition(1));
        line.UseWorldSpace = true;
        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetWorldPosition(1));
    }

    [Fact]
    public void Growing_the_count_keeps_points_and_zeroes_new_ones()
    {
        var line = new GameHost().World.Scenes.CreateScene("test").CreateObject("line").AddComponent(new LineRenderer());
        line.SetPositions([Vector3.One, Vector3.UnitX, Vector3.UnitY]);
        // Shrinking first matters: the old second and third points must not reappear when the
        // count grows to 4.
        line.PositionCount = 1;
        line.PositionCount = 4;

        Assert.Equal([Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero], line.Positions.ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(4, Vector3.One));
    }
}
