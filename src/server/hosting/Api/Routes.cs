using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Velto.Server;

/// <summary>Registers endpoints. The kind of registration says who may call; the handler's result is the reply's data.</summary>
internal sealed class Routes(IEndpointRouteBuilder web, ServerContext server)
{
    private static readonly FieldLayout UserIdOnly = new("user_id");

    /// <summary>An encrypted request that any device may send.</summary>
    public void ForAnyone(string path, FieldLayout layout, Func<ApiRequest, object?> handle)
    {
        Enveloped(HttpMethods.Post, path, async http => handle(await ApiRequest.ReadAsync(http.Request, layout, server.Options)));
    }

    /// <summary>An encrypted request that names a user. It carries no token, so the device must be one that the user has proved.</summary>
    public void ForUser(string path, FieldLayout layout, Func<User, ApiRequest, object?> handle)
    {
        ForAnyone(path, layout, request => handle(server.Users.RequireOnDevice(request.Number("user_id"), request.Device), request));
    }

    public void ForUser(string path, Func<User, object?> handle) => ForUser(path, UserIdOnly, (user, _) => handle(user));

    /// <summary>A GET whose "userid" and "token" headers must belong together.</summary>
    public void ForToken(string path, Func<int, HttpRequest, object?> handle)
    {
        Enveloped(HttpMethods.Get, path, http =>
        {
            var headers = http.Request.Headers;
            bool valid = int.TryParse(headers["userid"], out int userId)
                && server.Tokens.Check(TokenKind.Login, userId, headers["token"].ToString()) == TokenState.Valid;
            return Task.FromResult(valid ? handle(userId, http.Request) : throw UserStore.NotSignedIn());
        });
    }

    /// <summary>A GET with the catalogue's three fixed headers.</summary>
    public void ForCatalogue(string path, Func<HttpRequest, object?> handle)
    {
        var options = server.Options;
        (string Header, string Value)[] expected =
            [("appid", options.CatalogueAppId), ("userid", options.CatalogueUserId), ("token", options.CatalogueToken)];
        Enveloped(HttpMethods.Get, path, http =>
        {
            bool valid = expected.All(pair => Secrets.Same(http.Request.Headers[pair.Header].ToString(), pair.Value));
            return Task.FromResult(valid ? handle(http.Request) : throw new RefusedException("没有访问权限", Replies.KeyError));
        });
    }

    /// <summary>Any request that is answered in the app's envelope; a <see cref="RefusedException"/> becomes a refusal.</summary>
    public void Enveloped(string method, string path, Func<HttpContext, Task<object?>> handle)
    {
        web.MapMethods(path, [method], async (HttpContext http) =>
        {
            try
            {
                await Replies.OkAsync(http, await handle(http));
            }
            catch (RefusedException refusal)
            {
                await Replies.RefuseAsync(http, refusal.Message, refusal.Code);
            }
        });
    }

    public void Get(string pattern, RequestDelegate handle) => web.MapMethods(pattern, [HttpMethods.Get, HttpMethods.Head], handle);

    public void Post(string pattern, RequestDelegate handle) => web.MapPost(pattern, handle);
}
