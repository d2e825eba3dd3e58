/*
 * Lets a test look at a download halfway: Answer announces the full length, flushes the first half
 * and waits for Release, which opens the gate for good, so later requests run straight through.
 */
using Microsoft.AspNetCore.Http;

namespace Velto.Drive.Tests;

/// <summary>Serves one file under any name, and holds its second half back until told.</summary>
internal sealed class HeldServer : IDisposable
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly LoopbackServer _server;

    public HeldServer(byte[] file) => _server = new LoopbackServer(context => Answer(context.Response, file));

    public string Url => _server.Url;

    public bool IsAsked => !_server.Requests.IsEmpty;

    public void Release() => _released.TrySetResult();

    public void Dispose()
    {
        // A request still waiting must be let go before the server is taken down.
        Release();
        _server.Dispose();
    }

    private async Task Answer(HttpResponse response, byte[] file)
    {
        response.ContentLength = file.Length;
        await response.Body.WriteAsync(file.AsMemory(0, file.Length / 2));
        await response.Body.FlushAsync();
        await _released.Task;
        await response.Body.WriteAsync(file.AsMemory(file.Length / 2));
    }
}
