namespace LocaAudioVideo_Mode.Scripts.Call;

/// <summary>What the local capture tells its listeners, on the main thread.</summary>
public sealed class AudioVideoDataCallback
{
    public const int AUDIO_MODEL = 1;
    public const int VIDEO_MODEL = 2;

    public event Action<int>? StartSuccessfulEvent;

    public event Action<int>? StartLoseEvent;

    public event Action<int>? StopSuccessfulEvent;

    public event Action<int>? StopLoseEvent;

    public event Action<float[]>? AudioDataCallbackEvent;

    /// <summary>RGBA, bottom row first.</summary>
    public event Action<byte[]>? VideoDataCallbackEvent;

    /// <summary>The texture's id, width and height.</summary>
    public event Action<int, int, int>? VideoTextureIDCallbackEvent;

    public void OnStartSuccessful(int model) => StartSuccessfulEvent?.Invoke(model);

    public void OnStartLose(int model) => StartLoseEvent?.Invoke(model);

    public void OnStopSuccessful(int model) => StopSuccessfulEvent?.Invoke(model);

    public void OnStopLose(int model) => StopLoseEvent?.Invoke(model);

    public void OnAudioDataCallback(float[] samples) => AudioDataCallbackEvent?.Invoke(samples);

    public void OnVideoDataCallback(byte[] rgba) => VideoDataCallbackEvent?.Invoke(rgba);

    public void OnVideoTextureIDCallback(int textureId, int width, int height) =>
        VideoTextureIDCallbackEvent?.Invoke(textureId, width, height);
}
