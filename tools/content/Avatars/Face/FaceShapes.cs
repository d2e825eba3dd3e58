/*
 * Lists expressions as pairs of a shape name and a pose measured from the resting face. Poses that
 * move both halves alike, or the face as a whole, are written out in full, while movements of one
 * half are written once as a side pose and expanded for each side on request. The expansion adds
 * the side to the name and leaves the other half at rest. Names are lookup keys, so renaming an
 * entry detaches it from the face drive.
 */
namespace Velto.Content.Avatars;

/// <summary>The blend shapes of a built-in face, under the names that the face drive looks for.</summary>
internal static class FaceShapes
{
    /// <summary>
    /// Values are offsets from rest, and whatever an entry leaves out stays at 0. In "Fcl_MTH_A"
    /// the jaw's (0, -4.5, -1) takes the chin 4.5 mm down and 1 mm back, while the corners draw in
    /// from their negative or spread by their positive first number, here 1 mm outwards and 1.2 mm
    /// down.
    /// </summary>
    private static readonly (string Name, FacePose Pose)[] Whole =
    [
        ("Fcl_MTH_A", new() { Jaw = new(0, -4.5f, -1), UpperLipRise = 4.2f, LowerLipDrop = 11, Teeth = 2.2f, Both = Corner(1, -1.2f) }),
        ("Fcl_MTH_I", new() { Jaw = new(0, -1, 0), UpperLipRise = 1.8f, LowerLipDrop = 3.4f, Teeth = 3.6f, Both = Corner(4.5f, 0.5f) }),
        ("Fcl_MTH_U", new() { Jaw = new(0, -1, 0), UpperLipRise = 3, LowerLipDrop = 3, Pout = (3, 3), Both = Corner(-6.5f, -2) }),
        ("Fcl_MTH_E", new() { Jaw = new(0, -2.5f, 0), UpperLipRise = 2.4f, LowerLipDrop = 6, Teeth = 2.4f, Both = Corner(3, 0) }),
        ("Fcl_MTH_O", new() { Jaw = new(0, -4, 0), UpperLipRise = 5, LowerLipDrop = 8, Pout = (2, 2), Both = Corner(-3, -3) }),
        ("Fcl_MTH_Fun", new() { MouthShift = new(0, -0.4f), Both = Corner(3.5f, 3.4f) }),
        ("Fcl_BRW_Fun", new() { Both = new() { BrowInner = new(0, 6), BrowOuter = new(0, 3), BrowArch = 1.5f } }),
        ("Fcl_BRW_Sorrow", new() { Both = new() { BrowInner = new(-1.5f, 5), BrowOuter = new(0, -4), BrowArch = -3.5f } }),
        ("Fcl_BRW_Angry", new() { Both = new() { BrowInner = new(-2, -9), BrowOuter = new(0, 3), BrowArch = -3 } }),
        ("Fcl_EYE_Angry", new() { Both = new() { UpperLidRise = -3, LidSlant = 5, LowerLidRise = 1.5f } }),
        ("Fcl_EYE_Sorrow", new() { Both = new() { UpperLidRise = -3.5f, LidSlant = -4, LowerLidRise = 1.5f } }),
        ("cheekPuff", new() { CheekPuff = 8, Pout = (1.5f, 1.5f), Both = Corner(-3, -2) }),
        ("tongueOut", new() { TongueOut = 1, UpperLipRise = 0.8f, LowerLipDrop = 2.6f }),
        ("mouthFunnel", new() { UpperLipRise = 2.6f, LowerLipDrop = 2.4f, Pout = (3, 3), Both = Corner(-4, -1.6f) }),
        ("mouthClose", new() { MouthShift = new(0, 1.2f), Pout = (1, 1.5f), Both = Corner(-1, -1.2f) }),
        ("mouthRollLower", new() { Pout = (0, -2), MouthShift = new(0, 0.8f) }),
        ("mouthRollUpper", new() { Pout = (-2, 0), MouthShift = new(0, -0.8f) }),
        ("Highlight_Rotate", new() { HighlightTurn = 16 }),
        ("Highlight_Scale", new() { HighlightGrowth = 0.25f }),
    ];

    /// <summary>Named with "_L" and "_R".</summary>
    private static readonly (string Name, SidePose Pose)[] Lettered =
    [
        ("Fcl_EYE_Close", new() { Shut = 1, ShutArch = -5.5f, BrowInner = new(0, -1.5f), BrowOuter = new(0, -1.5f) }),
        ("Fcl_EYE_Joy", new() { Shut = 1, ShutArch = 9, CheekRise = 1 }),
        ("Highlight_Down", new() { HighlightDrop = 5 }),
    ];

    /// <summary>Named with "Left" and "Right".</summary>
    private static readonly (string Name, SidePose Pose)[] Worded =
    [
        ("eyeWide", new() { UpperLidRise = 3.4f, LowerLidRise = -1, BrowInner = new(0, 2), BrowOuter = new(0, 2) }),
        ("mouthSmile", new() { MouthCorner = new(4, 4.5f), CheekRise = 1 }),
        ("mouthFrown", Corner(0, -5)),
        ("mouthDimple", Corner(2.5f, 1)),
        ("mouthStretch", Corner(4, -1.6f)),
        ("mouthPress", Corner(1.5f, -0.8f)),
        ("mouthLowerDown", new() { LowerLipDrop = 3 }),
        ("mouthUpperUp", new() { UpperLipRise = 2.4f }),
        ("cheekSquint", new() { CheekRise = 2, LowerLidRise = 4 }),
        ("noseSneer", new() { NostrilRise = 2, BrowInner = new(-0.5f, -2) }),
    ];

    /// <summary>
    /// Whole-face shapes come first, then the shapes of one side after those of the other. The
    /// sequence is lazy and builds new one-sided poses whenever it is enumerated.
    /// </summary>
    public static IEnumerable<(string Name, FacePose Pose)> All => Whole.Concat(Side.Both.SelectMany(OneSided));

    /// <summary>
    /// The two lists differ only in how the side joins the name: "Fcl_EYE_Joy" becomes
    /// "Fcl_EYE_Joy_L", but "eyeWide" becomes "eyeWideLeft". The sideways mouth needs the sign
    /// because MouthShift runs left for the whole face, whereas the x of a side pose runs outwards
    /// and needs no mirroring.
    /// </summary>
    private static IEnumerable<(string, FacePose)> OneSided(Side side) =>
    [
        .. Lettered.Select(shape => ($"{shape.Name}_{side.Name[0]}", FacePose.On(side, shape.Pose))),
        .. Worded.Select(shape => (shape.Name + side.Name, FacePose.On(side, shape.Pose))),
        ("mouth" + side.Name, new FacePose { MouthShift = new(6 * side.Sign, 0.5f) }),
    ];

    /// <summary>
    /// A negative first number narrows the mouth, as in "Fcl_MTH_U", where -6.5 on both sides
    /// brings the corners 13 mm closer together.
    /// </summary>
    private static SidePose Corner(float outwards, float up) => new() { MouthCorner = new(outwards, up) };
}
