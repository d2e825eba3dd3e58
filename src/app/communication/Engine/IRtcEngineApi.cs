namespace XJ.RTC;

/// <summary>Something that is set up and torn down.</summary>
public interface ILifecylce
{
    void OnCreate();

    void OnDestroy();
}

/// <summary>The engine as its modules see it.</summary>
public interface IRtcEngineApi
{
    void OnCaptureVideoFrame(CaptureVideoFrame videoFrame);

    void OnCameraActionResult(int action, int result, string msg);

    void OnComponentDestroy(BaseRtcEngineModule module);

    bool GetRUDPConnectState();

    int PushVideoCaptureFrame(CaptureVideoFrame videoFrame);

    int SendMediaEvent(int eventType, byte[]? msg, object? extraObject);

    byte[]? GetMediaEvent(int eventType, byte[]? msg);

    bool IsUseNativeCamera();

    void LocalRegisterDecodeVideo(OnDecodedVideoFrame? listener);

    void RegisterDecodeVideoEx(OnDecodeVideoInternel? listener);

    void RegisterEventExListener(OnEventExCallbackInternel? listener);
}

/// <summary>Sends and asks with records in place of bytes.</summary>
internal static class RtcEngineApiRecords
{
    public static int Send(this IRtcEngineApi engine, MediaInvokeEventType code, HPMarshaller record) =>
        engine.SendMediaEvent((int)code, record.HPmarshall(), null);

    public static TReply? Ask<TReply>(this IRtcEngineApi engine, MediaInvokeEventType code, HPMarshaller? record)
        where TReply : HPMarshaller, new() =>
        engine.GetMediaEvent((int)code, record?.HPmarshall()) is { } reply ? HPMarshaller.Read<TReply>(reply) : null;
}
