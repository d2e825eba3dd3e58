/*
 * Picks one blend shape index per face target for a single mesh, all in the constructor. Each
 * target has an ordered list of name tests: from Candidates, from ClosedEye for the two
 * eye-closing targets, or else a search for the target's own name. VrmFace builds one instance per
 * mesh and looks results up by casting the target to int, so the values of VRMBsType have to run
 * from 0 without gaps.
 */
using static Velto.Drive.VRMBsType;

namespace Velto.Drive;

/// <summary>Finds the blend shape for each face target on one mesh, by the names that different model makers give them.</summary>
public sealed class VrmBs
{
    /// <summary>
    /// All tests are case-sensitive. A short name such as "v" needs Is, because Has would accept
    /// any name with that letter in it.
    /// </summary>
    private static readonly Dictionary<VRMBsType, Predicate<string>[]> Candidates = new()
    {
        [mthA] = [Ends("MTH_A"), Is("あ"), Has("jawOpen")],
        [mthI] = [Ends("MTH_I"), Is("い")],
        [mthU] = [Ends("MTH_U"), Is("う")],
        [mthE] = [Ends("MTH_E"), Is("え")],
        [mthO] = [Ends("MTH_O"), Is("お")],
        [brwFun] = [Has("BRW_Fun"), Has("喜び眉"), Is("眉_上"), Has("browInnerUp")],
        [brwSorrow] = [Has("BRW_Sorrow"), Has("困り眉"), Has("困る")],
        [mthFun] = [Ends("MTH_Fun"), Has("笑い口"), Ends("ん"), Ends("にっこり"), Is("v")],
        [tongueOut] = [Is("べー"), Is("ぺろっ"), Has("tongueOut")],
        [pupilDepth1] = [Is("Pupil_Depth1")],
        [pupilDepth2] = [Is("Pupil_Depth2")],
        [pupilDepth3] = [Is("Pupil_Depth3")],
        [eyeWhiteDepth] = [Is("EyeWhite_Depth")],
        [highlightDownL] = [Is("Highlight_Down_L")],
        [highlightDownR] = [Is("Highlight_Down_R")],
        [highlightRotate] = [Is("Highlight_Rotate")],
        [highlightScale] = [Is("Highlight_Scale")],
    };

    private readonly List<int> _indices;

    /// <param name="shapes">The mesh's blend shapes by name.</param>
    public VrmBs(IReadOnlyDictionary<string, int> shapes, FaceControllerParams settings)
    {
        // Test order outranks shape order: with "jawOpen" at 3 and "MTH_A" at 12, mthA gets 12.
        // Within one test the lowest index wins. The default is -1 because 0 is a real shape. The
        // setting is read only here, so changing it takes a new instance.
        _indices = [.. Enum.GetValues<VRMBsType>().Select(target => CandidatesOf(target, settings.isCloseEyeJoy)
            .SelectMany(passes => shapes.Where(shape => passes(shape.Key)).Select(shape => shape.Value).Order())
            .FirstOrDefault(-1))];
    }

    /// <summary>The blend shape of each target in <see cref="VRMBsType"/> order; -1 where the mesh has none.</summary>
    public List<int> GetVRMBs() => _indices;

    private static Predicate<string>[] CandidatesOf(VRMBsType target, bool preferSmilingEyes) => target switch
    {
        eyeJoyL => ClosedEye(preferSmilingEyes, "L", "Left", ""),
        eyeJoyR => ClosedEye(preferSmilingEyes, "R", "Right", "右"),
        _ => Candidates.GetValueOrDefault(target) ?? [Has(target.ToString())],
    };

    /// <summary>
    /// Either order ends in the other kind of shape, so a mesh that has just one kind still closes
    /// its eyes. With both EYE_Joy_L and EYE_Close_L present, preferSmiling takes the first and its
    /// absence the second.
    /// </summary>
    private static Predicate<string>[] ClosedEye(bool preferSmiling, string letter, string side, string winkSide)
    {
        Predicate<string> joy = Has($"EYE_Joy_{letter}"), smile = Has($"笑い目_{side.ToLowerInvariant()}");
        Predicate<string>[] winks = [Has($"ウインク{winkSide}2"), Ends($"ウィンク{winkSide}")];
        Predicate<string>[] blinks = [Ends($"Eye_Blink_{letter}"), Has($"eyeBlink{side}")];
        return preferSmiling
            ? [joy, smile, .. winks, Ends($"EYE_Close_{letter}"), .. blinks]
            : [Has($"EYE_Close_{letter}"), .. blinks, .. winks, smile, joy];
    }

    private static Predicate<string> Ends(string text) => name => name.EndsWith(text, StringComparison.Ordinal);

    private static Predicate<string> Is(string text) => name => name == text;

    private static Predicate<string> Has(string text) => name => name.Contains(text, StringComparison.Ordinal);
}
