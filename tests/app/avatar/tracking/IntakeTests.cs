/*
 * Tests DataGather, which takes in packets and detector faces, rejects unusable parts and queues
 * body and face data for separate pulls. Most tests push Performer packets, pull the results and
 * compare them with what the chosen sources allow. The counters behind Summary, the reset request
 * after faceless frames and the landmark filters are checked along the way. Each test has its own
 * host, parameters and intake.
 */
using Velto.Base;

namespace Velto.Drive.Tests;

public sealed class IntakeTests : IDisposable
{
    /// <summary>
    /// Each entry damages one part and tells whether body, face and hands should survive. An intact
    /// packet has 66 pose landmarks, 4 head points, 71 face values and 6 features, so
    /// RemoveRange(62, 9) leaves 62 values.
    /// </summary>
    private static readonly Dictionary<string, (Action<RudpToVeltoAdapter> Damage, bool Body, bool Face, bool Hand)> Damages = new()
    {
        ["one landmark block"] = (packet => packet.pose.landmarks.RemoveRange(33, 33), false, true, true),
        ["a few landmarks"] = (packet => packet.pose.landmarks.RemoveRange(5, 61), false, true, true),
        ["turned around"] = (packet => packet.pose.landmarks[12].x = 5, false, true, true),
        ["NaN in the body"] = (packet => packet.pose.landmarks[50].y = float.NaN, false, true, true),
        ["three head points"] = (packet => packet.face.landmarks.RemoveAt(0), true, false, true),
        ["62 face values"] = (packet => packet.face.blendshapes.RemoveRange(62, 9), true, false, true),
        ["an infinite face value"] = (packet => packet.face.blendshapes[3] = float.PositiveInfinity, true, false, true),
        ["NaN in the hands"] = (packet => packet.leftHand.landmarks[3].z = packet.rightHand.landmarks[0].x = float.NaN, true, true, false),
        ["two features"] = (packet => packet.featuresData.RemoveRange(2, 4), true, true, true),
    };

    private readonly HeadlessHost _host = new();
    private readonly AvatarControllerParams _params = new();
    private readonly DataGather _intake;
    /// <summary>
    /// The intake is given a lambda that reads this field at call time, so a test can replace the
    /// action after construction.
    /// </summary>
    private Action _onReset = () => { };

    public IntakeTests()
    {
        // The base manager is set up before the intake is built; the host already exists, as field
        // initializers run before the constructor body.
        VeltoBaseManager.Setup(new ApplicationConfig());
        _intake = new DataGather(_params, () => _onReset());
    }

    /// <summary>
    /// Combines the nine kinds of damage with mirroring off and on, which makes 18 cases.
    /// </summary>
    public static MatrixTheoryData<string, bool> DamageCases => new(Damages.Keys, [false, true]);

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void An_unusable_part_counts_as_absent_and_the_rest_goes_on(string name, bool isMirror)
    {
        (Action<RudpToVeltoAdapter> damage, bool body, bool face, bool hand) = Damages[name];
        // Both arms wave so that both hands have landmarks. Mirroring swaps the hands, and the
        // left one checked below must be filled either way.
        var packet = new RudpToVeltoAdapter(new Performer { LeftArm = PerformerArm.Waving, RightArm = PerformerArm.Waving }.Packet(0));
        damage(packet);
        packet.IsMirror = isMirror;
        _intake.ReceiveDataFrameFromRudp(packet, 480, 640);

        VeltoDriveData frame = _intake.PullBodyDriveData()!;
        Assert.Equal((body, hand), (frame.pose!.Landmarks.Count > 0, frame.leftHand!.landmarks.Count > 0));
        Assert.Equal(face, _intake.PullFaceDriveData() is not null);
        // Six gestures come out even when the packet has just two features left.
        Assert.Equal(6, frame.driveGestures.Count);
        AvatarInputSummary summary = _intake.Summary(1);
        // A damaged body or face raises its own error count by one; damaged hands raise neither.
        Assert.Equal((body ? 0 : 1, face ? 0 : 1), (summary.ErrorPoseSize, summary.ErrorFaceSize));
    }

