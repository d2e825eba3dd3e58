using Velto.Base;

namespace Velto.Communication.Tests;

public sealed class VendorBackendTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(string Name, object?[] Arguments)> _calls = [];

    public VendorBackendTests() => VeltoBaseManager.Setup(new ApplicationConfig());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_video_backend_sets_its_engine_up_once_and_turns_the_coding_size_for_portrait()
    {
        _host.World.Provide(CallRecorder.Of<IVantorSdk>(_calls));
        RawImage preview = LiveRig.AddPicture("Preview");
        var backend = new VantorRtcHelper();

        backend.InitEngine(null, false);
        backend.InitEngine(null, false);
        backend.JoinChannel("room", "Preview");
        backend.SwitchHorizontalVertical(isPortrait: true);

        Assert.Single(_calls, call => call.Name == nameof(IVantorEngine.EnableVideo));
        Assert.Equal(new VantorEncoderSettings(480, 640, 30, IsPortrait: true, MirrorMode: 1), _calls[^1].Arguments[0]);
        Assert.Equal((new Vector2(180, 240), -1), (preview.Rect.SizeDelta, preview.Transform.LocalScale.Y));
    }

    [Fact]
    public void The_messaging_backend_joins_after_its_login_and_survives_a_failing_receiver()
    {
        var backend = new VantorRudpHelperHelper(CallRecorder.Of<IVantorMessaging>(_calls), "room");
        backend.addListener(_ => throw new InvalidOperationException());
        backend.Login("9");

        Handler<int>("ConnectionStateChanged")(IVantorMessaging.ReasonLoggedIn);
        Handler<byte[]>("MessageReceived")([1]);
        Assert.Equal(1, backend.GetRudpConnectionState());
        Assert.True(_host.Logged("OnChannelMessageReceivedHandler Exception"));

        backend.StopRudp();
        Assert.Equal(["Join", "Leave", "Dispose", "Logout", "Dispose"], _calls.TakeLast(5).Select(call => call.Name));
    }

    private Action<T> Handler<T>(string eventName) => (Action<T>)_calls.Single(call => call.Name == "add_" + eventName).Arguments[0]!;
}
