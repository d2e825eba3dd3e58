namespace Velto.Media;

/// <summary>What the engine uses of the record that joins a further channel.</summary>
internal sealed class FurtherJoinRecord
{
    private const int SwitchCount = 23;
    private const int AutoSubscribeAudio = 20;
    private const int AutoSubscribeVideo = 21;
    private const int AudienceRole = 2;

    public required ChannelMember Member { get; init; }

    public required string Token { get; init; }

    public required StreamChoice Video { get; init; }

    public required StreamChoice Audio { get; init; }

    /// <summary>
    /// A further channel carries only what is pushed into it by its key, so the publishing switches have nothing to choose.
    /// </summary>
    public static FurtherJoinRecord Read(ref RecordReader reader)
    {
        bool[] switches = new bool[SwitchCount];
        for (int i = 0; i < switches.Length; i++)
        {
            switches[i] = reader.Bool();
        }

        (_, int role, _, var mode, _) = (reader.Int(), reader.Int(), reader.Int(), (DataWorkMode)reader.Int(), reader.Int());
        (string token, long appId, _, string channel, long uid) =
            (reader.Text(), reader.Long(), reader.Bool(), reader.Text(), reader.Long());
        bool sends = role != AudienceRole && mode != DataWorkMode.RECV_ONLY;
        bool deaf = mode == DataWorkMode.SEND_ONLY;
        return new FurtherJoinRecord
        {
            Member = new ChannelMember(appId, channel, uid),
            Token = token,
            Video = new StreamChoice(sends, switches[AutoSubscribeVideo]) { OthersMuted = deaf },
            Audio = new StreamChoice(sends, switches[AutoSubscribeAudio]) { OthersMuted = deaf },
        };
    }
}
