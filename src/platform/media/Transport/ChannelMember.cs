namespace Velto.Media;

/// <summary>One user in one channel: what a token is issued for, and what pairs a picture link with its data link.</summary>
public readonly record struct ChannelMember(long AppId, string Channel, long Uid)
{
    public bool SharesChannelWith(ChannelMember other) => AppId == other.AppId && Channel == other.Channel;
}
