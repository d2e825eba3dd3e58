using Broadcasting_Mode.Scripts.Config;
using Velto.Base;
using Velto.HostClint.Common;

namespace Velto.Desktop.Tests;

/// <summary>The whole app without a window, signed in, with the stream settings open and a real RTMP server to push to.</summary>
public abstract class PushTest : IDisposable
{
    protected const string Douyin = "BtnDyPushAddress", Kuaishou = "BtnKsPushAddress", Started = "开播成功";
    protected const string Key = "s3cret";
    private const string ChannelJoined = "rtc 加入成功";
    private readonly ShownTips _tips = new();
    private readonly bool _hasCamera;

    protected PushTest(string? camera = null)
    {
        Phone = new PhoneRig(camera);
        Host.FrameTime = TimeSpan.FromSeconds(1 / 30.0);
        Host.World.Provide(new PlatformSettings { DefaultCover = Phone.Server.Addresses.DefaultCover });
        PushTo(Nginx.Address(Key));
        _hasCamera = camera is not null;
        SignIn();
        Host.Click("BtnLiveSetting");
    }

    protected static PushFlowHelper Flow => PushFlowHelper.GetInstance();

    /// <summary>Signs in and goes live.</summary>
    protected void SignIn()
    {
        Tips.Clear();
        Phone.SignIn();
        if (_hasCamera)
        {
            // The camera's channel tells of its join in a tip of its own, which must not land among those that a test expects.
            Host.RunUntil(() => Tips.Contains(ChannelJoined), realSeconds: 120, what: ChannelJoined);
        }
    }

    /// <summary>The buttons whose indicator is on.</summary>
    protected static string Lit => string.Join(' ', new[] { Douyin, Kuaishou }.Where(button =>
        Sight.Find($"{button}/imgLiveState").Get<Image>()!.Sprite == Sprites.Load("Image/UI_Live/Live_Ch_Set/Live_Bt_select")));

    protected NginxRtmp Nginx { get; } = new();

    protected HeadlessHost Host => Phone.Host;

    /// <summary>The tips shown since the last look, a repeated one as often as it came, also one that a newer replaced at once.</summary>
    protected List<string> Tips => _tips.All;

    protected bool IsAllStopped =>
        !Flow.isPushRtmp && Encoders.CommandLines(Nginx.Port) is [] && SceneObject.Find("VideoCaptureUtils") is null &&
        Host.World.Components<Camera>().All(camera => camera.ScreenCopy is null);

    private protected PhoneRig Phone { get; }

    public void Dispose()
    {
        _tips.Dispose();
        Phone.Dispose();
        Nginx.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sets both platforms' address; an empty one leaves it to the server.</summary>
    protected void PushTo(string address) =>
        PlatformBridge.Serve(Phone.Server.Addresses.Origin, new PushSettings { DouyinUrl = address, KuaishouUrl = address });

    /// <summary>Does something, waits for a tip, and checks that it is this one and that no other follows at once.</summary>
    protected void Expect(string tip, Action action)
    {
        Tips.Clear();
        action();
        Host.RunUntil(() => Tips.Count > 0, realSeconds: 120, what: tip);
        Host.Step(5);
        Assert.Equal([tip], Tips);
    }

    protected void Press(string button, string tip) => Expect(tip, () => Host.Click(button));
}
