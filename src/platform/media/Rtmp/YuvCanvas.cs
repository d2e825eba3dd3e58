/*
 * Turns frames into the one I420 buffer that is written to the encoder. Draw finds the frame's
 * place with Fit, gets its RGBA rows and passes them in pairs to ConvertRows, which writes two
 * rows of luma and one of each chroma plane, sixteen pixels at a time. The luma is smoothed last.
 * Planes is overwritten by the next Draw, so its content has to be used before that.
 */
using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velto.Media;

/// <summary>The picture that goes to the encoder: I420, BT.709, video range, black at first. It is far less to send than RGBA.</summary>
internal sealed class YuvCanvas
{
    /// <summary>So many pixels are converted at once.</summary>
    public const int MinSide = 16;

    /// <summary>
    /// Video range runs from 16 for black to 235 for white, and 128 is the middle of the chroma
    /// range.
    /// </summary>
    private const byte Black = 16;
    private const byte NoColor = 128;

    private readonly Size _size;
    private readonly EdgeSmoother _smoother;
    private byte[] _upright = [];
    private Rectangle _place;

    public YuvCanvas(Size size)
    {
        _size = size;
        _smoother = new EdgeSmoother(size);
        Planes = new byte[Yuv.ByteCount(size.Width, size.Height)];
        Clear();
    }

    public byte[] Planes { get; }

    private int LumaLength => _size.Width * _size.Height;

    /// <summary>A frame of another shape is fitted in whole, between black bars.</summary>
    public void Draw(FrameSnapshot frame)
    {
        Rectangle place = Fit(frame.Header.UprightSize);
        // A frame in the same place covers the last one completely, so the bars need clearing only
        // when the place changes.
        if (place != _place)
        {
            _place = place;
            Clear();
        }

        ReadOnlySpan<byte> rgba = frame.AsBottomUpRgba(place.Size);
        bool isBottomUp = !rgba.IsEmpty;
        // An empty span means that the frame has no rows to lend in this size, so it is drawn into
        // a buffer kept between calls.
        if (!isBottomUp)
        {
            Array.Resize(ref _upright, place.Width * place.Height * 4);
            frame.DrawUpright(_upright, place.Size);
            rgba = _upright;
        }

        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        // For a bottom-up picture 720 high, y = 0 takes rows 719 and 718. The height is even, so
        // the last pair is complete.
        for (int y = 0; y < place.Height; y += 2)
        {
            (int upper, int lower) = isBottomUp ? (place.Height - 1 - y, place.Height - 2 - y) : (y, y + 1);
            ConvertRows(pixels.Slice(upper * place.Width, place.Width), pixels.Slice(lower * place.Width, place.Width), place.Y + y);
        }

        _smoother.Smooth(Planes.AsSpan(0, LumaLength));
    }

    /// <summary>
    /// Sizes and offsets come out even, as the chroma planes need. A 1080x1920 picture on a
    /// 1280x720 canvas has scale 0.375; its width of 405 becomes 404 (202.5 rounds to 202), its
    /// height 720, and its left edge (1280 - 404) / 4 * 2 = 438.
    /// </summary>
    private Rectangle Fit(Size picture)
    {
        double scale = Math.Min((double)_size.Width / picture.Width, (double)_size.Height / picture.Height);
        int Scaled(int side) => Math.Max(MinSide, 2 * (int)Math.Round(side * scale / 2));
        (int width, int height) = (Scaled(picture.Width), Scaled(picture.Height));
        return new Rectangle((_size.Width - width) / 4 * 2, (_size.Height - height) / 4 * 2, width, height);
    }

    private void Clear()
    {
        Planes.AsSpan(0, LumaLength).Fill(Black);
        Planes.AsSpan(LumaLength).Fill(NoColor);
    }

