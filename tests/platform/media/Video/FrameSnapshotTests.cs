using System.Drawing;
using SkiaSharp;

namespace Velto.Media.Tests;

public class FrameSnapshotTests
{
    private static readonly FrameHeader Square = FrameHeader.Plain(64, 64);

    [Theory]
    [InlineData(0, false, TestCard.Upright)]
    [InlineData(0, true, TestCard.Mirrored)]
    [InlineData(90, false, "BRYG")]
    [InlineData(90, true, "RBGY")]
    [InlineData(180, true, "BYRG")]
    [InlineData(270, false, "GYRB")]
    public void A_frame_is_turned_clockwise_and_then_mirrored(int rotation, bool mirror, string expected) =>
        Assert.Equal(expected, Upright(Square with { Rotation = rotation, Mirror = mirror }, TestCard.Pixels(64, 64)));

    [Fact]
    public void The_crop_counts_from_the_top_left_and_padding_is_left_out()
    {
        Assert.Equal("GGGG", Upright(Square with { Crop = RectangleF.FromLTRB(0.6f, 0, 1, 0.35f) }, TestCard.Pixels(64, 64)));
        Assert.Equal("RRBB", Upright(Square with { Stride = 128 }, TestCard.Pixels(128, 64)));
    }

    [Fact]
    public void A_texture_is_read_during_the_call_with_its_bottom_row_first()
    {
        var texture = new Texture2D(128, 128);
        texture.SetData(TestCard.Pixels(128, 128));
        FrameHeader header = Square with { IsTexture = true, TextureId = texture.Publish() };

        using FrameSnapshot? frame = FrameSnapshot.Take(header, [], PixelCode.Rgba);
        texture.Destroy();

        Assert.Equal("BYRG", Read(frame!));
        Assert.Null(FrameSnapshot.Take(header, [], PixelCode.Rgba));
    }

    [Theory]
    [InlineData(PixelCode.I420, "RRRR")]
    [InlineData(PixelCode.Nv12, "RRRR")]
    [InlineData(PixelCode.Nv21, "????")]
    public void The_chroma_order_follows_the_pixel_code(PixelCode code, string expected) =>
        Assert.Equal(expected, Upright(FrameHeader.Plain(2, 2), [81, 81, 81, 81, 90, 240], code));

    [Fact]
    public void Frames_that_do_not_match_their_header_are_dropped()
    {
        byte[] pixels = TestCard.Pixels(64, 64);
        Assert.Null(FrameSnapshot.Take(new byte[40], pixels, PixelCode.Rgba));
        Assert.All(
            [Square with { Height = 65 }, Square with { Width = -1 }, Square with { Rotation = 45 }, Square with { Stride = int.MaxValue }],
            header => Assert.Null(FrameSnapshot.Take(header, pixels, PixelCode.Rgba)));
        Assert.Null(JpegPicture.Decode(JpegPicture.Encode(pixels, 64, 64, 80).AsSpan(..^200)));
    }

    [Fact]
    public void A_damaged_picture_from_the_wire_gives_a_whole_picture_or_none()
    {
        foreach (byte[] jpeg in Mutation.Of(JpegPicture.Encode(TestCard.Pixels(48, 32), 48, 32, 80), count: 600))
        {
            using SKBitmap? picture = JpegPicture.Decode(jpeg);
            Assert.True(picture is null || picture.ByteCount == picture.Width * picture.Height * 4);
        }
    }

    private static string Upright(FrameHeader header, byte[] pixels, PixelCode code = PixelCode.Rgba)
    {
        using FrameSnapshot? frame = FrameSnapshot.Take(header, pixels, code);
        return Read(frame!);
    }

    private static string Read(FrameSnapshot frame)
    {
        byte[] rgba = new byte[32 * 32 * 4];
        frame.DrawUpright(rgba, new Size(32, 32));
        return TestCard.Read(rgba, 32, 32);
    }
}
