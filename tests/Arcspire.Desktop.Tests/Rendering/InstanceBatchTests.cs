/*
 * Checks how InstanceBatch packs an instance into one matrix: the transposed placement, with
 * colours and the lit flag in the row that an affine transform leaves constant. It also checks
 * that growing keeps earlier entries.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class InstanceBatchTests
{
    [Fact]
    public void An_instance_keeps_its_transform_and_carries_its_colours_in_the_bottom_row()
    {
        var batch = new InstanceBatch();
        var world = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(5f, 6f, 7f);

        batch.Add(world, Color.FromBytes(255, 128, 1, 77), Color.FromBytes(3, 0, 250), lit: true);
        batch.Add(world, Color.FromBytes(0, 0, 0, 255), Color.Black, lit: false);

        Assert.Equal(2, batch.Count);

        // Raylib's layout is the transpose: the translation in the last column, the colours in the last row.
        var m = Matrix4x4.Transpose(batch.Transforms[0]);
        // The slots that hold colours are blanked on both sides, so only the placement is
        // compared.
        Assert.Equal(world with { M14 = 0f, M24 = 0f, M34 = 0f, M44 = 1f }, m with { M14 = 0f, M24 = 0f, M34 = 0f, M44 = 1f });
        // Three bytes share one float: 16711680 + 32768 + 1 = 16744449. That is below 2^24, so the
        // float holds it exactly.
        Assert.Equal((255 * 65536) + (128 * 256) + 1, m.M14);
        // Alpha 77 plus 256 for lit. The unlit instance carries its alpha of 255 alone.
        Assert.Equal(77 + 256, m.M24);
        Assert.Equal((3 * 65536) + 250, m.M34);
        Assert.Equal(255, Matrix4x4.Transpose(batch.Transforms[1]).M24);
    }

    [Fact]
    public void The_batch_grows_and_clears_without_losing_instances()
    {
        var batch = new InstanceBatch();
        for (var i = 0; i < 200; i++)
        {
            batch.Add(Matrix4x4.CreateTranslation(i, 0f, 0f), Color.White, Color.Black, lit: true);
        }

        Assert.Equal(200, batch.Count);
        // The matrix is stored transposed, so the x translation sits in M14, not M41.
        Assert.Equal(199f, batch.Transforms[199].M14);

        batch.Clear();
        Assert.Equal(0, batch.Count);
    }
}