    /// <summary>
    /// Takes two picture rows for canvas rows y and y + 1. Each must hold at least MinSide pixels,
    /// or the start of the last run would be negative.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ConvertRows(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, int y)
    {
        Span<byte> luma = Planes.AsSpan(y * _size.Width + _place.X);
        Span<byte> blue = Planes.AsSpan(LumaLength + y / 2 * (_size.Width / 2) + _place.X / 2);
        Span<byte> red = blue[(LumaLength / 4)..];
        // With 404 pixels the runs start at 0, 16 and so on to 384, then at 388. The start stays
        // even, so x / 2 hits the right chroma sample.
        for (int next = 0; next < upper.Length; next += MinSide)
        {
            // The last run overlaps the one before it.
            int x = Math.Min(next, upper.Length - MinSide);
            Eight upperLeft = new(upper[x..]), upperRight = new(upper[(x + 8)..]);
            Eight lowerLeft = new(lower[x..]), lowerRight = new(lower[(x + 8)..]);
            Vector128.Narrow(upperLeft.Luma, upperRight.Luma).CopyTo(luma[x..]);
            Vector128.Narrow(lowerLeft.Luma, lowerRight.Luma).CopyTo(luma[(_size.Width + x)..]);

            Vector128<short> r = MeanOfSquares(upperLeft.R + lowerLeft.R, upperRight.R + lowerRight.R);
            Vector128<short> g = MeanOfSquares(upperLeft.G + lowerLeft.G, upperRight.G + lowerRight.G);
            Vector128<short> b = MeanOfSquares(upperLeft.B + lowerLeft.B, upperRight.B + lowerRight.B);
            // The weights in each line add up to 0, so gray gets no color, and the largest
            // product, 255 * 112 = 28560, fits a short.
            StoreChroma(b * 112 - g * 86 - r * 26, blue[(x / 2)..]);
            StoreChroma(r * 112 - g * 102 - b * 10, red[(x / 2)..]);
        }
    }

    /// <summary>From sixteen sums of two rows to the means of eight squares of four pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<short> MeanOfSquares(Vector128<ushort> left, Vector128<ushort> right)
    {
        // Each 32-bit lane holds two neighboring sums. Adding the upper to the lower leaves their
        // total in the low half, which Narrow keeps. Totals of 21 and 20 give 41, and (41 + 2) >>
        // 2 = 10.
        Vector128<ushort> sums = Vector128.Narrow(left.AsUInt32() + (left.AsUInt32() >> 16), right.AsUInt32() + (right.AsUInt32() >> 16));
        return ((sums + Vector128.Create<ushort>(2)) >> 2).AsInt16();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void StoreChroma(Vector128<short> times256, Span<byte> to)
    {
        // Adding 128 before the shift rounds. Full blue gives (28560 + 128) >> 8 = 112, stored as
        // 240; the opposite extreme is stored as 16.
        Vector128<ushort> chroma = (((times256 + Vector128.Create<short>(128)) >> 8) + Vector128.Create<short>(NoColor)).AsUInt16();
        MemoryMarshal.Write(to, Vector128.Narrow(chroma, chroma).AsUInt64().ToScalar());
    }

    /// <summary>Eight pixels, channel by channel.</summary>
    private readonly struct Eight
    {
        public readonly Vector128<ushort> R, G, B;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Eight(ReadOnlySpan<uint> rgba)
        {
            Vector128<uint> first = Vector128.Create(rgba), second = Vector128.Create(rgba[4..]);
            // Narrow keeps the low 16 bits of each pixel, with red in the low byte and green in
            // the high one.
            Vector128<ushort> redGreen = Vector128.Narrow(first, second), low = Vector128.Create<ushort>(0xFF);
            R = redGreen & low;
            G = redGreen >> 8;
            B = Vector128.Narrow(first >> 16, second >> 16) & low;
        }

        /// <summary>
        /// The weights add up to 220, so white gives (56100 + 4224) &gt;&gt; 8 = 235 and the sum
        /// stays within a ushort.
        /// </summary>
        public Vector128<ushort> Luma
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => (R * 47 + G * 157 + B * 16 + Vector128.Create<ushort>(Black * 256 + 128)) >> 8;
        }
    }
}
