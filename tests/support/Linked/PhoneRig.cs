using IOS;
using Velto.Base;
using Velto.Communication;
using Velto.Drive;
using Velto.Media;
using Velto.Server;
using Velto.Ui;

namespace Velto.Testing;

/// <summary>The whole app without a window, on its start page, with a server of its own.</summary>
internal sealed class PhoneRig : IDisposable
{
    public const string Phone = "13800138000";

    private readonly TempFolder _data = new();
    private readonly string? _camera;

    /// <param name="camera">A clip or picture to serve as the camera. Without one the phone has none, and nothing is tracked.</param>
    public PhoneRig(string? camera = null)
    {
        _camera = camera;
        Server = LocalServer.Start(new ServerOptions { DataFolder = _data.Path, Terminal = TextWriter.Null });
        Host = Launch();
    }

    public LocalServer Server { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>The class names of the open pages, bottom first.</summary>
    public string[] Pages => [.. PanelManager.Pages.Select(page => page.GetType().Name)];

    /// <summary>Quits the app and starts it again on the same data. The server runs on.</summary>
    public void Restart()
    {
        Application.Quit();
        Host.Dispose();
        Host = Launch();
    }

    /// <summary>Goes from the start page to the live screen as a user would, and waits for the avatar.</summary>
    public void SignIn(string phone = Phone)
    {
        OpenPhonePage();
        AskForCode(phone);
        EnterCode(phone);
        WaitForPage<LiveBaseItemMenu>();
        if (Sight.Shows("授权申请"))
        {
            Host.Click("BtnDetermine");
        }

        WaitForAvatar();
    }

    public void OpenPhonePage()
    {
        Host.RunFor(2.1);
        WaitForPage<LoginPanel>();
        if (Sight.TryFind("BtnAgree") is { } agree)
        {
            Host.Click(agree);
        }

        Host.Click("BtnLogin");
    }

    public void AskForCode(string phone = Phone)
    {
        Host.TypeInto("InpPhoneNum", phone);
        Host.Click("TogReadMe");
        Host.Click("BtnGetCode");
        WaitForPage<LoginCodePanel>();
    }

    public void EnterCode(string phone = Phone)
    {
        Host.TypeInto("InpCodeNumber", Server.Sms.LatestCode(phone)!);
        Host.Click("LoginCodePanel/BtnGetCode");
    }

    public string WrongCode(string phone = Phone) => Server.Sms.LatestCode(phone) == "246810" ? "135790" : "246810";

    public void WaitForPage<T>() where T : BasePanel =>
        Host.RunUntil(() => PanelManager.Pages is [.., T], what: $"the page {typeof(T).Name}");

    public void WaitForText(string text) => Host.RunUntil(() => Sight.Shows(text), what: $"the text {text}");

    public void WaitForAvatar() =>
        Host.RunUntil(() => VeltoDriveManager.GetAvatarAnimator() is not null && Sight.TryFind("DialogLoadAvatarPanel") is null);

    /// <summary>Waits until every request made so far has had its callback.</summary>
    public void WaitForReplies()
    {
        int last = WebRequestManager.Get(Server.Addresses.Origin + "/server.json", null, null, null);
        Host.RunUntil(() => !Enumerable.Range(0, last + 1).Any(WebRequestManager.IsQueued));
    }

    /// <summary>Lets engine time pass far faster than real time, yet slowly enough for the heartbeats to be answered.</summary>
    public void LetPass(double seconds)
    {
        double end = Time.PreciseNow + seconds;
        Host.RunUntil(() =>
        {
            Host.RunFor(0.5);
            return Time.PreciseNow >= end;
        });
    }

    /// <summary>Two clicks in one frame, so that no reply can come between them.</summary>
    public void ClickTwiceAtOnce(string path)
    {
        Vector2 point = Host.Reach(Sight.Find(path));
        for (int click = 0; click < 2; click++)
        {
            Input.Send(new InputEvent.PointerDown(point));
            Input.Send(new InputEvent.PointerUp(point));
        }

        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        _data.Dispose();
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(_data.Path);
        ServerAddresses addresses = Server.Addresses;
        addresses.ApplyToMediaSettings();
        host.World.Provide(new AppSettings { DefaultBackground = addresses.DefaultBackground });
        host.World.Provide(Deployment.On(addresses.Origin, addresses.Bucket));
        PerformanceUtils.Serve();
        MediaInfoHelper.Serve();
        PlaybackCaptureHelper.Serve();
        if (_camera is not null)
        {
            FileDevices.AddCamera(_camera);
        }

        // The desktop host remembers these between runs.
        if (Preferences.GetInt("startOnt") == 1)
        {
            Permissions.Request(Permissions.Camera, Permissions.Microphone);
        }

        MainScene.Launch();
        return host;
    }
}
