using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// A Raylib vertex batch of several buffers used in turn. With Raylib's single buffer, every
/// flush part-way through a frame refills the buffer the GPU is still drawing from and waits
/// for it; in turn, the next buffer is free and drawing goes on.
/// </summary>
public sealed unsafe class VertexBatch : IDisposable
{
    private const int Buffers = 8;
    private const int QuadsPerBuffer = 8192;

    private RenderBatch* _batch;

    public VertexBatch()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
    }

    /// <summary>Drawing goes through this batch until Release.</summary>
    public void Use() => Rlgl.SetRenderBatchActive(_batch);

    /// <summary>Drawing goes through Raylib's own batch again.</summary>
    public static void Release() => Rlgl.SetRenderBatchActive(null);

    public void Dispose()
    {
        if (_batch is null)
            return;
        Release();
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
