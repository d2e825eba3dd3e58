using Velto.Server;
using static Velto.Desktop.PlatformAccount;

namespace Velto.Desktop;

/// <summary>
/// The Android side's door to Douyin and Kuaishou. Their logins exist only on a phone, so it leads to the push address in the user's
/// settings, or else to a room on the server. Like the platforms' own kits, it reports on other threads.
/// </summary>
internal sealed class PlatformBridge(string serverOrigin, PushSettings own)
{
    private const string ClassName = "com.xj.broadcasting.MainEntrance";
    private const int DouyinType = 2;
    private const string UserName = "Velto";
    private const string OwnRoom = "own";

    private readonly PlatformAccount _douyin = new(serverOrigin);
    private readonly PlatformAccount _kuaishou = new(serverOrigin);

    private bool HasDouyinAddress => own.DouyinUrl != "";

    public static void Serve(string serverOrigin, PushSettings own) =>
        AndroidBridge.Serve(ClassName, new PlatformBridge(serverOrigin, own));

    public AndroidObject GetInstance() => new(ClassName, this);

    public void DyInit(AndroidObject application, AndroidObject activity, string appId, string webcastAppId, string clientKey) =>
        _douyin.App = (appId, clientKey);

    public void DyAddListener(AndroidListener listener) => _douyin.Listener = listener;

    public void DyDyStart() => TellDouyin("OnDyInitSuccessful");

    public void DyLogin()
    {
        if (HasDouyinAddress)
        {
            TellDouyin("OnDyLoginSuccessful");
            return;
        }

        AskDouyin(() => _douyin.LogInAsync(PlatformRoutes.DouyinLogin, ""), _ => TellDouyin("OnDyLoginSuccessful"));
    }

    public void GetDyPushUrl(int liveType, int pushType)
    {
        if (HasDouyinAddress)
        {
            TellDouyin("OnDyPushUrl", OwnRoom, own.DouyinUrl, 0L);
            return;
        }

        AskDouyin(
            () => _douyin.AskAsync(PlatformRoutes.DouyinStart),
            room => TellDouyin("OnDyPushUrl", room.liveStreamName, room.pushUrl, room.roomId));
    }

    /// <summary>The stream has ended by now, so a room that cannot be closed is no failure.</summary>
    public void StopDyPush(string? openRoomId)
    {
        Task closing = HasDouyinAddress ? Task.CompletedTask : _douyin.AskAsync(PlatformRoutes.DouyinStop, openRoomId);
        closing.ContinueWith(_ => TellDouyin("OnDyStopPush"), TaskScheduler.Default);
    }

    public void QuitLogin() => _douyin.Token = null;

    public void IsAuthorized() => TellDouyin("isAuthorized", HasDouyinAddress || _douyin.Token is not null);

    public void GetDyUserInfo() => TellDouyin("OnDyUserInfo", UserName, "", "", "");

    public void KsInit(AndroidObject application, AndroidObject activity, string appId, string appSecret, string state) =>
        _kuaishou.App = (appId, appSecret);

    public void KsAddListener(AndroidListener listener) => _kuaishou.Listener = listener;

    /// <summary>The push address must come from the open API, so the server is told which one belongs to this login.</summary>
    public void KsLogin() => Ask(
        () => _kuaishou.LogInAsync(PlatformRoutes.KuaishouLogin, own.KuaishouUrl),
        login => Tell(_kuaishou, "onAccessToken", login.accessToken, login.expiresIn, UserName, UserName),
        refusal => Tell(_kuaishou, "onFailure", refusal.result, refusal.Reason));

    public int TestCompute(int first, int second) => first + second;

    private static void Tell(PlatformAccount account, string report, params object?[] arguments) =>
        Task.Run(() => Log.Guard(() => account.Listener?.Call(report, arguments)));

    private static void Ask(Func<Task<Reply>> request, Action<Grant> granted, Action<Reply> refused) =>
        Task.Run(async () =>
        {
            Reply reply = await request();
            if (reply is { result: 0, content: { } content })
            {
                granted(content);
            }
            else
            {
                refused(reply);
            }
        });

    private void TellDouyin(string report, params object?[] arguments) => Tell(_douyin, report, arguments);

    private void AskDouyin(Func<Task<Reply>> request, Action<Grant> granted) =>
        Ask(request, granted, refusal => TellDouyin("onFailure", DouyinType, refusal.result, refusal.Reason));
}
