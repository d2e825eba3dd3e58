namespace Velto.Content.Avatars;

/// <summary>A finger of the left hand, palm down, in millimetres from the wrist.</summary>
internal sealed record Finger(string Name, Vector3 Root, Vector3 Reach, float Radius)
{
    public static readonly Finger Thumb = new("Thumb", new(10, -4, 12), new(50, -9, 50), 8.2f);

    /// <summary>From the thumb's side of the palm.</summary>
    public static readonly Finger[] Four =
    [
        new("Index", new(70, 1, 23), new(72, 0, 5), 7.4f),
        new("Middle", new(72, 2, 7.5f), new(78, 0, 0.5f), 7.3f),
        new("Ring", new(70, 1, -8), new(73, 0, -3.5f), 6.9f),
        new("Little", new(65, 0, -22.5f), new(60, 0, -7), 6.3f),
    ];

    /// <summary>The three bones, each with where it starts as a share of the reach.</summary>
    public (string Bone, float At)[] Bones => this == Thumb
        ? [("ThumbMetacarpal", 0), ("ThumbProximal", 0.42f), ("ThumbDistal", 0.72f)]
        : [(Name + "Proximal", 0), (Name + "Intermediate", 0.46f), (Name + "Distal", 0.74f)];

    public Vector3 At(float share) => Root + Reach * share;

    public Skin SkinAt(Side side, float share)
    {
        const float Blend = 0.1f;
        string[] bones = [side.Name + "Hand", .. Bones.Select(bone => side.Name + bone.Bone)];
        var stations = Bones.SelectMany((bone, i) => new (float, Skin)[] { (bone.At - Blend, bones[i]), (bone.At + Blend, bones[i + 1]) });
        return Skin.Along(share, [.. stations]);
    }
}
