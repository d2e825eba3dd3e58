namespace Velto.Media;

/// <summary>What a client presents when it connects.</summary>
public sealed class JoinRequest(ChannelMember member, string token, long session = 0)
{
    public ChannelMember Member { get; } = member;

    public string Token { get; } = token;

    /// <summary>Names this connection in its offer, so that the token stays out of the relay. 0 when no offer follows.</summary>
    public long Session { get; } = session;

    public static JoinRequest? Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new RecordReader(bytes);
            return new JoinRequest(new ChannelMember(reader.Long(), reader.Text(), reader.Long()), reader.Text(), reader.Long());
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public byte[] ToBytes() =>
        new RecordWriter().Long(Member.AppId).Text(Member.Channel).Long(Member.Uid).Text(Token).Long(Session).ToArray();
}
