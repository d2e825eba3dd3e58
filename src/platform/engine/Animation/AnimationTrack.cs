namespace Velto.Engine;

/// <summary>The keys of one property of one object. Before the first key and after the last, that key holds.</summary>
public sealed class AnimationTrack
{
    /// <summary>The object's path below the animator, such as "Body/Tail"; empty for the animator's own object.</summary>
    public string Path { get; init; } = "";

    /// <summary>
    /// Moves this bone of any humanoid in place of the object at <see cref="Path"/>. Rotations are then turns from the T-pose in the
    /// model's axes, and positions are distances from the T-pose in hip heights.
    /// </summary>
    public HumanoidBone? Bone { get; init; }

    public AnimatedProperty Property { get; init; }

    /// <summary>Which blend shape of the object's mesh a weight belongs to.</summary>
    public int MorphIndex { get; init; }

    /// <summary>Whether each key holds until the next, rather than blending into it.</summary>
    public bool IsStepped { get; init; }

    /// <summary>Seconds, ascending.</summary>
    public float[] Times { get; init; } = [];

    /// <summary>The numbers of all keys, one after the other.</summary>
    public float[] Values { get; init; } = [];

    /// <summary>A track from a file may have more times than values.</summary>
    internal int KeyCount => Math.Min(Times.Length, Values.Length / Width);

    private int Width => Property switch
    {
        AnimatedProperty.Rotation => 4,
        AnimatedProperty.MorphWeight => 1,
        _ => 3,
    };

    /// <summary>The value at that time, filled up with zeros. The track must have a key.</summary>
    internal Vector4 Sample(float seconds)
    {
        int found = Array.BinarySearch(Times, 0, KeyCount, seconds);
        int next = found >= 0 ? found + 1 : ~found;
        if (next == 0 || next == KeyCount || IsStepped)
        {
            return Key(Math.Max(next - 1, 0));
        }

        float t = Maths.InverseLerp(Times[next - 1], Times[next], seconds);
        return Property == AnimatedProperty.Rotation
            ? Quaternion.SlerpClamped(Key(next - 1).AsQuaternion(), Key(next).AsQuaternion(), t).AsVector4()
            : Vector4.Lerp(Key(next - 1), Key(next), t);
    }

    private Vector4 Key(int index)
    {
        Span<float> numbers = [0, 0, 0, 0];
        Values.AsSpan(index * Width, Width).CopyTo(numbers);
        return new Vector4(numbers);
    }
}
