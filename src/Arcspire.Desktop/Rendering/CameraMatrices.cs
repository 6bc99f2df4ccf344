using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// View and projection matrices of an engine camera in System.Numerics' row-vector form. The view keeps engine
/// space as it is (x right, y up, z forward) and the projection maps forward into the screen with OpenGL's
/// -1..1 depth range, so engine coordinates go to Raylib unchanged.
/// </summary>
internal static class CameraMatrices
{
    public static Matrix4x4 View(Camera camera) =>
        Matrix4x4.CreateTranslation(-camera.Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Transform.Rotation));

    public static Matrix4x4 Projection(Camera camera)
    {
        var near = MathF.Max(1e-4f, camera.NearClip);
        var far = MathF.Max(near + 1e-3f, camera.FarClip);
        var aspect = camera.Aspect;
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            return new Matrix4x4(
                1f / (h * aspect), 0f, 0f, 0f,
                0f, 1f / h, 0f, 0f,
                0f, 0f, 2f / (far - near), 0f,
                0f, 0f, -(far + near) / (far - near), 1f);
        }

        var f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>Raylib's <c>Matrix</c> maps onto <see cref="Matrix4x4"/> transposed.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
