using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>
/// Read-backs that wait for their picture to be finished. A pixel buffer would not do: a software GL fills it on the spot and stalls.
/// </summary>
internal sealed class PendingReads(GpuResources gpu)
{
    private readonly Queue<Read> _reads = [];

    public void Add(RenderTexture source, byte[] destination, Action<bool> done)
    {
        nint fence = gpu.Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        _reads.Enqueue(new Read(source, destination, done, fence));
        gpu.Gl.Flush();
    }

    public void DeliverFinished() => DeliverWhile(() => gpu.Gl.ClientWaitSync(_reads.Peek().Fence, 0u, 0) != GLEnum.TimeoutExpired);

    /// <summary>The pictures that were asked for must be taken out before the texture is drawn over.</summary>
    public void DeliverBeforeDrawing(RenderTexture target) => DeliverWhile(() => _reads.Any(read => read.Source == target));

    public void DeliverAll() => DeliverWhile(() => true);

    private void DeliverWhile(Func<bool> condition)
    {
        while (_reads.Count > 0 && condition())
        {
            Read read = _reads.Dequeue();
            gpu.Gl.DeleteSync(read.Fence);
            if (read.Source.IsAlive)
            {
                gpu.TargetOf(read.Source).ReadPixels(read.Destination);
            }

            Log.Guard(() => read.Done(read.Source.IsAlive));
        }
    }

    private sealed record Read(RenderTexture Source, byte[] Destination, Action<bool> Done, nint Fence);
}
