/*
 * Hands JSON answers to the component that receives results from the iOS side and checks what its
 * listeners hear. The first test calls the receiver directly with a callback hub attached. The
 * second goes through the keyboard, whose receiver has to be reused across two starts. Both need
 * the headless host, because it holds the scene the components live in.
 */
using Broadcasting_Mode.Scripts;
using Broadcasting_Mode.Scripts.Utils;
using Velto.HostClint.Common;

namespace Velto.Client.Tests;

public sealed class IosBridgeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Type 1 drops the answer's text on failure, while type 2 passes it on. The double space in
    /// the address row is an empty stream name. Type 4, broken JSON and null raise none of the
    /// three events.
    /// </summary>
    [Theory]
    [InlineData("""{"type":1,"code":1}""", "login")]
    [InlineData("""{"type":1,"code":7,"pushUrl":"why"}""", "failure 1 7 ")]
    [InlineData("""{"type":2,"code":1,"pushUrl":"rtmp://a","roomid":"9"}""", "address  rtmp://a 9")]
    [InlineData("""{"type":2,"code":0,"pushUrl":"why"}""", "failure 2 0 why")]
    [InlineData("""{"type":4,"code":1}""", "")]
    [InlineData("{broken", "")]
    [InlineData(null, "")]
    public void An_answer_raises_the_event_of_its_type(string? answer, string expected)
    {
        string heard = "";
        var hub = new IAndroidPushCallback();
        hub.OnDyLoginSuccessfulEvent += () => heard += "login";
        hub.OnDyPushUrlEvent += (stream, url, room) => heard += $"address {stream} {url} {room}";
        hub.OnFailureEvent += (type, code, error) => heard += $"failure {type} {code} {error}";
        DyIosAccreditUtils receiver = new SceneObject("Receiver").Add<DyIosAccreditUtils>();
        receiver.AddListener(hub);

        receiver.OnIosResult(answer);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Typed_text_reaches_the_latest_listener_through_one_receiver()
    {
        var heard = new List<string>();
        KeyboardISOUI keyboard = KeyboardISOUI.GetInstance();
        keyboard.Stop();
        foreach (string listener in (string[])["first", "second"])
        {
            keyboard.Start(KeyboardISOUI.DigitKeyboard);
            keyboard.AddListener(text => heard.Add($"{listener} {text}"));
        }

        Assert.Single(_host.World.Components<DyIosAccreditUtils>()).OnIosResult("""{"type":3,"pushUrl":"138"}""");
        Assert.Equal(["second 138"], heard);

        keyboard.Stop();
        // The receiver has to be gone one frame after the stop, not at once.
        _host.Step();
        Assert.Null(SceneObject.Find(KeyboardISOUI.ReceiverName));
    }
}
