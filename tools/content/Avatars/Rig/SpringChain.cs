namespace Velto.Content.Avatars;

/// <summary>A string of bones that swings from <see cref="Parent"/>. Its last point is only the tip.</summary>
internal sealed record SpringChain(string Name, string Parent, Vector3[] Points, Swing Swing)
{
    public IEnumerable<Joint> Joints => Points.Select((point, i) => new Joint(Bone(i), i == 0 ? Parent : Bone(i - 1), point));

    /// <summary>The weights for a point that hangs beside the chain.</summary>
    public Skin SkinAt(Vector3 point)
    {
        IEnumerable<(float, Skin)> links = Points.SkipLast(1).Select((start, i) => (-(start.Y + Points[i + 1].Y) / 2, (Skin)Bone(i)));
        return Skin.Along(-point.Y, [(-Points[0].Y, Parent), .. links]);
    }

    private string Bone(int index) => $"{Name}_{index}";
}
