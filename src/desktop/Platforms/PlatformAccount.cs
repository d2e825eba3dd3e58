namespace Velto.Desktop;

/// <summary>The app's standing at one platform, as the server plays it: who the app is, who hears the reports, and its login.</summary>
internal sealed class PlatformAccount(string serverOrigin)
{
    /// <summary>The result when the server could not be reached or understood.</summary>
    private const int NoAnswer = -1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public (string Id, string Secret) App { get; set; } = ("", "");

    public AndroidListener? Listener { get; set; }

    /// <summary>Null while nobody is logged in.</summary>
    public string? Token { get; set; }

    public async Task<Reply> LogInAsync(string route, string ownAddress)
    {
        Reply reply = await PostAsync(route, new WebForm().AddField("app_secret", App.Secret).AddField("push_url", ownAddress));
        Token = reply.content?.accessToken;
        return reply;
    }

    public Task<Reply> AskAsync(string route, string? streamName = null) =>
        PostAsync(route, new WebForm().AddField("access_token", Token).AddField("liveStreamName", streamName));

    private async Task<Reply> PostAsync(string route, WebForm form)
    {
        using WebRequest request = WebRequest.Post(serverOrigin + route, form.AddField("app_id", App.Id));
        request.Timeout = Patience;
        await request.SendAsync();
        return (request.Result == WebResult.Success ? Json.TryRead<Reply>(request.Text) : null) ?? new Reply();
    }

    public sealed class Reply
    {
        public int result { get; init; } = NoAnswer;

        public Grant? content { get; init; }

        public string Reason => result == NoAnswer ? "连接不到直播平台" : "直播平台拒绝了授权";
    }

    public sealed class Grant
    {
        public string accessToken { get; init; } = "";

        public long expiresIn { get; init; }

        public string pushUrl { get; init; } = "";

        public string liveStreamName { get; init; } = "";

        public long roomId { get; init; }
    }
}
