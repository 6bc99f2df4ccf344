using System.Numerics;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// The instances of one mesh drawn in one call: each a model matrix in Raylib's layout whose bottom row, free in an
/// affine transform, carries the colour (red, green and blue bytes in one float, alpha plus 256 when lit in the
/// next, the emissive bytes in the third), as <see cref="LitShader"/> unpacks it. Floats hold whole numbers below
/// 2^24 exactly, so the bytes arrive unchanged. The array only grows.
/// </summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];

    public Matrix4x4[] Transforms => _transforms;

    public int Count { get; private set; }

    /// <summary>Adds an instance with the row-vector <paramref name="world"/> matrix of an affine transform.</summary>
    public void Add(in Matrix4x4 world, Color color, Color emissive, bool lit)
    {
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
        }

        var packed = world;
        var (r, g, b, a) = color.ToBytes();
        var (er, eg, eb, _) = emissive.ToBytes();
        packed.M14 = Pack(r, g, b);
        packed.M24 = a + (lit ? 256f : 0f);
        packed.M34 = Pack(er, eg, eb);
        packed.M44 = 1f;
        _transforms[Count++] = Matrix4x4.Transpose(packed);
    }

    public void Clear() => Count = 0;

    private static float Pack(byte r, byte g, byte b) => (r * 65536) + (g * 256) + b;
}
