/*
 * Gathers named poses from the tables here, a sideways jaw for each side, and the FaceShapes whose
 * names start in lower case. All joins them in that order and keeps the first of each name, so a
 * pose made here wins over its namesake in FaceShapes. RealismFace builds them all, and
 * StoredShapes those whose names FaceShapes lacks.
 */
namespace Velto.Content.Avatars;

/// <summary>The 52 standard face shapes. The drive shows many at once and at full weight, so each is modest.</summary>
internal static class StandardShapes
{
    /// <summary>
    /// Both poses the two sides alike. Keep the name jawOpen: RealismFace.Meshes finds the lower
    /// teeth's shape by it and would throw without it.
    /// </summary>
    private static readonly (string Name, FacePose Pose)[] Whole =
    [
        ("jawOpen", new() { Jaw = new(0, -5, -1), UpperLipRise = 3.4f, LowerLipDrop = 10.5f, Teeth = 3, Both = Corner(0.5f, -1.2f) }),
        ("jawForward", new() { Jaw = new(0, 0, 3) }),
        ("mouthPucker", new() { UpperLipRise = 0.6f, LowerLipDrop = 0.6f, Pout = (3, 3), Both = Corner(-4.5f, -1.4f) }),
        ("mouthShrugLower", new() { Pout = (0, 1.5f), MouthShift = new(0, 1), Both = Corner(0, -1.4f) }),
        ("mouthShrugUpper", new() { Pout = (1.5f, 0), MouthShift = new(0, 0.8f) }),
        ("browInnerUp", new() { Both = new() { BrowInner = new(-0.5f, 6), BrowOuter = new(0, 1) } }),
    ];

    /// <summary>
    /// Names lack a side here; All appends it, so nine entries give eighteen shapes. Positive x
    /// points outwards, which lets one value serve either side.
    /// </summary>
    private static readonly (string Name, SidePose Pose)[] OneSided =
    [
        ("eyeBlink", new() { Shut = 1, ShutArch = -4.5f, BrowInner = new(0, -1), BrowOuter = new(0, -1) }),
        ("eyeLookDown", new() { Gaze = new(0, -1.6f) }),
        ("eyeLookUp", new() { Gaze = new(0, 2.2f) }),
        ("eyeLookIn", new() { Gaze = new(-4, 0) }),
        ("eyeLookOut", new() { Gaze = new(4, 0) }),
        ("eyeSquint", new() { LowerLidRise = 1.8f }),
        ("mouthSmile", new() { MouthCorner = new(4.5f, 4.6f), CheekRise = 1 }),
        ("browDown", new() { BrowInner = new(-1, -4.5f), BrowOuter = new(0, -1), BrowArch = -1 }),
        ("browOuterUp", new() { BrowOuter = new(0, 5), BrowArch = 1.5f }),
    ];

    /// <summary>Those that are not made above are the ones that a VRM face has under the same name.</summary>
    public static IEnumerable<(string Name, FacePose Pose)> All => Whole
        .Concat(Side.Both.SelectMany(side => OneSided.Select(shape => (shape.Name + side.Name, FacePose.On(side, shape.Pose)))))
        .Concat(Side.Both.Select(side => ("jaw" + side.Name, new FacePose { Jaw = new(3 * side.Sign, 0, 0) })))
        .Concat(FaceShapes.All.Where(shape => char.IsLower(shape.Name[0])))
        .DistinctBy(shape => shape.Item1);

    /// <summary>
    /// A negative first value draws the corners together, as the -4.5 of mouthPucker does.
    /// </summary>
    private static SidePose Corner(float outwards, float up) => new() { MouthCorner = new(outwards, up) };
}
