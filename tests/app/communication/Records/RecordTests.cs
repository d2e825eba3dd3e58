/*
 * Pins down the bytes that records are written to and how they are read back, including nested
 * records, lists, odd values and input that ends too soon. Expected bytes are given as hex, with
 * spaces for the eye that are removed before use. A last test follows an encoder's dimensions
 * through to the coded size and bit rates of the upload.
 */
using XJ.RTC;
using XJ.RTC.Audio;

namespace Velto.Communication.Tests;

public class RecordTests
{
    private static readonly XJRtcConnection Connection = new("c", 1);

    /// <summary>
    /// Numbers stand with their lowest byte first, so a height of 368, or 0x170, is 70010000. Texts
    /// are UTF-8 behind a two-byte length in bytes: "好" gives 0300E5A5BD, and null gives 0000. Crop
    /// edges become whole ten-thousandths: 0.25 is 2500 or C4090000, 0.12345 is 1234 or D2040000,
    /// and NaN gives 00000080.
    /// </summary>
    private static readonly (HPMarshaller Record, string Hex)[] Layouts =
    [
        (new RtcEngineConfig(), "01"),
        (new UdpInitConfig { remoteIP = "a.b" }, "BE2F000000000000 0300612E62 31750000 63270000 01000000"),
        (new MediaMuteEvent(MediaMuteEvent.EVENT_AUDIO, true), "02000000 01"),
        (new WebSocketMessage("好", null), "0300E5A5BD 0000"),
        (new MultiChannelEnableEvent(true, Connection), "01 010063 0100000000000000"),
        (new SubscriberStreamEvent(7, Connection), "0700000000000000 010063 0100000000000000"),
        (new JoinChannelExConfig("t", true, 5, Connection, null), "010074 0500000000000000 01 010063 0100000000000000"),
        (new ChannelMediaOptions { autoSubscribeVideo = true }, new string('0', 42) + "0100 FFFFFFFF 01000000" + new string('0', 24)),
        (new AudioMixingEvent { filePath = "a.mp3", loopback = true, cycle = 2, startPos = 500 },
            "0500612E6D7033 01 02000000 F4010000 00000000"),
        (new SetDeviceInfoEvent { type = DEVICE_TYPE.PLAY_RENDER, audioDevice = new() { name = "mic", id = 7 } },
            "01000000 03006D6963 07000000"),
        (new CaptureConfig { height = 368, screenOriMode = 1 }, "80020000 70010000 1E000000 00000000 00000000 01000000"),
        (new VideoUploadConfig { fps = 30, mirror = 1 }, new string('0', 48) + "1E000000 01000000 03000000 02000000"),
        (
            new CaptureVideoFrame
            {
                type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_TEXTURE, format = VIDEO_PIXEL_FORMAT.VIDEO_TEXTURE_2D,
                stride = 640, width = 640, height = 480, textureId = 7, timestamp = 1000, metadata_buffer = [9],
                cropLeft = 0.25f, cropRight = 0.75f, cropTop = 0.12345f, cropBottom = float.NaN,
            },
            "03000000 0A000000 80020000 80020000 E0010000 00000000 00000000 07000000 E803000000000000 00000000 0100000009 00000000" +
            "C4090000 4C1D0000 D2040000 00000080 01000000 01000000"
        ),
    ];

    [Fact]
    public void Records_have_their_wire_layout_however_often_they_are_written() => Assert.All(Layouts, layout =>
    {
        // The first result is dropped on purpose: a record that kept its earlier bytes would give
        // a longer second one.
        layout.Record.HPmarshall();
        Assert.Equal(layout.Hex.Replace(" ", ""), Convert.ToHexString(layout.Record.HPmarshall()));
    });

