/*
 * Decodes a JPEG that carries an orientation note, and checks that the pixels come out turned and
 * that width and height swap for quarter turns.
 */
namespace Velto.Engine.Tests;

public sealed class PhotoOrientationTests
{
    [Theory]
    [InlineData(1, 64, 0.25f, 0.75f)]
    [InlineData(2, 64, 0.75f, 0.75f)]
    [InlineData(3, 64, 0.75f, 0.25f)]
    [InlineData(6, 32, 0.75f, 0.75f)]
    [InlineData(8, 32, 0.25f, 0.25f)]
    public void A_photo_is_turned_as_its_camera_noted(byte orientation, int width, float u, float v)
    {
        using var host = new HeadlessHost();
        var stored = new Texture2D(64, 32);
        // Rows count from the bottom, so rows 16 and up with columns below 32 are the top left
        // quarter. Orientation 6 turns it clockwise to the top right, and the picture becomes 32
        // wide.
        stored.SetPixels([.. Enumerable.Range(0, 64 * 32).Select(i => i % 64 < 32 && i / 64 >= 16 ? Color.White : Color.Black)]);
        byte[] jpeg = stored.EncodeJpeg();

        // An Exif segment with the one tag 0x0112.
        byte[] note =
            [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0, 0, 0, 0, 0];
        // The note goes right after the two bytes of the JPEG's start marker, ahead of the other
        // segments.
        Texture2D photo = Texture2D.Decode([.. jpeg[..2], .. note, .. jpeg[2..]])!;
        Assert.Equal(width, photo.Width);
        Assert.True(photo.Sample(u, v).R > 0.9f, "The bright top left corner of the stored picture is elsewhere.");
    }
}
