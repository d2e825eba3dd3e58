/*
 * Writes a Matroska stream front to back without seeking, so the output can be a pipe. The
 * constructor emits the header, an open-ended segment and both track descriptions, which must
 * precede all media; after that each picture or piece of sound becomes one cluster. Small byte
 * arrays are built from the inside out, since an element's size stands before its content. Calls
 * must not overlap, because a cluster goes out in two writes and the sound position is a plain
 * counter.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velto.Media;

/// <summary>Raw pictures and sound as one endless Matroska stream: the plainest way to bring both, timed, through one pipe.</summary>
internal sealed class MatroskaWriter
{
    private const byte PictureTrack = 1;
    private const byte SoundTrack = 2;
    /// <summary>
    /// All 56 size bits set is Matroska's mark for an unknown size, so the segment needs no length
    /// patched in later.
    /// </summary>
    private const long EndlessSize = (1L << 56) - 1;

    private readonly Stream _output;
    private long _samplesWritten;

    public MatroskaWriter(Stream output, StreamFormat format)
    {
        _output = output;
        output.Write(Element(Id.Header, Text(Id.DocType, "matroska")));
        output.Write(Head(Id.Segment, EndlessSize));
        // Declares 100 ns per timestamp unit, which lets WriteBlock store TimeSpan.Ticks
        // unconverted: one second is 10,000,000.
        output.Write(Element(Id.Info, Number(Id.NanosecondsPerTick, TimeSpan.NanosecondsPerTick)));
        output.Write(Element(Id.Tracks, DescribePictures(format), DescribeSound()));
    }

    private enum Id : uint
    {
        Header = 0x1A45DFA3,
        DocType = 0x4282,
        Segment = 0x18538067,
        Info = 0x1549A966,
        NanosecondsPerTick = 0x2AD7B1,
        Tracks = 0x1654AE6B,
        Track = 0xAE,
        TrackNumber = 0xD7,
        TrackType = 0x83,
        Codec = 0x86,
        FrameDuration = 0x23E383,
        Video = 0xE0,
        Width = 0xB0,
        Height = 0xBA,
        PixelLayout = 0x2EB524,
        Audio = 0xE1,
        SampleRate = 0xB5,
        BitDepth = 0x6264,
        Cluster = 0x1F43B675,
        Timestamp = 0xE7,
        Block = 0xA3,
    }

    public void WritePicture(TimeSpan time, ReadOnlySpan<byte> i420) => WriteBlock(PictureTrack, time, i420);

    /// <summary>Continues the sound where the last call left it.</summary>
    public void WriteSound(ReadOnlySpan<byte> pcm)
    {
        if (!pcm.IsEmpty)
        {
            // Time comes from the total count of 16-bit samples before this piece, not from summed
            // durations, so rounding cannot build up.
            WriteBlock(SoundTrack, TimeSpan.FromSeconds((double)_samplesWritten / Pcm.SampleRate), pcm);
            _samplesWritten += pcm.Length / sizeof(short);
        }
    }

    private static byte[] DescribePictures(StreamFormat format) => Element(
        Id.Track,
        Number(Id.TrackNumber, PictureTrack),
        Number(Id.TrackType, 1),
        Text(Id.Codec, "V_UNCOMPRESSED"),
        Number(Id.FrameDuration, 1_000_000_000 / format.FrameRate),
        Element(Id.Video, Number(Id.Width, format.Size.Width), Number(Id.Height, format.Size.Height), Text(Id.PixelLayout, "I420")));

    private static byte[] DescribeSound() => Element(
        Id.Track,
        Number(Id.TrackNumber, SoundTrack),
        Number(Id.TrackType, 2),
        Text(Id.Codec, "A_PCM/INT/LIT"),
        Element(Id.Audio, Number(Id.SampleRate, BitConverter.DoubleToInt64Bits(Pcm.SampleRate)), Number(Id.BitDepth, 16)));

    private static byte[] Element(Id id, params byte[][] children) =>
        [.. Head(id, children.Sum(child => child.Length)), .. children.SelectMany(child => child)];

    private static byte[] Text(Id id, string text) => Element(id, Encoding.ASCII.GetBytes(text));

    private static byte[] Number(Id id, long value) => Element(id, BigEndian(value));

    /// <summary>The id, then the size in its longest form: a 1 and seven bytes.</summary>
    private static byte[] Head(Id id, long size) => [.. BigEndian((long)id).SkipWhile(part => part == 0), .. BigEndian(1L << 56 | size)];

    private static byte[] BigEndian(long value)
    {
        byte[] bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>Each block gets a cluster of its own, so its time is the cluster's and the reader never waits for more.</summary>
    private void WriteBlock(byte track, TimeSpan time, ReadOnlySpan<byte> data)
    {
        const byte oneByteNumber = 0x80, keyFrame = 0x80;
        byte[] blockStart = [(byte)(oneByteNumber | track), 0, 0, keyFrame];
        // The block's size counts its four starting bytes and the data. For 100 bytes of data that
        // is 104, lead is 30 bytes long, and the cluster's size is 130.
        byte[] lead = [.. Number(Id.Timestamp, time.Ticks), .. Head(Id.Block, blockStart.Length + data.Length), .. blockStart];
        _output.Write([.. Head(Id.Cluster, lead.Length + data.Length), .. lead]);
        _output.Write(data);
    }
}
