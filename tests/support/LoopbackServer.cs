using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Velto.Testing;

/// <summary>A real HTTP server on a free loopback port that answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _app;

    public LoopbackServer(RequestDelegate answer)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(context =>
        {
            Requests.Enqueue(context.Request.Path + context.Request.QueryString);
            return answer(context);
        });
        Task.Run(() => _app.StartAsync()).Wait();
        Url = _app.Urls.Single();
    }

    /// <summary>The address without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>The path and query of each request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Serves each file under "/" and its name, and 404 for anything else.</summary>
    public static LoopbackServer Serving(IReadOnlyDictionary<string, byte[]> files) => new(async context =>
    {
        byte[]? file = files.GetValueOrDefault(context.Request.Path.Value![1..]);
        context.Response.StatusCode = file is null ? 404 : 200;
        context.Response.ContentLength = file?.Length ?? 0;
        await context.Response.Body.WriteAsync(file ?? []);
    });

    public void Dispose() => Task.Run(async () =>
    {
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).Wait();
}
