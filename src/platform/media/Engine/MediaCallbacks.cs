namespace Velto.Media;

// A span handed to a callback is valid only during the call. The context is the value given at subscription.
public delegate void MediaEventCallback(int type, ReadOnlySpan<byte> record, nint context);

public delegate void MediaEventCallbackEx(int type, ReadOnlySpan<byte> record, ReadOnlySpan<byte> channelId, ulong localUid, nint context);

/// <summary>For encoded video, <c>pixelFormat</c> carries the frame type.</summary>
public delegate void MediaVideoCallback(ReadOnlySpan<byte> frame, int width, int height, int pixelFormat, nint context);

public delegate void MediaVideoCallbackEx(
    ReadOnlySpan<byte> frame, int width, int height, int pixelFormat, ReadOnlySpan<byte> channelId,
    ulong uid, ulong localUid, nint context);

/// <summary>The library goes on with whatever the callback leaves in <c>pcm</c>.</summary>
public delegate bool MediaAudioCallback(Span<byte> pcm, int pts, int sampleRate, int channelCount, nint context);

public delegate bool MediaAudioCallbackEx(
    Span<byte> pcm, int pts, int sampleRate, int channelCount, ReadOnlySpan<byte> channelId, ulong uid, nint context);
