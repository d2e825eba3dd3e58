using System.Drawing;
using Velto.Media;

namespace Velto.Vision;

/// <summary>
/// A picture as the AR camera's sensor has it: the middle of the camera's picture, on its side. A quarter turn clockwise sets it upright.
/// </summary>
public sealed class ArCameraImage(VideoPicture picture, int width, int height)
{
    private const int TurnOntoSide = 270;

    public int Width => width;

    public int Height => height;

    /// <summary>
    /// Scales the whole image into RGBA bytes, top row first, on another thread. The image itself is no longer needed once this returns.
    /// </summary>
    public Task ConvertAsync(byte[] rgba, Size size, bool mirrorX, bool mirrorY)
    {
        FrameHeader header = Upright with { Rotation = TurnOntoSide, Mirror = mirrorX };
        return DrawAsync(mirrorY ? header.UpsideDown() : header, rgba, size);
    }

    /// <summary>The same for the picture that a mirror would show.</summary>
    internal Task ConvertToSelfieAsync(byte[] rgba, Size size) => DrawAsync(Upright with { Mirror = true }, rgba, size);

    private FrameHeader Upright => FrameHeader.Plain(picture.Width, picture.Height);

    private async Task DrawAsync(FrameHeader header, byte[] rgba, Size size)
    {
        using FrameSnapshot snapshot = FrameSnapshot.Take(header, picture.Rgba, PixelCode.Rgba)
            ?? throw new InvalidDataException("The camera's picture cannot be read.");
        await Task.Run(() => snapshot.DrawUpright(rgba, size)).ConfigureAwait(false);
    }
}
