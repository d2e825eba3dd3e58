/*
 * Runs an HTTP exchange on the thread pool and leaves its outcome in properties that the caller
 * polls. A factory method makes the request, headers and a limit are added, and sending starts
 * RunAsync, which builds the message, passes it to the shared client and reads the body. Failures
 * there become a result and an error text. The limit, the silence timer and Dispose all act
 * through one linked token. Set headers and Timeout before sending, because they are read from
 * then on.
 */
using System.Net;
using System.Text;

namespace Velto.Engine;

/// <summary>One HTTP exchange. It runs on other threads and is polled, or yielded from a routine; it never throws.</summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    // A transfer may take as long as it needs, but a peer that has gone silent must not hold a queue for ever.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Requests share this client and its connection pool. Cookies are off so that one exchange
    /// cannot pass them to another, and the client's own timeout is off because the tokens made in
    /// SendAsync end an exchange instead.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15),
    })
    { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly HttpMethod _method;
    private readonly HttpContent? _body;
    private readonly List<(string Name, string Value)> _headers = [];
    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Volatile and written after the other properties, so a thread that sees IsDone also sees the
    /// final status, bytes and error.
    /// </summary>
    private volatile WebResult _result;

    private WebRequest(HttpMethod method, string url, HttpContent? body) => (_method, Url, _body) = (method, url, body);

    public string Url { get; }

    /// <summary>The limit for the whole exchange on the engine's clock; none by default.</summary>
    public TimeSpan Timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    public WebResult Result => _result;

    public bool IsDone => _result != WebResult.InProgress;

    /// <summary>0 while no answer has come.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong; empty after a success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>0..1.</summary>
    public float DownloadProgress { get; private set; }

    /// <summary>0..1.</summary>
    public float UploadProgress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Post(string url, WebForm? form) => new(HttpMethod.Post, url, (form ?? new WebForm()).ToContent());

    /// <summary>
    /// The type travels as an ordinary header, which BuildMessage moves to the content, so a later
    /// SetHeader for Content-Type replaces it.
    /// </summary>
    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new WebRequest(HttpMethod.Post, url, new ByteArrayContent(body)).SetHeader("Content-Type", contentType);

    public WebRequest SetHeader(string name, string value)
    {
        _headers.Add((name, value));
        return this;
    }

    public WebRequest Send()
    {
        _ = SendAsync();
        return this;
    }

    /// <summary>For callers off the main thread, which have no frames to poll in.</summary>
    public Task SendAsync()
    {
        // Both timers start at the call, so a wait for a pool thread counts too. Only the silence
        // timer is pushed back as data moves.
        var limit = new CancellationTokenSource(Timeout, Time.Clock);
        var silence = new CancellationTokenSource(LongestSilence, Time.Clock);
        return Task.Run(async () =>
        {
            using (limit)
            using (silence)
            {
                _result = await RunAsync(limit, silence);
            }
        });
    }

    /// <summary>Gives up a request that is still under way.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task<WebResult> RunAsync(CancellationTokenSource limit, CancellationTokenSource silence)
    {
        try
        {
            using var any = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, silence.Token, _abort.Token);
            using HttpRequestMessage message = BuildMessage(silence);
            using HttpResponseMessage answer = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, any.Token);
            // The client returns once the headers are in, so the status is known before the body.
            // If the connection then breaks, a 200 can stand beside ConnectionError, with Bytes
            // still empty.
            StatusCode = (int)answer.StatusCode;
            Bytes = await ReadBodyAsync(answer.Content, silence, any.Token);
            Error = answer.IsSuccessStatusCode ? "" : $"HTTP/{answer.Version} {StatusCode} {answer.ReasonPhrase}";
            return answer.IsSuccessStatusCode ? WebResult.Success : WebResult.HttpError;
        }
        catch (Exception failure)
        {
            // Limit and silence both read as a timeout; an abort takes precedence if it coincides
            // with either.
            Error = failure is not OperationCanceledException ? failure.Message : _abort.IsCancellationRequested ? "Request aborted" : "Request timeout";
            return WebResult.ConnectionError;
        }
    }

    private HttpRequestMessage BuildMessage(CancellationTokenSource silence)
    {
        if (!WebAddress.TryParse(Url, out Uri? address))
        {
            throw new UriFormatException("The address is malformed, or needs TLS.");
        }

        var message = new HttpRequestMessage(_method, address);
        message.Content = _body is null ? null : new CountingContent(_body, sent =>
        {
            UploadProgress = sent;
            silence.CancelAfter(LongestSilence);
        });
        foreach ((string name, string value) in _headers)
        {
            // TryAddWithoutValidation does not check the format, so a break is refused here.
            // RunAsync turns the exception into a ConnectionError.
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new FormatException($"The header {name} holds a line break.");
            }

            // Message headers refuse content headers such as Content-Type. Those go to the body,
            // replacing any earlier value, and are dropped when there is no body.
            if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content is { } content)
            {
                content.Headers.Remove(name);
                content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationTokenSource silence, CancellationToken cancel)
    {
        long expected = content.Headers.ContentLength ?? 0;
        // The declared length only sizes the first buffer, up to 64 MiB; a longer body makes the
        // stream grow.
        using var body = new MemoryStream((int)Math.Min(expected, 64 << 20));
        await using Stream source = await content.ReadAsStreamAsync(cancel);
        byte[] piece = new byte[64 * 1024];
        while (await source.ReadAsync(piece, cancel) is > 0 and int count)
        {
            body.Write(piece, 0, count);
            // With 1000 bytes declared and 250 read this gives 0.25. Without a declared length it
            // stays 0 until the end.
            DownloadProgress = expected > 0 ? Maths.Clamp01((float)body.Length / expected) : 0;
            silence.CancelAfter(LongestSilence);
        }

        DownloadProgress = 1;
        // A body that exactly fills the buffer is handed over without a copy; otherwise the unused
        // tail must be cut off.
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    /// <summary>The system's proxy, except for a server on this machine, which no proxy could reach.</summary>
    private sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = system.Credentials;

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
