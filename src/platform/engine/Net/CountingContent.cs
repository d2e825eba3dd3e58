/*
 * Wraps another content, reads its whole body into memory and writes that out in pieces, calling
 * the report after each. An empty body reports nothing.
 */
using System.Net;

namespace Velto.Engine;

/// <summary>Sends a body in pieces and reports the fraction sent.</summary>
internal sealed class CountingContent : HttpContent
{
    private const int PieceBytes = 64 * 1024;

    private readonly HttpContent _inner;
    private readonly Action<float> _report;

    public CountingContent(HttpContent inner, Action<float> report)
    {
        (_inner, _report) = (inner, report);
        // The type, with any multipart boundary in it, must go along or the receiver cannot read
        // the body.
        foreach ((string name, IEnumerable<string> values) in inner.Headers)
        {
            Headers.TryAddWithoutValidation(name, values);
        }
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        byte[] body = await _inner.ReadAsByteArrayAsync();
        for (int sent = 0; sent < body.Length; sent += PieceBytes)
        {
            int count = Math.Min(PieceBytes, body.Length - sent);
            await stream.WriteAsync(body.AsMemory(sent, count));
            // A body of 150,000 bytes takes three pieces and reports about 0.44, 0.87 and 1.
            _report((float)(sent + count) / body.Length);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _inner.Headers.ContentLength ?? 0;
        return _inner.Headers.ContentLength is not null;
    }
}
