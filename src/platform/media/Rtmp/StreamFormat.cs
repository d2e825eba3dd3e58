/*
 * Describes a stream's picture and checks that its numbers are usable.
 */
using System.Drawing;

namespace Velto.Media;

/// <summary>The picture of a pushed stream.</summary>
/// <param name="Bitrate">Bits a second.</param>
internal readonly record struct StreamFormat(Size Size, int FrameRate, int Bitrate)
{
    private const int MaxSide = 8192;

    /// <summary>
    /// Throws at a frame rate of 0, so IsValid has to be checked first.
    /// </summary>
    public TimeSpan FramePeriod => TimeSpan.FromSeconds(1.0 / FrameRate);

    public bool IsValid => IsValidSide(Size.Width) && IsValidSide(Size.Height) && FrameRate is > 0 and <= 120 && Bitrate >= 1000;

    /// <summary>
    /// Sides are even because one chroma sample covers two by two pixels.
    /// </summary>
    private static bool IsValidSide(int pixels) => pixels is >= YuvCanvas.MinSide and <= MaxSide && pixels % 2 == 0;
}
