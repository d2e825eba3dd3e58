/*
 * Covers textures at their edges: the row order and clear pixels of encoded files, damaged or
 * misleading input, wrap modes and blended reads. One test decodes with SkiaSharp directly, so
 * that an error made alike in encoding and decoding cannot cancel itself out.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Velto.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void Files_have_the_top_row_first_and_keep_the_colour_of_clear_pixels()
    {
        var texture = new Texture2D(1, 3);
        // The first pixel is the bottom row, so blue is on top and comes first in the file. The
        // green one is fully clear, and its colour must still survive the PNG.
        texture.SetPixels([Color.Red, Color.Green with { A = 0 }, Color.Blue]);

        byte[] png = texture.EncodePng();

        using SKBitmap outside = SKBitmap.Decode(png);
        Assert.Equal(SKColors.Blue, outside.GetPixel(0, 0));
        Assert.Equal(texture.Data, Texture2D.Decode(png)!.Data);
        Assert.Equal(1, Texture2D.Decode(Texture2D.Solid(Color.Red, 8, 8).EncodeJpeg())!.GetPixel(4, 4).R, 0.02f);
    }

    [Fact]
    public void Bytes_that_hold_no_whole_picture_change_nothing()
    {
        byte[] png = Texture2D.Solid(Color.Green, 64, 64).EncodePng(), huge = Texture2D.Solid(Color.Green).EncodeJpeg();
        int frameHeader = huge.AsSpan().IndexOf<byte>([0xFF, 0xC0]);
        // In a JPEG frame header the height and width start five bytes after the marker, two bytes
        // each. Both become 61,440, so a tiny file claims billions of pixels.
        BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(frameHeader + 5), 0xF000_F000);
        Texture2D texture = Texture2D.Solid(Color.Red);

        byte[][] files = [[], "not a picture"u8.ToArray(), png[..(png.Length / 2)], huge];
        Assert.All(files, file => Assert.False(texture.LoadImage(file)));
        // A failed load must leave the old size and pixels in place.
        Assert.Equal([Color.Red], texture.GetPixels());
    }

    [Fact]
    public void A_damaged_picture_file_gives_a_whole_picture_or_none()
    {
        var card = new Texture2D(24, 16);
        card.SetPixels([.. Enumerable.Range(0, 24 * 16).Select(i => new Color(i % 24 / 24f, i / 24 / 16f, 0.5f, i % 7 / 7f))]);
        byte[] jpeg = card.EncodeJpeg();
        byte[] exif = [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, 6, 0, 0, 0, 0, 0, 0];
        // The third file carries an orientation note, so damaged copies also go through the code
        // that turns pictures.
        byte[][] files = [card.EncodePng(), jpeg, [.. jpeg[..2], .. exif, .. jpeg[2..]]];

        foreach (byte[] file in files.SelectMany((file, i) => Mutation.Of(file, count: 400, seed: i)))
        {
            // Either answer is fine, null or a picture with four bytes for each of its pixels. An
            // exception fails the test. The fixed seeds make a failure repeatable.
            if (ImageCodec.Decode(file) is { } image)
            {
                Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
            }
        }
    }

    /// <summary>
    /// Three pixels repeat as 0 1 2 0 1 2, so x = 4 reads pixel 1. Mirrored they run 0 1 2 2 1 0
    /// with the edge pixel doubled, so x = 3 reads 2 and x = -2 reads 1.
    /// </summary>
    [Theory]
    [InlineData(TextureWrap.Repeat, -1, 2)]
    [InlineData(TextureWrap.Repeat, 4, 1)]
    [InlineData(TextureWrap.Clamp, 4, 2)]
    [InlineData(TextureWrap.Mirror, -2, 1)]
    [InlineData(TextureWrap.Mirror, 3, 2)]
    public void Reads_outside_the_picture_follow_the_wrap_mode(TextureWrap wrap, int x, int same)
    {
        var texture = new Texture2D(3, 1, TextureFormat.Rgb565) { Wrap = wrap };
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        texture.SetPixels(colors);
        Assert.Equal(colors[same], texture.GetPixel(x, 0));
    }

    [Fact]
    public void Resampling_reads_hit_pixels_exactly_and_do_not_bleed_round_the_edge()
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixels([Color.Black, Color.White]);
        // The position is u times the width, with no half-pixel shift: 0.25 falls midway between
        // the pixels, and 0.5 hits the second. At 0.9 a wrapped read would mix in black from the
        // other side.
        Assert.Equal([0, 0.5f, 1, 1], new[] { 0, 0.25f, 0.5f, 0.9f }.Select(u => texture.GetPixelBilinear(u, 0).R));
    }
}
