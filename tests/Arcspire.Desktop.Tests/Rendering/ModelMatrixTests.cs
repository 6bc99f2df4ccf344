/*
 * Checks that ModelMatrix.From gives in one call the same matrix as multiplying separate scale,
 * rotation and translation matrices in that order.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class ModelMatrixTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(0.8f, 1.4f, 0.3f, 2.1f, -0.4f, 0.9f)]
    [InlineData(-1f, 2f, 1e-4f, -3f, 1.2f, 0.1f)]
    public void The_placement_equals_scale_then_rotation_then_translation(float sx, float sy, float sz, float yaw, float pitch, float roll)
    {
        var scale = new Vector3(sx, sy, sz);
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
        var position = new Vector3(4f, -2f, 9.5f);

        var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

        // Matrix equality has no tolerance, so From must also round as the product does, even for
        // the mirrored, nearly flat row.
        Assert.Equal(expected, ModelMatrix.From(scale, rotation, position));
    }
}
