using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Raylib's shape and text batch with many vertex buffers taken in turn, made the active batch while it lives. With
/// the default single buffer every flush in a frame (a scissor change, a mesh draw) rewrites the buffer earlier draws
/// of the frame still read, which makes a software renderer finish all the drawing so far before it goes on.
/// </summary>
internal sealed unsafe class RotatingBatch : IDisposable
{
    /// <summary>Buffers taken in turn: more than the flushes of a busy frame.</summary>
    public const int Buffers = 16;

    /// <summary>Quads one buffer holds (half Raylib's default; a fuller frame flushes into the next buffer).</summary>
    public const int Elements = 4096;

    private RenderBatch* _batch;

    /// <summary>Loads the batch and makes it active; needs the window open.</summary>
    public RotatingBatch()
    {
        _batch = (RenderBatch*)Raylib.MemAlloc((uint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, Elements);
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>Draws what is pending, gives Raylib its default batch back and releases this one.</summary>
    public void Dispose()
    {
        if (_batch == null)
        {
            return;
        }

        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        Raylib.MemFree(_batch);
        _batch = null;
    }
}