    [Fact]
    public void Only_the_newest_five_wait_and_the_summary_tells()
    {
        var events = new List<EventInputSummary>();
        EventBus.AddListener(PoinInputSummary.DriveInputSummary, raised => events.Add((EventInputSummary)raised));
        Push(new Performer(), count: 60);
        // Stamps 0 to 59 were pushed and the last five are kept, so the oldest waiting is 55 and
        // 55 were dropped from each queue.
        VeltoDriveData frame = _intake.PullBodyDriveData()!;
        Assert.Equal((55, 55), (frame.timeStamps[0], _intake.PullFaceDriveData()!.Timestamp));

        // The clock moves between receiving and driving so that the two times differ by a known 25
        // ms in the timing record.
        _host.Clock.Advance(TimeSpan.FromMilliseconds(25));
        _intake.PushDriveTime(frame);
        // The argument is the number of seconds covered: 60 packets over 2 seconds give the rate
        // of 30.
        _intake.Summary(2);
        Assert.Equal(
            """
            {"InputFromRtc":60,"InputFromNeurin":0,"InputFromTarnic":0,"InputFromMpFaceDetector":0,
            "InputFromRtcRate":30,"InputFromNeurinRate":0,"InputFromTarnicRate":0,"InputFromMpFaceDetectorRate":0,
            "DrivePose":1,"DriveFace":1,"DropFace":55,"DropPose":55,"ErrorPoseSize":0,"ErrorFaceSize":0}
            """.Replace("\n", ""),
            events[0].ValueData);
        Assert.Equal([55, 0, 0, 0, 0, 0, 4, 5, 6, 0, frame.receiveTime, frame.receiveTime + 25], events[1].timeValueData!.Single());
        // Reading a summary clears its counters. The first call raised two events, counts and
        // timing; this one raises only the counts, as no drive time was pushed since. Summary is
        // evaluated before Count, so its event is included.
        Assert.Equal((0, 3), (_intake.Summary(1).InputFromRtc, events.Count));
    }

    [Fact]
    public void A_run_of_faceless_frames_asks_once_for_a_reset_with_the_lock_free()
    {
        int resets = 0;
        // Reset runs on another thread while the callback waits. If the intake still held its lock
        // here, the wait would run out and add 100 instead of 1.
        _onReset = () => resets += Task.Run(_intake.Reset).Wait(TimeSpan.FromSeconds(30)) ? 1 : 100;
        (bool, int, int)[] runs = [(false, 29, 0), (false, 1, 1), (false, 40, 1), (true, 1, 1), (false, 30, 2)];
        // The 30th faceless frame in a row asks for a reset and 40 more stay silent. A single
        // frame with a face starts the count again, so another 30 ask a second time.
        foreach ((bool hasFace, int count, int expected) in runs)
        {
            Push(new Performer { HasFace = hasFace }, count);
            Assert.Equal(expected, resets);
        }
    }

    [Theory]
    [InlineData(0, 0, true, true, 0)]
    [InlineData(1, 2, true, true, 99)]
    [InlineData(1, 2, false, false, 99)]
    [InlineData(2, 1, true, false, null)]
    public void The_sources_decide_what_is_queued(int sourcePose, int sourceFace, bool driveHands, bool hasBody, int? faceStamp)
    {
        (_params.SourcePose, _params.SourceFace, _params.Body.DriveHandWhenPoseFromNeurin) = (sourcePose, sourceFace, driveHands);
        // The detector's face has stamp 99 and the packet's has 0, so the pulled stamp tells which
        // source was queued.
        _intake.ReceiveFaceDataFromMpFaceDetector(new BsDriveData(99, FaceValues.Neutral(), false));
        Push(new Performer(), count: 1);
        Assert.Equal((hasBody, faceStamp), (_intake.PullBodyDriveData() is not null, _intake.PullFaceDriveData()?.Timestamp));
        // Only one face may be waiting; the one from the source not chosen must not have been
        // queued behind it.
        Assert.Null(_intake.PullFaceDriveData());
    }

    [Fact]
    public void Landmarks_are_scaled_to_widths_and_smoothed_until_the_filters_change()
    {
        var turned = new Performer { Head = new(0, 60, 0) };
        Landmark raw = new RudpToVeltoAdapter(turned.Packet(0)).face.landmarks[0];
        // The expected point has X flipped and Y turned from heights into widths: at 480 by 640, a
        // y of 0.3 becomes 0.4.
        var unsmoothed = new Vector3(1 - raw.x, raw.y * 640 / 480, raw.z);
        // Fifty frames facing forward settle the filter. Passing equal parameters must keep that
        // state, so the sudden turn still lags by 0.01 to 0.03.
        Enumerable.Repeat(new Performer(), 50).ToList().ForEach(performer => HeadPoint(performer));
        _intake.SetControllerParams(_params);
        Assert.InRange(Vector3.Distance(unsmoothed, HeadPoint(turned)), 0.01f, 0.03f);

        // A changed filter setting starts the filters afresh, and the first value then passes
        // through unsmoothed.
        _params.Body.FilterLandmarkNoise = 0.5;
        _intake.SetControllerParams(_params);
        Near.Equal(unsmoothed, HeadPoint(turned));

        Vector3 HeadPoint(Performer performer)
        {
            // Pushes and pulls exactly one frame, so the queue is empty again and the result
            // belongs to this performer.
            Push(performer, count: 1);
            return _intake.PullBodyDriveData()!.face!.landmarks[0].ToVector3();
        }
    }

    private void Push(Performer performer, int count)
    {
        for (int stamp = 0; stamp < count; stamp++)
        {
            _intake.ReceiveDataFrameFromRudp(new RudpToVeltoAdapter(performer.Packet(stamp)), Performer.Width, Performer.Height);
        }
    }
}
