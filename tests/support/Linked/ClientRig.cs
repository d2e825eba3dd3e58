using Velto.Base;
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Media;
using Velto.Server;

namespace Velto.Testing;

/// <summary>The host client without its screens, and a real server behind it. It keeps what the screens are asked to show.</summary>
/// <remarks>It needs the app's and the server's types, so a project that uses it links this file.</remarks>
internal sealed class ClientRig : IDisposable
{
    public const string Phone = "13800138000";

    private readonly ShownTips _tips = new();

    /// <param name="camera">A clip or picture that plays the camera; null leaves the device without one.</param>
    /// <param name="grantCamera">False holds back the channel join and the avatar until the permission is granted.</param>
    public ClientRig(string? camera = null, bool grantCamera = true)
    {
        Host = new HeadlessHost(Folder.Path) { FrameTime = TimeSpan.FromSeconds(1 / 30.0) + TimeSpan.FromTicks(1) };
        Server = Host.World.Provide(LocalServer.Start(new ServerOptions { DataFolder = Folder.Path }));
        Server.Addresses.ApplyToMediaSettings();
        Host.World.Provide(Deployment.On(Server.Addresses.Origin, Server.Addresses.Bucket));
        Permissions.Decide(Permissions.Camera, grantCamera);
        if (camera is not null)
        {
            FileDevices.AddCamera(camera);
        }

        Resources.Register(CommonPanels.TIP, BuildTip);
        Scenes.Register(BaseClientRunner.MainScene, BuildMainScene);
        Scenes.Load(BaseClientRunner.MainScene);
    }

    public TempFolder Folder { get; } = new();

    public HeadlessHost Host { get; }

    public LocalServer Server { get; }

    /// <summary>How often the main scene has been loaded.</summary>
    public int StartUps { get; private set; }

    /// <summary>Every tip shown, a repeated one as often as it came, also one that a newer replaced within its frame.</summary>
    public List<string> Tips => _tips.All;

    /// <summary>Every dialog request, scene jump and general-data event so far.</summary>
    public List<BaseEventEntity> Events { get; } = [];

    public IEnumerable<SceneJump> Jumps => Events.OfType<EventSceneJump>().Select(jump => jump.SceneJump);

    public int UserId => UserManager.GetUserInfo()?.user_id ?? 0;

    /// <summary>The live's avatar; null before the channel join.</summary>
    public AvatarController? Avatar => UserHelper.GetUserAvatarName() is { } name ? AvatarDriveManager.GetController(name) : null;

    /// <summary>Steps until the request has its reply, and gives that reply's data.</summary>
    public T Ask<T>(PostParam request) where T : class
    {
        string? outcome = null;
        ServerRequests.Post(request, body => outcome = body, error => outcome = error);
        Host.RunUntil(() => outcome is not null);
        return ServerRequests.DataOf<T>(outcome!) ?? throw new InvalidOperationException($"{request.Url} answered {outcome}");
    }

    /// <summary>Passes the code check, and gives its ticket.</summary>
    public string Prove(string phone = Phone)
    {
        Ask<string>(NetParamsBuilderForUser.GetVerifyCode(phone));
        return Ask<string>(NetParamsBuilderForUser.CheckVerifyCode(phone, Server.Sms.LatestCode(phone)));
    }

    /// <summary>Does what the login screens do before they start the login chain: code, then registration or login.</summary>
    public UserInfo Account(string phone = Phone)
    {
        string ticket = Prove(phone);
        bool isKnown = Ask<string>(NetParamsBuilderForUser.CheckRegister("phone", phone)) == "1";
        return Ask<UserInfo>(isKnown ? NetParamsBuilderForUser.Login(phone, ticket) : NetParamsBuilderForUser.Register(phone, ticket));
    }

    /// <summary>Logs in and waits for the server to start the live.</summary>
    public void SignIn(string phone = Phone)
    {
        UserInfo user = Account(phone);
        UserHelper.Login(user, BurialPoinKeyConstant.TYPE_LOGIN);
        Await<EventSceneJump>(jump => jump.SceneJump == SceneJump.JumpToMain);
    }

    /// <summary>Signs in and waits for the avatar's model.</summary>
    public AvatarController GoLive(string phone = Phone)
    {
        SignIn(phone);
        Host.RunUntil(() => Avatar is { IsReady: true });
        return Avatar!;
    }

    /// <summary>Steps until the next such event.</summary>
    public T Await<T>(Func<T, bool>? wanted = null) where T : BaseEventEntity
    {
        int seen = Events.Count;
        T? Next() => Events.Skip(seen).OfType<T>().FirstOrDefault(wanted ?? (_ => true));
        Host.RunUntil(() => Next() is not null, what: $"an {typeof(T).Name}");
        return Next()!;
    }

    /// <summary>Steps until the main scene has been loaded again, as it is after a logout.</summary>
    public void AwaitRestart()
    {
        int before = StartUps;
        Host.RunUntil(() => StartUps > before);
    }

    /// <summary>All that the file log holds by now.</summary>
    public string ReadLog()
    {
        FileLog.FLogFlush();
        return string.Concat(Directory.GetFiles(FilePathConfig.GetSavexJLogFolder()).Order().Select(File.ReadAllText));
    }

    public void Dispose()
    {
        _tips.Dispose();
        // The media settings and the frame processor belong to the process, not to the world.
        UserHelper.UnRegisterRtcTxListener();
        VeltoCommunicationManager.StopRtc(isReconnection: false);
        Host.Dispose();
        (RtcConfig.frameRate, RtcConfig.codingOrientation) = (RtcConfig.highFrameRate, RtcConfig.ORIENTATION_PORTRAIT);
        Folder.Dispose();
    }

    private static SceneObject BuildTip()
    {
        var tip = new SceneObject("Tip");
        tip.AddWidget("TxTip").Add<RichLabel>();
        return tip;
    }

    private void BuildMainScene()
    {
        Canvas.Create("Canvas").Owner.AddWidget(RtcRudpHelper.PreviewName).Add<RawImage>();
        Canvas.Create("ForegroundCanvas", 1);
        new SceneObject("Runner").Add<BaseClientRunner>();
        foreach (Enum key in (Enum[])[ClientEventTypes.ShowDialog, ClientEventTypes.SceneJump, DataEventTypes.DynamicDataTips])
        {
            EventBus.AddListener(key, Events.Add);
        }

        StartUps++;
    }
}
