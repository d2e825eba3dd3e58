namespace Velto.Media.Tests;

/// <summary>What a stranger can put in a link's first packet, in its messages and in an offer, damaged.</summary>
public class LinkRecordTests
{
    [Fact]
    public void A_damaged_join_message_or_offer_reads_as_something_or_nothing_and_never_throws()
    {
        byte[] join = new JoinRequest(new ChannelMember(7, "频道 a", 42), "t0ken", session: 9).ToBytes();
        byte[] message = new LinkMessage(LinkMessageKind.Data, Uid: 42, Time: 1_700_000_000_000, Payload: "{}"u8.ToArray()).ToBytes();
        string offer = new SessionDescription(9, SessionDescription.JpegCodec).ToJson();
        JoinRequest whole = JoinRequest.Parse(join)!;
        Assert.Equal((42, "t0ken", 9), (whole.Member.Uid, whole.Token, whole.Session));
        Assert.Equal(2, LinkMessage.Parse(message)!.Value.Payload.Length);
        Assert.Equal(SessionDescription.JpegCodec, SessionDescription.Parse(offer)!.Codec);

        foreach (byte[] bytes in Mutation.Of(join, count: 1000))
        {
            JoinRequest.Parse(bytes);
        }

        foreach (byte[] bytes in Mutation.Of(message, count: 1000))
        {
            Assert.Equal(bytes.Length >= 17, LinkMessage.Parse(bytes) is not null);
        }

        foreach (string text in Mutation.OfJson(offer, count: 1000))
        {
            SessionDescription.Parse(text);
        }
    }
}
