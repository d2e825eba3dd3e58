/*
 * Calculate runs each frame through a fixed sequence: reprocessing, gates for brief shapes,
 * smoothing by group, then shaping of gaze, blinks and mouth. Gating comes before smoothing so
 * that a suppressed shape never enters the filter history, while the shaping works on the smoothed
 * copy. Filters, gates and the blink timer carry state from frame to frame, so one instance should
 * serve one stream of frames, in order. SetControllerParams may be called between frames, and
 * empties only the groups whose length changes.
 */
using System.Runtime.InteropServices;
using static Velto.Drive.BsIndex;

namespace Velto.Drive;

/// <summary>Turns a drive frame's face values into a face record: gated, smoothed and reshaped. Its owner serialises the calls.</summary>
public sealed class FaceCalculator
{
    private const float AutoBlinkMs = 200;
    private const float MaxJawWithLips = 1.5f;
    private const float WeakestTongue = 0.7f;

    /// <summary>
    /// The lengths given here hold only until SetControllerParams puts in the tuned sensitivities.
    /// </summary>
    private readonly FilterGroup _eyes = new([.. Range(EyeBlinkRight, EyeWideLeft), .. Range(BrowDownRight, BrowOuterUpLeft)], length: 3);
    private readonly FilterGroup _mouth = new([.. Range(JawForward, MouthUpperUpLeft), .. Range(CheekPuff, TongueOut)], length: 2);
    private readonly FilterGroup _gaze = new([.. FaceValues.Gaze], length: 7);
    private readonly HoldGate _cheekPuff = new();
    private readonly HoldGate _tongue = new();
    private AvatarControllerParams _controllerParams = new();
    private long _lastAutoBlink;

    private FaceControllerParams Tuning => _controllerParams.face;

    public void SetControllerParams(AvatarControllerParams controllerParams)
    {
        _controllerParams = controllerParams;
        _gaze.SetLength(Tuning.IrisSensitivity);
        _eyes.SetLength(Tuning.EyeSensitivity);
        _mouth.SetLength(Tuning.MouthSensitivity);
    }

    /// <summary>Empties the filters; the gates and the blink timer carry on.</summary>
    public void Reload()
    {
        _gaze.Restart();
        _eyes.Restart();
        _mouth.Restart();
    }

    /// <summary>Changes the frame's own face values on the way.</summary>
    public BsDriveData Calculate(VeltoDriveData data)
    {
        if (data.face is not { blendshapes.Count: >= MinimumCount })
        {
            throw new ArgumentException($"The frame needs a face of at least {MinimumCount} values.", nameof(data));
        }

        long now = TimeUtils.GetTimeStamp();
        data.FaceReprocessingBeforeFiltter(Tuning);
        // The span is a view of the list's own storage, so the gates write into the frame. It is
        // taken after reprocessing because a list that grew later would leave the span on old
        // storage.
        Span<float> tracked = CollectionsMarshal.AsSpan(data.face.blendshapes);
        GateBriefShapes(tracked, data.isCheekpuff, now);

        // Slots that belong to no filter group stay 0.
        var values = new float[Count];
        _eyes.Filter(tracked, values);
        _mouth.Filter(tracked, values);
        _gaze.Filter(tracked, values);

        ShapeGaze(values);
        ShapeBlinks(values, now);
        ShapeMouth(values);
        return new BsDriveData(data.timeStamps[0], values, isResetFrame: false);
    }

    // Speech passes through both of these shapes, so they count only when held.
    private void GateBriefShapes(Span<float> tracked, bool isCheekpuff, long now)
    {
        if (_cheekPuff.Passes(isCheekpuff, now, Tuning.MouthCheekpuffDelay))
        {
            // A held puff takes its strength from the pucker value; otherwise the tracked cheek
            // value stays as it is.
            tracked[CheekPuff] = tracked[MouthPucker];
        }

        if (!_tongue.Passes(tracked[TongueOut] >= Tuning.MouthTongueMin, now, Tuning.MouthTongueDelay))
        {
            tracked[TongueOut] = 0;
        }
    }

