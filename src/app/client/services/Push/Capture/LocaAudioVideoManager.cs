using LocaAudioVideo_Mode.Scripts.Call;
using LocaAudioVideo_Mode.Scripts.Utils;

namespace LocaAudioVideo_Mode.Scripts;

/// <summary>Makes and removes the objects that capture the stage's picture and the microphone.</summary>
public sealed class LocaAudioVideoManager : BaseSingleton<LocaAudioVideoManager>
{
    private Camera? _camera;
    private VideoCaptureUtils? _videoCaptureUtils;
    private AudioCaptureUtils? _audioCaptureUtils;
    private AudioVideoDataCallback? _audioVideoDataCallback;

    public void Init(Camera? camera) => _camera = camera;

    public void SwCamera(Camera? camera)
    {
        _camera = camera;
        _videoCaptureUtils?.SetCamera(camera);
    }

    /// <summary>Takes effect at the next start.</summary>
    public void AddListener(AudioVideoDataCallback? listener) => _audioVideoDataCallback = listener;

    public void Start(int width, int height)
    {
        StartVideo(width, height);
        _audioCaptureUtils?.Listener = _audioVideoDataCallback;
    }

    public void Stop() => StopVideo();

    public void StartVideo(int width, int height)
    {
        StopVideo();
        _videoCaptureUtils = new SceneObject(nameof(VideoCaptureUtils)).Add<VideoCaptureUtils>();
        _videoCaptureUtils.Listener = _audioVideoDataCallback;
        _videoCaptureUtils.SetCamera(_camera);
        _videoCaptureUtils.StartCaptureScreen(width, height);
    }

    public void StopVideo()
    {
        if (Interlocked.Exchange(ref _videoCaptureUtils, null) is { IsAlive: true } capture)
        {
            capture.StopCaptureScreen();
            capture.Owner.Destroy();
        }
    }

    public void StartAudio()
    {
        StopAudio();
        _audioCaptureUtils = new SceneObject(nameof(AudioCaptureUtils)).Add<AudioCaptureUtils>();
        _audioCaptureUtils.Listener = _audioVideoDataCallback;
        _audioCaptureUtils.StartCapture();
    }

    public void StopAudio()
    {
        if (Interlocked.Exchange(ref _audioCaptureUtils, null) is { IsAlive: true } capture)
        {
            capture.StopCapture();
            capture.Owner.Destroy();
        }
    }
}
