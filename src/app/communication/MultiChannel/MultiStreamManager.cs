/*
 * Connects the engine's extended callbacks to the channels and views that want them. Construction
 * registers the two callbacks; each then looks up its target by channel id and uid. Views are
 * added and removed in work queued to the main thread, while frames are looked up as they arrive,
 * so both maps are concurrent.
 */
using System.Collections.Concurrent;
using System.Text;

namespace XJ.RTC;

/// <summary>The engine's module for further channels: routes their events and frames to the channel and the view they belong to.</summary>
public sealed class MultiStreamManager : BaseRtcEngineModule
{
    /// <summary>The uid under which a channel made without one is kept.</summary>
    private const long AnyUid = 0;

    private readonly ConcurrentDictionary<(string ChannelId, long LocalUid, long RemoteUid), RemoteRenderView> _renderViews = new();
    private readonly ConcurrentDictionary<(string ChannelId, long LocalUid), XJChannel> _rtcChannels = new();

    public MultiStreamManager(IRtcEngineApi? engine) : base(engine) => OnCreate();

    public override void OnCreate()
    {
        mRtcEngineApi?.RegisterDecodeVideoEx(OnDecodeVideoInternel);
        mRtcEngineApi?.RegisterEventExListener(OnEventExCallback);
    }

    public override void OnDestroy()
    {
        foreach (RemoteRenderView view in _renderViews.Values)
        {
            view.OnDestroy();
        }

        _renderViews.Clear();
        _rtcChannels.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// The first channel under a key stays; adding another with the same id and uid changes nothing
    /// until RemoveChannel.
    /// </summary>
    public void SetChannel(XJChannel channel) => _rtcChannels.TryAdd((channel.ChannelId, (long)channel.Uid), channel);

    /// <summary>
    /// A channel kept under AnyUid wins over an exact match. With ("room", 0) and ("room", 7) both
    /// present, an event for uid 7 goes to the first.
    /// </summary>
    public XJChannel? GetChannel(string channelId, ulong localUid) =>
        _rtcChannels.GetValueOrDefault((channelId, AnyUid)) ?? _rtcChannels.GetValueOrDefault((channelId, (long)localUid));

    public void RemoveChannel(string channelId, long uid = AnyUid) => _rtcChannels.TryRemove((channelId, uid), out _);

    /// <summary>Shows a remote user from the next frame on. A view that exists keeps its widget.</summary>
    public int SetForMultiChannelUser(XJRtcConnection connection, RawImage image, long uid, int fps) => OnMainThread(() =>
    {
        // The key includes the local uid, so two local users in one channel can each have a view
        // of the same remote user.
        _renderViews.GetOrAdd((connection.channelId, connection.localUid, uid), _ =>
        {
            var view = new RemoteRenderView($"{connection.key}{uid}");
            view.SetRemodeRender(image);
            return view;
        });
        // Both streams are requested on each call, even when the view already existed.
        IRtcEngine.GetEx()?.SubscriberAudioStream(connection, uid);
        IRtcEngine.GetEx()?.SubscriberVideoStream(connection, uid);
    });

    public int removeForMultiChannelUser(XJRtcConnection connection, long uid) => OnMainThread(() =>
    {
        // Only a removal that finds a view unsubscribes, so a repeated call is harmless to the
        // streams.
        if (_renderViews.TryRemove((connection.channelId, connection.localUid, uid), out RemoteRenderView? view))
        {
            view.OnDestroy();
            IRtcEngine.GetEx()?.UnsubscriberAudioStream(connection, uid);
            IRtcEngine.GetEx()?.UnsubscriberVideoStream(connection, uid);
        }
    });

    /// <summary>
    /// The view and the channel are looked up separately, so a frame still reaches the channel when
    /// nobody shows that user.
    /// </summary>
    public void OnDecodeVideoInternel(
        ReadOnlySpan<byte> frame, int width, int height, int pixelFormat, ReadOnlySpan<byte> channelId, ulong uid, ulong localUid)
    {
        string channel = Encoding.UTF8.GetString(channelId);
        _renderViews.GetValueOrDefault((channel, (long)localUid, (long)uid))?.OnDecodedVideoFrame(frame, width, height, pixelFormat);
        GetChannel(channel, localUid)?.OnDecodeVideo(frame, width, height, uid, pixelFormat);
    }

    public void OnEventExCallback(int type, ReadOnlySpan<byte> record, ReadOnlySpan<byte> channelId, ulong localUid) =>
        GetChannel(Encoding.UTF8.GetString(channelId), localUid)?.OnEventExCallback(type, record);

    /// <summary>
    /// The 0 means the work was queued, not that it has succeeded.
    /// </summary>
    private static int OnMainThread(Action work)
    {
        MainThreadHelper.QueueOnMainThread(work);
        return 0;
    }
}