    [Fact]
    public void Nested_records_come_back_whole_when_the_buffer_grows_inside_them()
    {
        var upload = new UploadConfig();
        upload.transferConfig!.token = "end";
        // Two texts of 5,000 characters force the buffer to grow while the inner records are being
        // written. The token shows that the outer record's own field survives as well.
        upload.transferConfig.configs = [.. "ab".Select(letter => new UdpInitConfig { remoteIP = new string(letter, 5000) })];

        TransferConfig read = HPMarshaller.Read<UploadConfig>(upload.HPmarshall()).transferConfig!;

        Assert.Equal((2, new string('b', 5000), "end"), (read.configs.Count, read.configs[1].remoteIP, read.token));
    }

    /// <summary>
    /// The list starts with a four-byte count, here 01000000. E_SHORT then puts a two-byte length
    /// before the text and E_INT a four-byte one, while E_NONE writes no text, so the one element
    /// reads back as null.
    /// </summary>
    [Theory]
    [InlineData(ELenType.E_SHORT, "01000000010061", "a")]
    [InlineData(ELenType.E_INT, "010000000100000061", "a")]
    [InlineData(ELenType.E_NONE, "01000000", null)]
    public void A_list_of_texts_follows_its_length_type(ELenType lenType, string hex, string? readBack)
    {
        var record = new Marshallable();
        record.pushCollection(["a"], lenType);

        Assert.Equal(hex, Convert.ToHexString(record.marshall()));
        Assert.Equal(readBack, Assert.Single(Over(hex).popCollection<string>(lenType)));
    }

    [Fact]
    public void Odd_input_reads_as_empty_and_short_input_fails()
    {
        // Reads consume the bytes in turn. FFFF is a negative length and gives an empty text;
        // 0100FF is one byte of invalid UTF-8, also read as empty; 02 is not true; the second FFFF
        // gives null bytes; and 030007 promises three bytes but holds one, so zeros fill the rest.
        Marshallable odd = Over("FFFF 0100FF 02 FFFF 030007");
        Assert.Equal(("", "", false), (odd.popString16(), odd.popString16(), odd.popBool()));
        Assert.Null(odd.popBytes());
        Assert.Equal([7, 0, 0], odd.popBytes()!);

        // Numbers are strict where texts are lenient: two bytes cannot make an int, and a count of
        // -1 is invalid data.
        Assert.Throws<EndOfStreamException>(() => Over("0100").popInt());
        Assert.Throws<InvalidDataException>(() => Over("FFFFFFFF").popIntArray());
        // One more than 32,767, the largest length that a signed 16-bit number can hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Marshallable().pushString16(new string('a', 32768)));
        Assert.EndsWith("class Boolean", Assert.ThrowsAny<Exception>(() => new Marshallable().pushElem(true, ELenType.E_NONE)).Message);
    }

    /// <summary>
    /// Sides are rounded up to multiples of 16, so 360 becomes 368 and 1080 becomes 1088, while 448
    /// is 28 blocks already. A portrait 480 by 640 is turned to 640 by 480. The rates are in
    /// thousands of bits per second.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 640, 368, 500, 300)]
    [InlineData(480, 640, 640, 480, 800, 400)]
    [InlineData(1280, 720, 1280, 720, 1800, 850)]
    [InlineData(448, 448, 448, 448, 1000, 450)]
    [InlineData(1920, 1080, 1920, 1088, 2000, 2000)]
    public void The_upload_is_landscape_in_whole_blocks_at_the_rate_that_suits_its_size(
        int w, int h, int codedW, int codedH, int rate, int least)
    {
        var upload = VideoUploadConfig.From(VideoConfigHelper.CreateVideoConfig(new VideoEncoderConfiguration { dimensions = new(w, h) }));

        Assert.Equal((codedW, codedH), (upload.encodeWidth, upload.encodeHeight));
        Assert.Equal((rate * 1000, least * 1000), (upload.realVideoBitrateInbps, upload.minVideoBitrateInbps));
    }

    private static Marshallable Over(string hex)
    {
        var record = new Marshallable();
        record.unmarshall(Convert.FromHexString(hex.Replace(" ", "")));
        return record;
    }
}
