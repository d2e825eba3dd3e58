using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Velto.Server;

/// <summary>The server from one start to the next stop: its context, its endpoint groups and the web host around them.</summary>
internal sealed class ServerRun(ServerContext context) : IAsyncDisposable
{
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(60);

    private readonly List<IEndpointGroup> _groups = [];
    private WebApplication? _web;

    public ServerContext Context => context;

    public T Group<T>() => _groups.OfType<T>().Single();

    public async Task StartAsync(IEnumerable<IEndpointGroup> groups)
    {
        _groups.AddRange(groups);
        _web = BuildWebHost();
        _web.Use(NormalisePath);
        _web.Use(ReportFailures);
        _web.Use(new HttpFaults(context.Faults).ApplyAsync);
        _web.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval });
        _web.UseRouting();
        var routes = new Routes(_web, context);
        _groups.ForEach(group => group.Map(routes));
        await _web.StartAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (_web is not null)
        {
            // No grace period: open sockets and stalled requests are cut, as they would be if the process ended.
            await _web.StopAsync(new CancellationToken(canceled: true));
            await _web.DisposeAsync();
        }

        foreach (var group in _groups.OfType<IDisposable>().Reverse())
        {
            group.Dispose();
        }

        context.Dispose();
    }

    private WebApplication BuildWebHost()
    {
        var options = context.Options;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = context.Folders.Root });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = 1 << 20;
            kestrel.Listen(options.ListenAddress, context.Ports.Get("http"), listener =>
            {
                if (options.Certificate is not null)
                {
                    listener.UseHttps(options.Certificate);
                }
            });
        });
        return builder.Build();
    }

    /// <summary>Clients join a base that ends in a slash to paths that begin with one or two.</summary>
    private Task NormalisePath(HttpContext http, RequestDelegate next)
    {
        string path = "/" + http.Request.Path.Value?.TrimStart('/');

        // Given a host name rather than a number, storage clients put the bucket in front of it instead of into the path.
        string bucket = context.Options.Bucket;
        bool bucketInHost = http.Request.Host.Host.StartsWith(bucket + ".", StringComparison.OrdinalIgnoreCase);
        http.Request.Path = new PathString(bucketInHost ? $"/{bucket}{path}" : path);
        http.Response.Headers.XContentTypeOptions = "nosniff";
        return next(http);
    }

    private async Task ReportFailures(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
        }
        catch (Exception failure) when (failure is not BadHttpRequestException && !http.RequestAborted.IsCancellationRequested)
        {
            context.Terminal.WriteLine($"The server failed on {http.Request.Path}: {failure}");
            throw;
        }
    }

    /// <summary>Leaves Ctrl+C and the process's end to the program that the server runs in.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
