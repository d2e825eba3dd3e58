using XJ.Log;

namespace XJ.RTC;

// The media library's events, which arrive on its thread. One that finds no receiver is dropped.
public sealed partial class XJRtcEngine
{
    internal void OnNativeEvent(UDPMsgType code, byte[] record)
    {
        switch (code)
        {
            case UDPMsgType.UDP_LINK_OK:
                OnLinkUp();
                break;
            case UDPMsgType.SEND_MSG when mIMessageHandler is { } relay:
                string text = TransferHelper.getSendMsgObjStr(record);
                JLog.Debug("MediaSdk", "SEND_MSG:" + text);
                relay.onSendMessage(text);
                break;
            case UDPMsgType.NET_QUALITY:
                NetQuality quality = HPMarshaller.Read<NetQuality>(record);
                mEventHandler?.onNetworkQuality(0, quality.mLocalQuality, quality.mRemoteQuality);
                break;
            case UDPMsgType.VIDEO_FRAME_RATE_CONTROL:
                mVideoManager?.onFrameRateControl(HPMarshaller.Read<VideoFrameRateControl>(record));
                break;
            case UDPMsgType.CB_AUDIO_CAPTURE_VOLUME:
                mEventHandler?.onAudioVolumeIndication(HPMarshaller.Read<AudioVolumeEvent>(record));
                break;
            case UDPMsgType.CB_JOIN_CHANNEL when mEventHandler is { } handler:
                TellOutcome(record, handler.onJoinChannelSuccess, handler.onJoinChannelFail);
                break;
            case UDPMsgType.CB_LEAVE_CHANNEL when mEventHandler is { } handler:
                TellOutcome(record, handler.onLeavehannelSuccess, handler.onLeaveChannelFail);
                break;
            case UDPMsgType.CB_LINK_STATUS:
                mEventHandler?.onLinkStatus(HPMarshaller.Read<LinkStatusEvent>(record).status);
                break;
        }
    }

    private static void TellOutcome(byte[] record, Action<string, long, string> success, Action<string, long, string> failure)
    {
        MultiChannelEventResult outcome = HPMarshaller.Read<MultiChannelEventResult>(record);
        (outcome.result == 0 ? success : failure)(outcome.channenlId, outcome.uid, outcome.msg);
    }

    private void OnLinkUp()
    {
        mRTCStatus.isRUDPConnected = true;
        lock (mComponentList)
        {
            mComponentList.ForEach(module => module.onTansConnectStateChange(true));
        }
    }
}
