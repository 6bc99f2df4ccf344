using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>The per-mesh scratch space of placing shapes into a <see cref="VertexChunk"/>, grown to the largest mesh placed.</summary>
internal sealed class PlaceScratch
{
    public ushort[] Kept { get; private set; } = [];

    public ushort[] Slots { get; private set; } = [];

    public Vector2[] Window { get; private set; } = [];

    public byte[] Projected { get; private set; } = [];

    /// <summary>Makes room for a mesh of <paramref name="corners"/> corners and <paramref name="indices"/> indices.</summary>
    public void Fit(int corners, int indices)
    {
        if (Kept.Length < indices)
        {
            Kept = new ushort[indices];
        }

        if (Slots.Length < corners)
        {
            Slots = new ushort[corners];
            Window = new Vector2[corners];
            Projected = new byte[corners];
        }
    }
}
