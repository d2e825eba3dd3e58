using System.Drawing;

namespace Velto.Media;

/// <summary>What the engine uses of the upload record: what to send, at which size, and where to.</summary>
internal sealed record UploadRecord(bool SendsAudio, bool SendsVideo, Size EncodeSize, string Server, ChannelMember Member, string Token)
{
    private const int AudioPartSize = 5 * sizeof(int);
    private const int RestOfVideoPartSize = 8 * sizeof(int);
    private const int AudienceRole = 2;

    public static UploadRecord Read(ref RecordReader reader)
    {
        (bool audio, bool video) = (reader.Int() != 0, reader.Int() != 0);
        reader.Skip(AudioPartSize);
        var size = new Size(reader.Int(), reader.Int());
        reader.Skip(RestOfVideoPartSize);
        string server = reader.Text();
        bool broadcasts = reader.Int() != AudienceRole;
        SkipRelays(ref reader);
        (long appId, long uid, string channel, string token) = (reader.Long(), reader.Long(), reader.Text(), reader.Text());
        return new UploadRecord(audio && broadcasts, video && broadcasts, size, server, new ChannelMember(appId, channel, uid), token);
    }

    /// <summary>A record prints all of its members unless told otherwise, and the token must reach no log.</summary>
    public override string ToString() => Member.ToString();

    /// <summary>The link goes straight to the server, so relays are not used.</summary>
    private static void SkipRelays(ref RecordReader reader)
    {
        for (int left = reader.Int(); left > 0; left--)
        {
            reader.Skip(sizeof(long));
            reader.Text();
            reader.Skip(3 * sizeof(int));
        }
    }
}
