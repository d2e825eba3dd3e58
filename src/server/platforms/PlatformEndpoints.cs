/*
 * Serves two platforms with the same handlers, told apart by a Platform record that holds the
 * app's id and secret. A client logs in first, then starts and stops rooms with the token it got;
 * that token also becomes the room's owner. AnswerAsync wraps every handler: it reads the form,
 * runs the handler and turns a refusal into a result code. The logins and rooms are shared by both
 * platforms, and the recorder works on the same rooms.
 */
namespace Velto.Server;

/// <summary>Stands in for Douyin and Kuaishou: logs an app in, and opens and closes live rooms whose streams it records.</summary>
internal sealed class PlatformEndpoints : IEndpointGroup, IDisposable
{
    /// <summary>
    /// These codes go out in the reply's result field, where 0 means success.
    /// </summary>
    private const int BadRequest = 100200100;
    private const int UnknownApp = 100200101;
    private const int NotAuthorised = 100200111;
    private const int UnknownStream = 400003;

    private readonly ServerContext _server;
    private readonly PlatformLogins _logins;
    private readonly LiveRooms _rooms;
    private readonly RtmpRecorder _recorder;

    public PlatformEndpoints(ServerContext server)
    {
        _server = server;
        _logins = new PlatformLogins(server.Clock);
        _rooms = new LiveRooms(server);
        _recorder = new RtmpRecorder(server, _rooms);
    }

    /// <summary>A posted form's fields by name; empty for one that is missing.</summary>
    private delegate string Fields(string name);

    public void Map(Routes routes)
    {
        var douyin = new Platform("douyin", _server.Options.DouyinAppId, _server.Options.DouyinClientKey);
        var kuaishou = new Platform("kuaishou", _server.Options.KuaishouAppId, _server.Options.KuaishouAppSecret);
        routes.Post(PlatformRoutes.DouyinLogin, http => AnswerAsync(http, form => LogIn(douyin, form)));
        routes.Post(PlatformRoutes.DouyinStart, http => AnswerAsync(http, form => Start(douyin, form)));
        routes.Post(PlatformRoutes.DouyinStop, http => AnswerAsync(http, form => Stop(douyin, form)));
        routes.Post(PlatformRoutes.KuaishouLogin, http => AnswerAsync(http, form => LogIn(kuaishou, form)));
        // Kuaishou uses one route for both calls: a multipart body, which carries the cover,
        // starts a room, and any other form stops one.
        routes.Post(PlatformRoutes.KuaishouPush,
            http => AnswerAsync(http, form => HasFile(http) ? Start(kuaishou, form) : Stop(kuaishou, form)));
    }

    public void Dispose() => _recorder.Dispose();

    private static bool HasFile(HttpContext http) => http.Request.ContentType?.StartsWith("multipart/", StringComparison.Ordinal) == true;

    private object LogIn(Platform platform, Fields form)
    {
        // A wrong id and a wrong secret give the same code, so the reply does not tell which of
        // them failed.
        bool isTheApp = form("app_id") == platform.AppId && Secrets.Same(form("app_secret"), platform.Secret);
        PlatformLogin login = isTheApp ? _logins.Add(platform.Name, form("push_url")) : throw new Refusal(UnknownApp);
        return new { accessToken = login.Token, expiresIn = (long)PlatformLogins.Lifetime.TotalSeconds };
    }

    private object Start(Platform platform, Fields form)
    {
        PlatformLogin login = RequireLogin(platform, form);
        // A room is opened even when the login has an address of its own, because the stop call
        // needs a room name to close.
        LiveRoom room = _rooms.Open(platform.Name, login.Token);
        string pushUrl = login.OwnAddress is "" ? _rooms.AddressOf(room) : login.OwnAddress;
        return new { pushUrl, liveStreamName = room.Name, roomId = room.Id };
    }

    /// <summary>
    /// RequireLogin runs before Close, so a bad token is refused before any room is touched. Close
    /// matches the name and the token together: a room opened under another login gives
    /// UnknownStream, just like a name that does not exist. Success has null content.
    /// </summary>
    private object? Stop(Platform platform, Fields form) =>
        _rooms.Close(form("liveStreamName"), RequireLogin(platform, form).Token) ? null : throw new Refusal(UnknownStream);

    /// <summary>
    /// The app id is checked before the token, and the token is looked up under the platform's
    /// name.
    /// </summary>
    private PlatformLogin RequireLogin(Platform platform, Fields form) => form("app_id") != platform.AppId
        ? throw new Refusal(UnknownApp)
        : _logins.Find(platform.Name, form("access_token")) ?? throw new Refusal(NotAuthorised);

    private async Task AnswerAsync(HttpContext http, Func<Fields, object?> handle)
    {
        (int result, object? content) = (0, null);
        try
        {
            // The form is read inside the try, so a body that cannot be read is answered in the
            // same shape as a handler's refusal.
            content = handle(await ReadFieldsAsync(http));
        }
        catch (Exception failure) when (failure is Refusal or RefusedException or InvalidDataException)
        {
            // A Refusal brings its own code; the other two exception types become BadRequest.
            // Exceptions of other types are not caught here.
            result = (failure as Refusal)?.Code ?? BadRequest;
        }

        await Replies.JsonAsync(http, new { result, hostName = "velto", content });
    }

    /// <summary>A cover must be there, but there is no list of rooms to show it in.</summary>
    private async Task<Fields> ReadFieldsAsync(HttpContext http)
    {
        if (HasFile(http))
        {
            using MultipartForm withCover = await MultipartForm.ReadAsync(http, _server.Folders.Uploads, _server.Options.MaxPictureBytes);
            return name => withCover[name];
        }

        // A request that has no form at all is refused here rather than read as one with every
        // field empty.
        IFormCollection form = http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : throw new Refusal(BadRequest);
        // A missing field has no values, and its ToString gives an empty string, as Fields
        // promises.
        return name => form[name].ToString();
    }

    private sealed record Platform(string Name, string AppId, string Secret);

    /// <summary>
    /// Lets a handler stop at any depth with a result code; AnswerAsync catches it.
    /// </summary>
    private sealed class Refusal(int code) : Exception
    {
        public int Code => code;
    }
}
