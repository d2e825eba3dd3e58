using Velto.Journeys;

namespace Velto.Bench;

/// <summary>The real executable live and pushing to a real RTMP server, with a clip as the camera and a tone as the microphone.</summary>
internal sealed class Broadcast : IDisposable
{
    private const string Key = "bench";

    private readonly TempFolder _data = new();
    private readonly NginxRtmp _nginx = new();

    /// <summary>Signs a new user in, goes live, and comes back to the live screen.</summary>
    public Broadcast()
    {
        Tool.Run("ffmpeg", "-v", "error", "-nostdin", "-f", "lavfi", "-i", "sine=d=5", _data.File("tone.wav"));
        User = new Journey(
            _data.File("app"), "--camera", Samples.File("people/thanks.mkv"), "--microphone", _data.File("tone.wav"),
            "--douyin-url", _nginx.Address(Key));
        User.SignIn();
        User.WaitUntil(() => User.Stage.DrivenFrames > 0);
        User.Click("BtnLiveSetting");
        User.Click("BtnDyPushAddress");
        User.WaitForText("开播成功");
        User.Click("BtnBack");
    }

    public Journey User { get; }

    public Recording Recording => _nginx.Recorded(Key);

    public void Dispose()
    {
        User.Dispose();
        _nginx.Dispose();
        _data.Dispose();
    }
}