    private void ShapeGaze(float[] values)
    {
        foreach (int slot in (ReadOnlySpan<int>)[RightEyeIris, LeftEyeIris])
        {
            values[slot] = Math.Clamp(Tuning.isLockIris ? FaceValues.Centred : values[slot] + Tuning.irisRevise, 0.4f, 0.6f);
        }

        foreach (int slot in (ReadOnlySpan<int>)[RightEyeIrisUD, LeftEyeIrisUD])
        {
            // The shift of 0.05 applies to locked eyes too: a centre of 0.5 becomes 0.45, and a
            // tracked 0.9 becomes 0.85 and is cut to 0.7.
            values[slot] = Math.Clamp((Tuning.isLockIris ? FaceValues.Centred : values[slot]) - 0.05f, 0.3f, 0.7f);
        }
    }

    private void ShapeBlinks(float[] values, long now)
    {
        if (Tuning.isBlinkAuto)
        {
            // The rate is the seconds between blinks. At 3, the eyes are shut from just after 2800
            // ms; the first frame past 3000 ms restarts the timer but still shuts them, and the
            // next one opens them. Tracked blinks are overwritten.
            float remainingMs = Tuning.blinkAutoRate * 1000 - (now - _lastAutoBlink);
            _lastAutoBlink = remainingMs < 0 ? now : _lastAutoBlink;
            FaceValues.Set(values, FaceValues.Blinks, remainingMs < AutoBlinkMs ? 1 : 0);
        }

        FaceValues.Symmetrical(values, EyeBlinkLeft, EyeBlinkRight, diff: 0.6f, line: 0.6f);
    }

    private void ShapeMouth(float[] values)
    {
        // A parabola through 0 and 1 that lifts small openings; in between it may pass 1.
        float gain = Tuning.mouthOpenSize;
        // With gain 2, an opening of 0.5 becomes 0.5 * (2 - 0.5) = 0.75, and 1 stays 1. A gain of
        // 1 changes nothing.
        float jaw = values[JawOpen] *= gain - values[JawOpen] * (gain - 1);
        foreach (int lips in (ReadOnlySpan<int>)[MouthPucker, MouthFunnel])
        {
            // Takes any excess over the limit from the lips, not the jaw: jaw 1 with pucker 0.8 is
            // 0.3 too much, so pucker drops to 0.5.
            values[lips] -= MathF.Max(jaw + values[lips] - MaxJawWithLips, 0);
        }

        // Checked after smoothing, so the tongue appears at 0.7 or more instead of creeping out.
        values[TongueOut] = values[TongueOut] < WeakestTongue ? 0 : values[TongueOut];
    }

    /// <summary>Slots that are smoothed over the same number of frames.</summary>
    private sealed class FilterGroup(int[] slots, int length)
    {
        private MeadFilterFloat[]? _filters;

        public void SetLength(int newLength)
        {
            // An unchanged length keeps the history, so setting the same tuning again causes no
            // jump.
            if (newLength != length)
            {
                length = newLength;
                Restart();
            }
        }

        public void Restart() => _filters = null;

        public void Filter(ReadOnlySpan<float> input, float[] output)
        {
            // Built on first use after a restart, with the length then in force.
            _filters ??= [.. slots.Select(_ => new MeadFilterFloat(length))];
            for (int i = 0; i < slots.Length; i++)
            {
                output[slots[i]] = _filters[i].Add(input[slots[i]]);
            }
        }
    }

    /// <summary>Lets a shape through once it has been seen without a break for longer than a delay.</summary>
    private sealed class HoldGate
    {
        private long? _seenSince;

        public bool Passes(bool isSeen, long now, int delayMs)
        {
            // Keeps the first sighting's time while the shape lasts; one frame without it clears
            // the time.
            _seenSince = isSeen ? _seenSince ?? now : null;
            // With a delay of 300 and a first sighting at 1000, 1300 fails and 1301 passes. When
            // the shape is unseen the difference is null, and the comparison gives false.
            return now - _seenSince > delayMs;
        }
    }
}
