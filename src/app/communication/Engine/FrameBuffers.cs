namespace XJ.RTC;

/// <summary>Keeps per-frame copies from allocating.</summary>
internal static class FrameBuffers
{
    /// <summary>Copies into <paramref name="reused"/> when that has the right length, else into a new array.</summary>
    public static byte[] Copy(ReadOnlySpan<byte> source, byte[]? reused)
    {
        byte[] target = Sized(source.Length, reused);
        source.CopyTo(target);
        return target;
    }

    public static byte[] Sized(int length, byte[]? reused) => reused?.Length == length ? reused : new byte[length];
}
