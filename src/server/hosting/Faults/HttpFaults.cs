/*
 * Asks Faults what a request is to meet and carries it out. Without a fault the request goes on to
 * the next handler; of the faults, only Truncate runs that handler.
 */
namespace Velto.Server;

/// <summary>Carries out the fault switches on HTTP requests.</summary>
internal sealed class HttpFaults(Faults faults)
{
    public Task ApplyAsync(HttpContext http, RequestDelegate next)
    {
        // Take counts the arrival and uses up one of the fault's times, so it must run once per
        // request.
        switch (faults.Take(http.Request.Path.Value!))
        {
            case Fault.Refuse refusal:
                return Replies.RefuseAsync(http, refusal.Message, refusal.Code);
            case Fault.Silence:
                // Ends only by cancellation, when the connection is aborted.
                return Task.Delay(Timeout.Infinite, http.RequestAborted);
            case Fault.Drop:
                http.Abort();
                return Task.CompletedTask;
            case Fault.Reply reply:
                return Replies.TextAsync(http, reply.Text, "text/plain", reply.Status);
            case Fault.Truncate:
                return TruncateAsync(http, next);
            default:
                return next(http);
        }
    }

    // The web host closes a connection whose reply ends short of its stated length.
    private static async Task TruncateAsync(HttpContext http, RequestDelegate next)
    {
        var wire = http.Response.Body;
        using var whole = new MemoryStream();
        http.Response.Body = whole;
        await next(http);
        http.Response.Body = wire;
        // The handler's stated length stands while half the bytes go out: 50 of 101. GetBuffer can
        // be longer than the content, hence the cut by Length.
        await wire.WriteAsync(whole.GetBuffer().AsMemory(0, (int)whole.Length / 2));
    }
}
