namespace XJ.RTC;

// All are called on the media library's threads. "elapsed" is milliseconds since the join was asked for.
public delegate void ChannelOnJoinChannelSuccessHandler(string channelId, long uid, int elapsed);

public delegate void ChannelOnErrorHandler(string channelId, int err, string message);

public delegate void ChannelOnLeaveChannelHandler(string channelId);

public delegate void ChannelOnLeaveChannelErrorHandler(string channelId, int err, string message);

public delegate void ChannelOnUserJoinedHandler(string channelId, ulong uid, int elapsed);

public delegate void ChannelOnUserOffLineHandler(string channelId, ulong uid);

public delegate void ChannelOnNetworkQualityHandler(string channelId, ulong uid, int txQuality, int rxQuality);

public delegate void ChannelOnVideoSizeChangedHandler(string channelId, ulong uid, int width, int height);

public delegate void ChannelOnConnectionStateChangedHandler(string channelId, int status);

public delegate void ChannelOnFirstRemoteVideoFrameHandler(string channelId, ulong uid, int width, int height, int elapsed);

public delegate void ChannelOnConnectionLostHandler(string channelId);

/// <summary>The size of a remote user's picture.</summary>
public readonly record struct ChannelVideoInfo(int width, int height);
