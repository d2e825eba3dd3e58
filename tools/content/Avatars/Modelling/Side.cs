namespace Velto.Content.Avatars;

/// <summary>The avatar's own left or right. Modelling is in glTF's axes and in millimetres: y up, facing +z, left along +x.</summary>
internal sealed record Side(string Name, float Sign)
{
    public static readonly Side Left = new("Left", 1);
    public static readonly Side Right = new("Right", -1);
    public static readonly Side[] Both = [Left, Right];

    /// <summary>The bone that mirrors the given one; a bone in the middle is its own.</summary>
    public static string Opposite(string bone) =>
        bone.StartsWith(Left.Name, StringComparison.Ordinal) ? Right.Name + bone[Left.Name.Length..]
        : bone.StartsWith(Right.Name, StringComparison.Ordinal) ? Left.Name + bone[Right.Name.Length..]
        : bone;

    /// <summary>Takes a point modelled on the left over to this side.</summary>
    public Vector3 Of(Vector3 left) => left with { X = left.X * Sign };

    public Vector2 Of(Vector2 left) => left with { X = left.X * Sign };
}
