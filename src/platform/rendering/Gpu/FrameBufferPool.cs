/*
 * Lends framebuffers by use and shape, stamps each with the sweep count at its last Get, and
 * disposes those left idle. The pool keeps ownership, so callers ask again rather than hold a
 * buffer across sweeps.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>Working buffers, one for each use and shape, kept only while needed. Resizing a window passes through many shapes.</summary>
internal sealed class FrameBufferPool(GL gl) : IDisposable
{
    private const int IdleLimit = 10;

    private readonly Dictionary<(string Use, FrameBufferShape Shape), (FrameBuffer Buffer, long LastUsed)> _buffers = [];
    private long _sweeps;

    public FrameBuffer Get(string use, FrameBufferShape shape)
    {
        FrameBuffer buffer = _buffers.TryGetValue((use, shape), out var kept) ? kept.Buffer : new FrameBuffer(gl, shape);
        _buffers[(use, shape)] = (buffer, _sweeps);
        return buffer;
    }

    public void Sweep()
    {
        _sweeps++;
        foreach (var (key, (buffer, lastUsed)) in _buffers)
        {
            // A buffer last fetched at count 5 survives count 15 and goes at 16.
            if (_sweeps - lastUsed > IdleLimit)
            {
                buffer.Dispose();
                // Dictionary allows Remove during enumeration, unlike Add.
                _buffers.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach ((FrameBuffer buffer, _) in _buffers.Values)
        {
            buffer.Dispose();
        }
    }
}
