/*
 * Checks how FaceCalculator turns tracked face values into the blend shapes that drive a model.
 * Frames are made by packing a Performer's shapes into bytes and decoding them again, so the
 * values take the same route as received ones. The table holds rules that show in a single frame,
 * while the other tests cover rules that depend on time and advance the host's clock between
 * frames. The calculator remembers earlier frames, so the order of calls within a test is part of
 * what is tested.
 */
using static Velto.Drive.BsIndex;

namespace Velto.Drive.Tests;

public sealed class FaceCalculatorTests : IDisposable
{
    /// <summary>
    /// Each entry gives the tracked slots, then the slots to check; other slots are not compared.
    /// Blinks of .5 and .95 are close enough that both become .95, while .1 and .8 stay a wink with
    /// the left eye at 0. Synchronising averages the two sides, so 0 and 1 give .5, and a weak
    /// smile of .2 and .5 takes .2.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["small blinks count as open"] = new([(EyeBlinkLeft, .3f), (EyeBlinkRight, .3f)], [(EyeBlinkLeft, 0), (EyeBlinkRight, 0)]),
        ["near blinks close together"] = new([(EyeBlinkLeft, .5f), (EyeBlinkRight, .95f)], [(EyeBlinkLeft, .95f)]),
        ["a wink stays a wink"] = new([(EyeBlinkLeft, .1f), (EyeBlinkRight, .8f)], [(EyeBlinkLeft, 0), (EyeBlinkRight, .8f)]),
        ["synchronised blinks"] = new([(EyeBlinkRight, 1)], [(EyeBlinkLeft, .5f)], Tune: face => face.isBlinkSync = true),
        ["a weak smile takes the smaller side"] = new([(MouthSmileLeft, .2f), (MouthSmileRight, .5f)], [(MouthSmileRight, .2f)]),
        ["the jaw is lifted and caps the lips"] = new([(JawOpen, .5f), (MouthPucker, .8f)], [(JawOpen, 1), (MouthPucker, .5f)]),
        ["the jaw may pass 1"] = new([(JawOpen, .75f)], [(JawOpen, 1.125f)]),
        ["gaze is offset and clamped"] = new(
            [(RightEyeIris, .9f), (RightEyeIrisUD, .1f)], [(RightEyeIris, .6f), (LeftEyeIris, .55f), (RightEyeIrisUD, .3f)]),
        ["locked gaze"] = new([(RightEyeIris, .9f)], [(RightEyeIris, .5f), (LeftEyeIrisUD, .45f)], Tune: face => face.isLockIris = true),
        ["a lowered head"] = new([(EyeBlinkLeft, 1), (MouthPucker, .4f)], [(EyeBlinkLeft, 0), (MouthPucker, .2f)], Pitch: -0.5f),
        ["a head turned one way"] = new([(EyeBlinkLeft, 1), (BrowDownLeft, .4f)], [(EyeBlinkRight, 1), (BrowDownRight, .4f)], Yaw: -0.5f),
        ["a head turned the other"] = new([(EyeBlinkLeft, 1)], [(EyeBlinkLeft, 0)], Yaw: 0.5f),
        ["a covered mouth"] = new([(JawOpen, 1), (BrowInnerUp, 1)], [(JawOpen, 0), (BrowInnerUp, .5f)], Mask: 3),
        ["a covered eye"] = new(
            [(EyeBlinkLeft, 1), (BrowInnerUp, 1), (JawOpen, 1)], [(EyeBlinkLeft, 0), (BrowInnerUp, 0), (JawOpen, 1)], Mask: 5),
        ["an uncalibrated face"] = new(
            [(MouthFunnel, .6f), (MouthPressLeft, 1)], [(MouthFunnel, .2f), (MouthPressLeft, 0)], Tune: face => face.hasTargetFace = false),
        ["the lips roll together, and extra slots stay 0"] = new(
            [(MouthRollUpper, .4f), (pupilDepth1, 1)], [(MouthRollLower, .4f), (pupilDepth1, 0)]),
    };

    /// <summary>
    /// Supplies the clock that the calculator's timing follows. Fields are initialised in order, so
    /// the host exists before the calculator is built.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AvatarControllerParams _params = new();
    private readonly FaceCalculator _calculator = new();

    /// <summary>
    /// The calculator must see later edits to this object: the table's Tune actions change its face
    /// settings after this call and do not pass it in again.
    /// </summary>
    public FaceCalculatorTests() => _calculator.SetControllerParams(_params);

    /// <summary>
    /// Hands the runner just the names, which are plain strings, and the test looks the case up
    /// again, as its delegates cannot be serialised.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Tracked_values_are_cleaned_and_reshaped(string name)
    {
        Case given = Cases[name];
        given.Tune?.Invoke(_params.face);
        // Yaw, pitch and the mask feature are written onto the decoded frame afterwards, because
        // the packet was built from the shapes alone.
        VeltoDriveData frame = Frame(given.Tracked);
        (frame.face!.yaw, frame.face.pitch, frame.driveGestures[given.Mask]) = (given.Yaw, given.Pitch, 1);
        float[] values = _calculator.Calculate(frame).BlendShapes;
        Near.Equal(given.Expected.Select(shape => shape.Value), given.Expected.Select(shape => values[shape.Slot]));
    }

    [Fact]
    public void Tongue_and_cheek_puff_show_only_when_held()
    {
        _params.face.MouthSensitivity = 1;
        // Passes the parameters in again after changing the mouth sensitivity, before the first
        // frame is calculated.
        _calculator.SetControllerParams(_params);
        // The tongue has to be seen for four frames, 100 ms apart, before it appears at .9.
        Near.Equal([0, 0, 0, .9f], Every100Ms(4, TongueOut, (TongueOut, .9f), (JawOpen, .5f)));
        // Closing the jaw hides the tongue at once and also restarts the wait, so the next frame
        // with an open jaw still gives 0.
        Near.Equal([0], Every100Ms(1, TongueOut, (TongueOut, .9f)));
        Near.Equal([0], Every100Ms(1, TongueOut, (TongueOut, .9f), (JawOpen, .5f)));
        // The puff comes from a pucker of .8 with the jaw closed and needs one frame more than the
        // tongue, appearing on the fifth.
        Near.Equal([0, 0, 0, 0, .8f], Every100Ms(5, CheekPuff, (MouthPucker, .8f)));
    }

    [Fact]
    public void Automatic_blinks_replace_tracked_ones()
    {
        (_params.face.isBlinkAuto, _params.face.blinkAutoRate) = (true, 1);
        // The tracked blink stays at 1 throughout, yet the eye is open from the second to the
        // ninth frame. The automatic blink closes it at 1.0 s and holds it for three frames.
        Near.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 0], Every100Ms(13, EyeBlinkLeft, (EyeBlinkLeft, 1)));
    }

    [Fact]
    public void Smoothing_starts_after_a_groups_length_and_again_after_a_reload()
    {
        // Three frames at 0 fill the window, so a jump to .9 then arrives as averages over three
        // values: .3, .6 and .9.
        Every100Ms(3, BrowInnerUp);
        Near.Equal([.3f, .6f, .9f], Every100Ms(3, BrowInnerUp, (BrowInnerUp, .9f)));
        // Without the reload, the next average would still hold two frames of .9 and give .6
        // instead of 0.
        _calculator.Reload();
        Near.Equal([0], Every100Ms(1, BrowInnerUp));
    }

    private static VeltoDriveData Frame((int, float)[] shapes) =>
        new RudpToVeltoAdapter(new Performer { Shapes = shapes }.Packet(0)).ToVeltoData();

    /// <summary>
    /// Advances the clock before each calculation and returns the chosen slot per frame. The frames
    /// themselves carry the stamp 0 every time, so time passes through the host's clock alone.
    /// </summary>
    private List<float> Every100Ms(int frames, int slot, params (int, float)[] shapes) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            _host.Clock.Advance(TimeSpan.FromMilliseconds(100));
            return _calculator.Calculate(Frame(shapes)).BlendShapes[slot];
        }),
    ];

    /// <summary>Mask is the feature value that is set to 1; the default one is not read.</summary>
    private sealed record Case(
        (int, float)[] Tracked, (int Slot, float Value)[] Expected,
        Action<FaceControllerParams>? Tune = null, float Yaw = 0, float Pitch = 0, int Mask = 2);
}
