using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Velto.Media;

/// <summary>
/// Turns the stairs of a slanted edge into a slope, in a plane of brightness. A software GL cannot afford multisampling at the stream's
/// size, and this costs a small part of it. Soft edges, straight ones and real corners stay as they are.
/// </summary>
internal sealed class EdgeSmoother(Size size)
{
    private const byte Contrast = 20;
    private const int LongestSlope = 12;

    // Room for the two pixels that a step is judged by on every side.
    private const int Border = 2;

    private readonly byte[] _source = new byte[size.Width * size.Height];

    public void Smooth(Span<byte> luma)
    {
        luma.CopyTo(_source);
        SmoothTreads(luma, along: 1, across: size.Width);
        SmoothTreads(luma, along: size.Width, across: 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Differ(ReadOnlySpan<byte> source, int at, int other)
    {
        Vector128<byte> one = Vector128.Create(source[at..]), two = Vector128.Create(source[other..]);
        return Vector128.GreaterThan(Vector128.Max(one, two) - Vector128.Min(one, two), Vector128.Create(Contrast));
    }

    private bool Differ(int at, int other) => Math.Abs(_source[at] - _source[other]) > Contrast;

    /// <summary>A tread is a run of pixels that all differ from their neighbours across it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SmoothTreads(Span<byte> luma, int along, int across)
    {
        int end = _source.Length - (Border + 1) * size.Width;
        for (int at = Border * size.Width + Border; at < end; at += Vector128<byte>.Count)
        {
            Vector128<byte> starts = Differ(_source, at, at + across) & ~Differ(_source, at - along, at - along + across);
            for (uint bits = starts.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
            {
                int first = at + BitOperations.TrailingZeroCount(bits), last = first, length = 1;
                while (last + along < end && Differ(last + along, last + along + across))
                {
                    (last, length) = (last + along, length + 1);
                }

                SlopeEnd(luma, first, along, across, length);
                SlopeEnd(luma, last, -along, across, length);
            }
        }
    }

    /// <summary>Where the edge goes on one line higher or lower, the half of the tread next to that step is cut off at a slant.</summary>
    private void SlopeEnd(Span<byte> luma, int end, int inwards, int across, int length)
    {
        int beyond = end - inwards;
        bool stepsNear = Differ(end, beyond), stepsFar = Differ(end + across, beyond + across);
        (int cut, int toOtherSide) = stepsNear ? (end, across) : (end + across, -across);
        if (stepsNear == stepsFar || !Differ(cut - inwards, cut - inwards - toOtherSide))
        {
            return;
        }

        float reach = Math.Min(length / 2f, LongestSlope);
        for (int i = 0; i < reach; i++, cut += inwards)
        {
            // The part of this pixel under a line that falls from half a pixel at the step to nothing at the reach.
            float width = Math.Min(1, reach - i), share = width * 0.5f * (1 - (i + width / 2) / reach);
            luma[cut] = (byte)(luma[cut] + share * (_source[cut + toOtherSide] - luma[cut]) + 0.5f);
        }
    }
}
