/*
 * Checks which of a model's shape names VrmBs picks for one expression. The expected number is the
 * chosen name's place in the list, or -1 when none matches.
 */
using static Velto.Drive.VRMBsType;

namespace Velto.Drive.Tests;

public sealed class VrmBsTests
{
    [Theory]
    [InlineData("jawOpen あ Fcl_MTH_Angry Fcl_MTH_A", mthA, false, 3)]
    [InlineData("ああ x.jawOpen.y", mthA, false, 1)]
    [InlineData("あ fcl_mth_e", mthE, false, -1)]
    [InlineData("Fcl_EYE_Joy_L Fcl_EYE_Close_L", eyeJoyL, false, 1)]
    [InlineData("Fcl_EYE_Close_L Fcl_EYE_Joy_L", eyeJoyL, true, 1)]
    [InlineData("ウィンク ウィンク右 笑い目_right", eyeJoyR, false, 1)]
    [InlineData("eyeBlinkRight ウインク右2", eyeJoyR, true, 1)]
    [InlineData("mouthSmileLeft2 mouthSmileLeft", mouthSmileLeft, false, 0)]
    [InlineData("highlightScale Highlight_Scale", highlightScale, false, 1)]
    public void The_first_candidate_that_matches_decides(string shapes, VRMBsType target, bool smilingEyes, int expected)
    {
        // The names go in back to front, so a result cannot come right merely because the
        // dictionary lists them in order.
        Dictionary<string, int> byName = shapes.Split(' ').Index().Reverse().ToDictionary(shape => shape.Item, shape => shape.Index);

        Assert.Equal(expected, new VrmBs(byName, new FaceControllerParams { isCloseEyeJoy = smilingEyes }).GetVRMBs()[(int)target]);
    }
}
