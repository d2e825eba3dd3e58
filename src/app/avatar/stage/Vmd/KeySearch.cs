namespace Velto.Drive;

/// <summary>Finds a frame's place in a list of keys that is sorted by frame.</summary>
internal static class KeySearch
{
    /// <summary>The index of the first key after the frame; the list's length when there is none.</summary>
    public static int FirstAfter<T>(List<T> keys, long frame, Func<T, long> frameOf)
    {
        (int low, int high) = (0, keys.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = frameOf(keys[middle]) <= frame ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>The last key at or before the frame, and the first one after it.</summary>
    public static (T? Last, T? Next) Around<T>(List<T> keys, long frame, Func<T, long> frameOf)
        where T : class
    {
        int next = FirstAfter(keys, frame, frameOf);
        return (next > 0 ? keys[next - 1] : null, next < keys.Count ? keys[next] : null);
    }

    /// <summary>The two keys that a moment lies between; the nearest one twice when it lies outside. The list must have a key.</summary>
    public static (KeyValuePair<int, T> Previous, KeyValuePair<int, T> Next) Span<T>(List<KeyValuePair<int, T>> keys, double frame)
    {
        if (!(frame > keys[0].Key) || frame >= keys[^1].Key)
        {
            KeyValuePair<int, T> end = frame > keys[0].Key ? keys[^1] : keys[0];
            return (end, end);
        }

        int next = FirstAfter(keys, (long)Math.Floor(frame), key => key.Key);
        return (keys[next - 1], keys[next]);
    }
}
